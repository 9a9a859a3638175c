using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;
using static FugaMeme.Game.Scenes.Telas.PecasDoMenu;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// The end-of-match scene: the run-long singletons, the last map's picture dimmed behind a panel with the chasing
/// meme and the match's coins, best, bots and time survived, the way back to the main menu top left and another match on the same
/// map bottom right.
/// </summary>
public static class CenaGameOver
{
    public const string Nome = "GameOver";
    static readonly Color Legenda = Color.white.WithAlpha(0.8f);

    public static void Construir()
    {
        new GameObject("Constantes").AddComponent<Constantes>();
        TodosMemes.Criar();
        CarregadorDeCena.Criar();

        var raiz = UIControls.CreateCanvas("FimDeJogo").transform;
        var fundo = UIControls.CreateImage(raiz, "Fundo", Color.white);
        fundo.sprite = Resources.Load<Sprite>(CarregadorDeCena.PastaImagens + "/" + MapaDoFundo());
        fundo.raycastTarget = false;
        fundo.rectTransform.Stretch();
        var veu = UIControls.CreateImage(raiz, "Veu", Color.Hex("#0B0E12", 0.72f));
        veu.raycastTarget = false;
        veu.rectTransform.Stretch();

        var gameOver = raiz.gameObject.AddComponent<GameOver>();
        var topo = new Vector2(0, 1);
        Botao(raiz, "BtnMenuPrincipal", "← Menu principal", false, topo, new Vector2(Margem, -Margem), new Vector2(240, 56), gameOver.VoltarMenuPrincipal);
        var titulo = Rotulo(raiz, "Titulo", "Fim de jogo", Titulo, TextAnchor.MiddleCenter, true);
        titulo.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -Margem), new Vector2(600, 56));
        titulo.outline = true;
        Botao(raiz, "BtnJogarNovamente", "Jogar de novo", true, new Vector2(1, 0), new Vector2(-Margem, Margem), new Vector2(260, 64), gameOver.JogarNovamente);

        var painel = Painel(raiz, "Painel", new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(820, 440)).transform;
        gameOver.memePreview = Figura(painel, "Meme", null, new Vector2(0, 1), new Vector2(32, -32), new Vector2(300, 300));
        gameOver.nomeDoMeme = Rotulo(painel, "NomeDoMeme", "", Subtitulo, TextAnchor.MiddleCenter, true);
        gameOver.nomeDoMeme.rectTransform.PlaceAt(Vector2.Zero, new Vector2(32, 28), new Vector2(300, 64));

        const float coluna = 372f, largura = 420f;
        Legendado(painel, "Pontuacao", "Moedas coletadas", 72, -32, new Vector2(coluna + 80, -62), new Vector2(largura - 80, 88), out gameOver.pontuacao);
        gameOver.pontuacao.color = UIControls.primaryColor;
        Figura(painel, "Moeda", Resources.Load<Sprite>("UI/Icons/moeda"), topo, new Vector2(coluna, -74), new Vector2(64, 64));
        Legendado(painel, "Melhor", "Melhor pontuação", Titulo, -180, new Vector2(coluna, -210), new Vector2(largura, 52), out gameOver.melhor);
        // The bots and the time survived side by side on the last row.
        const float meia = largura / 2f;
        Legendado(painel, "QtdBots", "Bots na partida", Titulo, -290, new Vector2(coluna, -320), new Vector2(meia, 52), out gameOver.qtdMeme, larguraLegenda: meia);
        Legendado(painel, "Tempo", "Tempo sobrevivido", Titulo, -290, new Vector2(coluna + meia, -320), new Vector2(meia, 52), out gameOver.tempo, coluna + meia, meia);

        // A number under its caption, in the panel's right column unless the caption is placed elsewhere.
        static void Legendado(Transform painel, string nome, string legenda, int tamanho, float topoLegenda, Vector2 posicao, Vector2 caixa, out Text numero,
            float xLegenda = coluna, float larguraLegenda = largura)
        {
            var topo = new Vector2(0, 1);
            var rotulo = Rotulo(painel, "Legenda" + nome, legenda, Corpo, TextAnchor.MiddleLeft);
            rotulo.rectTransform.PlaceAt(topo, new Vector2(xLegenda, topoLegenda), new Vector2(larguraLegenda, 30));
            rotulo.color = Legenda;
            numero = Rotulo(painel, nome, "0", tamanho, TextAnchor.MiddleLeft, true);
            numero.rectTransform.PlaceAt(topo, posicao, caixa);
        }
    }

    // The loader's pictures: one per map of the first three, the gallery's for anything else.
    static string MapaDoFundo()
    {
        string mapa = PlayerPrefs.GetString(Chaves.MapaAtual);
        return Constantes.Mapas.Take(3).Contains(mapa) ? mapa : Constantes.Mapas[3];
    }
}
