using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using static FugaMeme.Game.Scenes.Telas.PecasDoMenu;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The tutorial's pages as a scene holds them: each a veil over the match with a centred panel carrying its
/// picture, title, text and page counter, the previous page top left and the next step bottom right. The last page
/// confirms; the pages are hidden until the tutorial opens. Its canvas lies above the HUD, below the pause screen.
/// </summary>
public static class TutorialTela
{
    public const int OrdemDaTela = 20;
    static readonly Vector2 TamanhoPainel = new(880, 420);

    /// <summary>Title, text and picture of each page, in page order; a picture without a path is a meme's.</summary>
    public static readonly (string titulo, string texto, string? figura)[] Paginas =
    [
        ("Os nextbots", "Memes achatados caçam você pelo mapa. Eles sempre olham para você e tocam o som do meme: quanto mais alto o som, mais perto estão. Fuja deles!", null),
        ("Cuidado com os bots", "Cada toque de um bot tira 10 de vida; no modo difícil, um toque basta. Com a vida no zero, você é pego. Corra e pule (Espaço) para escapar.", "UI/Icons/botao_correr"),
        ("Moedas", "Pegue as moedas espalhadas pelo mapa: elas são a sua pontuação e o seu dinheiro na loja. Cuidado: cada moeda pode trazer mais um bot para a caçada.", "UI/Icons/moeda"),
        ("Corações", "Um coração devolve 10 de vida. A barra no alto da tela mostra quanto ainda resta.", "UI/Icons/coracao"),
        ("Relógios", "Cada relógio guarda uma parada do tempo. Use-a no botão do relógio (tecla G) e os bots ficam congelados por 15 segundos.", "UI/Icons/relogio"),
        ("Cabeças de pedra", "Há cabeças de pedra escondidas por este mapa. Encontre uma para desbloquear um novo personagem.", "UI/Icons/cadeado"),
    ];

    public static GeTutoriais Construir(PausaJogo pausa)
    {
        var canvas = UIControls.CreateCanvas("Tutoriais", OrdemDaTela);
        var tutoriais = canvas.gameObject.AddComponent<GeTutoriais>();
        tutoriais.pausaJogo = pausa;
        var paginas = new Action[] { tutoriais.TNextBots, tutoriais.TBOT, tutoriais.TMoeda, tutoriais.TCoracao, tutoriais.TRelogio, tutoriais.TDesbloPerson };
        int n = Paginas.Length;
        tutoriais.paineisTutorial = new GameObject[n];
        tutoriais.contadoresViews = new Text[n];
        var topo = new Vector2(0, 1);
        for (int i = 0; i < n; i++)
        {
            var (titulo, texto, figura) = Paginas[i];
            var painel = Modal(canvas.transform, "Tutorial " + i, TamanhoPainel, out var veu).transform;
            float esquerda = Margem;
            if (i > 0)
            {
                Botao(painel, "BtnAnterior", "← Voltar", false, topo, new Vector2(16, -16), new Vector2(148, 48), paginas[i - 1]);
                esquerda = 188;
            }
            Rotulo(painel, "Titulo", titulo, Titulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(topo, new Vector2(esquerda, -12), new Vector2(TamanhoPainel.X - esquerda - 140, 56));
            var contador = Rotulo(painel, "Contador", "", Corpo, TextAnchor.MiddleRight);
            contador.rectTransform.PlaceAt(Vector2.One, new Vector2(-Margem, -16), new Vector2(100, 48));
            tutoriais.contadoresViews[i] = contador;
            // A nextbot is best shown by a meme itself; the random-memes picture would read "ALEATÓRIO" on this page.
            var sprite = figura != null ? Resources.Load<Sprite>(figura) : Resources.LoadAll<Sprite>(TodosMemes.PastaMemes).FirstOrDefault();
            Figura(painel, "Figura", sprite, topo, new Vector2(48, -110), new Vector2(200, 200));
            Rotulo(painel, "Texto", texto, Corpo, TextAnchor.UpperLeft).rectTransform.PlaceAt(topo, new Vector2(290, -110), new Vector2(TamanhoPainel.X - 290 - 48, 200));
            bool ultima = i == n - 1;
            Botao(painel, ultima ? "BtnEntendi" : "BtnProximo", ultima ? "Entendi" : "Próximo", true, new Vector2(1, 0), new Vector2(-Margem, Margem), new Vector2(220, 56),
                ultima ? tutoriais.TEntendi : paginas[i + 1]);
            veu.SetActive(false);
            tutoriais.paineisTutorial[i] = veu;
        }
        return tutoriais;
    }
}
