using System.Globalization;
using System.Text;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The scrolling meme list, newest first, with its search by name that ignores case and accents. In the menu a row
/// puts its meme on the stage; in the gallery map it goes to the gallery's stage frame instead.
/// </summary>
public sealed class RecyclerViewMemes : Behaviour
{
    // Scene data.
    /// <summary>The gallery's stage frame (set only in the gallery map); a row then hands its meme there instead of the menu's stage.</summary>
    public Action<int>? carregarQuadros;
    public MenuController? menuController;
    public MemeSelecao? memeSelecao;
    public GerenciadorMemes? gerenciadorMemes;
    public Prefab? rowUiMeme;
    /// <summary>Where the rows are created (the scroll view's content).</summary>
    public Transform? transformPai;
    public Text? tvQuantidadeMemes;
    public InputField? buscarMemes;
    public GameObject? infoBuscarMemes;
    public Color selecionado = UIControls.primaryColor;
    public Color naoSelect = UIControls.choiceColor;

    public int qtdMemes;
    public Button[] listBotoes = [];
    public GameObject[] listaMemesObj = [];

    protected override void Start()
    {
        var catalogo = TodosMemes.Instance;
        if (catalogo == null || gerenciadorMemes == null || rowUiMeme == null || transformPai == null) return;
        qtdMemes = catalogo.quantidadeMemes();
        if (tvQuantidadeMemes != null) tvQuantidadeMemes.text = qtdMemes.ToString(CultureInfo.InvariantCulture) + " Memes";
        listBotoes = new Button[qtdMemes];
        listaMemesObj = new GameObject[qtdMemes];
        for (int p = 0; p < qtdMemes; p++) gerenciadorMemes.AddMeme(new Meme(p, catalogo.obterNomeMeme(p), catalogo.data(p)));

        var ordenados = gerenciadorMemes.OrdenarPorDataCriacao();
        for (int i = 0; i < ordenados.Count; i++)
        {
            var registro = ordenados[i];
            var linha = Instantiate(rowUiMeme, transformPai);
            if (linha.GetComponent<RowUiMeme>() is { } row)
            {
                if (row.nome != null) row.nome.text = registro.nome;
                if (row.foto != null) row.foto.sprite = catalogo.obterFotoPreviewMeme(registro.position);
            }
            var botao = linha.GetComponent<Button>()!;
            int posicao = registro.position, ordenada = i;
            botao.onClick.AddListener(() => clickMeme(posicao));
            botao.onClick.AddListener(() => selecionarMeme(ordenada));
            listBotoes[i] = botao;
            listaMemesObj[i] = linha;
        }
        DestaqueDeEscolha.Destacar(listBotoes, -1, selecionado, naoSelect);
        buscarMemes?.onValueChanged.AddListener(_ => pesquisarMemes());
    }

    public void clickMeme(int posicaoObjMeme)
    {
        if (carregarQuadros != null) carregarQuadros(posicaoObjMeme);
        else memeSelecao?.meme(posicaoObjMeme);
    }

    public void selecionarMeme(int posicaoOrdenada)
    {
        menuController?.mensagemParaUsuario("");
        DestaqueDeEscolha.Destacar(listBotoes, posicaoOrdenada, selecionado, naoSelect);
    }

    /// <summary>Shows the rows whose name holds the search text, both folded to lower case without accents.</summary>
    public void pesquisarMemes()
    {
        string consulta = RemoveDiacritics((buscarMemes?.text ?? "").ToLower(CultureInfo.CurrentCulture));
        int encontrados = 0;
        foreach (var linha in listaMemesObj)
        {
            var rotulo = linha.transform.childCount > 0 ? linha.transform.GetChild(0).GetComponent<Text>() : null;
            string nome = RemoveDiacritics((rotulo?.text ?? "").ToLower(CultureInfo.CurrentCulture));
            bool mostra = nome.Length >= consulta.Length && nome.Contains(consulta, StringComparison.Ordinal);
            linha.SetActive(mostra);
            if (mostra) encontrados++;
        }
        if (tvQuantidadeMemes != null)
            tvQuantidadeMemes.text = encontrados.ToString(CultureInfo.InvariantCulture) + " " + (encontrados < 2 ? "meme" : "memes");
        if (infoBuscarMemes != null)
        {
            infoBuscarMemes.SetActive(encontrados == 0);
            if (infoBuscarMemes.GetComponentInChildren<Text>(true) is { } aviso)
                aviso.text = "Ops!\nNenhum meme encontrado com o nome:\n''" + consulta + "''";
        }
    }

    /// <summary>Drops every non-spacing mark of the decomposed text and leaves it decomposed: "ção" becomes "cao".</summary>
    public static string RemoveDiacritics(string text)
    {
        var decomposto = text.Normalize(NormalizationForm.FormD);
        var sb = new StringBuilder(decomposto.Length);
        foreach (char c in decomposto)
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark) sb.Append(c);
        return sb.ToString();
    }

    public void limparPesquisar()
    {
        if (buscarMemes != null) buscarMemes.text = "";
    }

    /// <summary>
    /// The list as a panel holds it, under a title of <see cref="PecasDoMenu.TituloDoPainel"/>: the count, the search
    /// box with its clear button, the scrolling rows (picture and name) and the nothing-found box. The caller sets
    /// where a row's meme goes (<see cref="memeSelecao"/> in the menu, <see cref="carregarQuadros"/> in the gallery).
    /// </summary>
    /// <param name="rolagem">The scrolling list, which random-memes mode hides.</param>
    /// <param name="dono">The object that carries the list, a new one by default; on a hidden panel the rows are built when it first shows.</param>
    public static RecyclerViewMemes Criar(Transform painel, out GameObject rolagem, GameObject? dono = null)
    {
        var lista = (dono ?? new GameObject("RecyclerViewMemes")).AddComponent<RecyclerViewMemes>();
        lista.gerenciadorMemes = lista.gameObject.AddComponent<GerenciadorMemes>();
        lista.rowUiMeme = new Prefab("RowUiMeme", LinhaMeme);
        lista.tvQuantidadeMemes = PecasDoMenu.Contagem(painel);

        var busca = UIControls.CreateInputField(painel, "BuscarMemes", "Buscar meme pelo nome");
        PecasDoMenu.Faixa(busca.rectTransform, 172, 48, PecasDoMenu.Margem + 60);
        busca.characterLimit = 40;
        // The clear button belongs to the field, so whatever hides the field hides it too.
        PecasDoMenu.Botao(busca.transform, "BtnLimpar", "×", false, new Vector2(1, 0.5f), new Vector2(60, 0), new Vector2(52, 48), lista.limparPesquisar);
        lista.buscarMemes = busca;

        var rolar = PecasDoMenu.Lista(painel, "ScrollTodosMemes", 236);
        lista.transformPai = rolar.content;
        rolagem = rolar.gameObject;

        var nada = PecasDoMenu.Painel(painel, "InfoBuscarMemes", new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        PecasDoMenu.Faixa(nada.rectTransform, 248, 132);
        var aviso = PecasDoMenu.Rotulo(nada.transform, "Texto", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter);
        aviso.rectTransform.Stretch(16, 12, 16, 12);
        nada.gameObject.SetActive(false);
        lista.infoBuscarMemes = nada.gameObject;
        return lista;
    }

    static GameObject LinhaMeme()
    {
        var linha = PecasDoMenu.Linha("RowUiMeme", 64, 72, 12, out var nome);
        var row = linha.AddComponent<RowUiMeme>();
        row.nome = nome;
        row.foto = PecasDoMenu.Figura(linha.transform, "Foto", null, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(52, 52));
        return linha;
    }
}
