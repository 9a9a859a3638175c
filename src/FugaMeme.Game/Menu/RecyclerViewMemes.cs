using System.Globalization;
using System.Text;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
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
}
