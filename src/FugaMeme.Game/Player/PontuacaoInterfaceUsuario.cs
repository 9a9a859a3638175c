using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player;

/// <summary>
/// The local best scores of one difficulty, one row per meme with a record, best first; buttons switch the
/// difficulty. Every listing is read afresh from the settings store.
/// </summary>
public sealed class PontuacaoInterfaceUsuario : Behaviour
{
    // Scene data.
    public Color selecionado = UIControls.primaryColor;
    public Color naoSelect = UIControls.choiceColor;
    /// <summary>One per difficulty, in the order 0, 1, 2.</summary>
    public Button[] listDificuldades = [];
    public Prefab? rowUi;
    public GerenciadorPontuacao? gerenciadorPontuacao;
    /// <summary>The rows' container; built to be this screen's own transform, where the rows are created.</summary>
    public Transform? transformPai;

    protected override void Start() => listarPontuacao(0);

    public void listarPontuacao(int dificuldade)
    {
        if (transformPai != null)
        {
            // Out of the list at once, so that the new rows are laid out alone this very frame.
            for (int i = transformPai.childCount - 1; i >= 0; i--)
            {
                var linha = transformPai.GetChild(i);
                linha.SetParent(null, false);
                Destroy(linha.gameObject);
            }
        }
        if (gerenciadorPontuacao == null) return;
        gerenciadorPontuacao.limparLista();

        var catalogo = TodosMemes.Instance;
        if (dificuldade == 0) Ler(catalogo, Chaves.MelhorLocalAntigo);
        Ler(catalogo, nome => Chaves.MelhorLocal(dificuldade, nome));
        int aleatorios = PlayerPrefs.GetInt(Chaves.MelhorLocal(dificuldade, Chaves.NomeMemesAleatorios));
        if (aleatorios != 0) gerenciadorPontuacao.AddScore(new Pontuacao(-1, Chaves.NomeMemesAleatorios, aleatorios));

        int rank = 1;
        foreach (var entrada in gerenciadorPontuacao.GetHighScores())
            Linha(entrada, rank++, catalogo);
        DestaqueDeEscolha.Destacar(listDificuldades, dificuldade, selecionado, naoSelect);
    }

    // One entry per meme of the catalogue, in its order, whose record under the key is not 0.
    void Ler(TodosMemes? catalogo, Func<string, string> chave)
    {
        if (catalogo == null) return;
        for (int p = 0; p < catalogo.quantidadeMemes(); p++)
        {
            string nome = catalogo.obterNomeMeme(p);
            int melhor = PlayerPrefs.GetInt(chave(nome));
            if (melhor != 0) gerenciadorPontuacao!.AddScore(new Pontuacao(p, nome, melhor));
        }
    }

    void Linha(Pontuacao entrada, int rank, TodosMemes? catalogo)
    {
        if (rowUi == null) return;
        var linha = Instantiate(rowUi, transform).GetComponent<RowUi>();
        if (linha == null) return;
        if (linha.pngMeme != null)
            linha.pngMeme.sprite = entrada.position == -1 ? catalogo?.obterFotoMemeAleatorioSprite() : catalogo?.obterFotoPreviewMeme(entrada.position);
        if (linha.rank != null) linha.rank.text = Formatos.Colocacao(rank);
        if (linha.name != null) linha.name.text = entrada.nome;
        if (linha.score != null) linha.score.text = Formatos.Numero(entrada.pontuacao);
    }

    /// <summary>
    /// The screen as the menu holds it: a panel with a heading, the three difficulty buttons and a scrolling list of
    /// rows, under <paramref name="pai"/>. Place and size it through the returned panel's rect transform.
    /// </summary>
    public static PontuacaoInterfaceUsuario Criar(Transform pai)
    {
        var painel = UIControls.CreateImage(pai, "Pontuacoes", UIControls.panelColor);
        painel.rectTransform.sizeDelta = new Vector2(560, 640);

        var titulo = UIControls.CreateText(painel.transform, "Titulo", "Melhores pontuações", 28);
        titulo.bold = true;
        titulo.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(512, 40));

        var lista = UIControls.CreateScrollView(painel.transform, "Lista");
        lista.GetComponent<Image>()!.color = Color.clear;
        lista.gameObject.rectTransform.Stretch(24, 24, 24, 160);
        var conteudo = lista.content!;
        conteudo.GetComponent<VerticalLayoutGroup>()!.spacing = 8;

        var tela = conteudo.gameObject.AddComponent<PontuacaoInterfaceUsuario>();
        tela.gerenciadorPontuacao = conteudo.gameObject.AddComponent<GerenciadorPontuacao>();
        tela.transformPai = conteudo;
        tela.rowUi = new Prefab("RowUi", ConstruirLinha);

        string[] nomes = ["Fácil", "Médio", "Difícil"];
        tela.listDificuldades = new Button[nomes.Length];
        for (int i = 0; i < nomes.Length; i++)
        {
            int dificuldade = i;
            var botao = UIControls.CreateButton(painel.transform, "Dificuldade " + i, nomes[i]);
            botao.GetComponent<Image>()!.color = Color.white; // the colour block alone gives the colour
            botao.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2((i - 1) * 172f, -84), new Vector2(160, 48));
            botao.onClick.AddListener(() => tela.listarPontuacao(dificuldade));
            tela.listDificuldades[i] = botao;
        }
        return tela;
    }

    static GameObject ConstruirLinha()
    {
        var linha = new GameObject("RowUi", ui: true);
        linha.rectTransform.sizeDelta = new Vector2(0, 72);
        var fundo = linha.AddComponent<Image>();
        fundo.color = UIControls.secondaryColor;
        fundo.raycastTarget = false;

        var row = linha.AddComponent<RowUi>();
        row.rank = Rotulo(linha, "Rank", 28, TextAnchor.MiddleCenter);
        row.rank.color = UIControls.primaryColor;
        row.rank.rectTransform.PlaceAt(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(64, 40));
        row.pngMeme = UIControls.CreateImage(linha.transform, "Meme", Color.white);
        row.pngMeme.preserveAspect = true;
        row.pngMeme.raycastTarget = false;
        row.pngMeme.rectTransform.PlaceAt(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(56, 56));
        row.name = Rotulo(linha, "Nome", 20, TextAnchor.MiddleLeft);
        row.name.bold = false;
        row.name.rectTransform.Stretch(148, 0, 128, 0);
        row.score = Rotulo(linha, "Pontuacao", 20, TextAnchor.MiddleRight);
        row.score.rectTransform.PlaceAt(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(112, 40));
        return linha;
    }

    static Text Rotulo(GameObject linha, string nome, int tamanho, TextAnchor alinhamento)
    {
        var rotulo = UIControls.CreateText(linha.transform, nome, "", tamanho, alinhamento);
        rotulo.bold = true;
        rotulo.raycastTarget = false;
        return rotulo;
    }
}
