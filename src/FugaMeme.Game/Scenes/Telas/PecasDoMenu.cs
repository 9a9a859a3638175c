using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes.Telas;

/// <summary>
/// The menu's building blocks in the house look: rounded panels, titles, primary and secondary buttons, choice
/// buttons coloured by their colour block, labels, the modal veil. Sizes are reference pixels at 1280 × 720.
/// </summary>
public static class PecasDoMenu
{
    public const float Margem = 24f;
    public const int Titulo = 40, Subtitulo = 28, Corpo = 20, Pequeno = 16;
    /// <summary>The graphics quality presets by level, named alike on every screen that offers them.</summary>
    public static readonly string[] NomesQualidade = ["Muito baixa", "Média", "Ultra"];

    public const string IconeMoeda = "UI/Icons/moeda", IconeCadeado = "UI/Icons/cadeado";

    /// <summary>A panel with the house fill and rim; the caller places it.</summary>
    public static Image Painel(Transform pai, string nome)
    {
        var painel = UIControls.CreateImage(pai, nome, Color.white);
        painel.sprite = SpritesDoHud.Painel;
        painel.type = ImageType.Sliced;
        painel.border = SpritesDoHud.BordaPainel;
        return painel;
    }

    /// <summary>A panel with the house fill and rim, placed at an anchor of its parent.</summary>
    public static Image Painel(Transform pai, string nome, Vector2 ancora, Vector2 posicao, Vector2 tamanho)
    {
        var painel = Painel(pai, nome);
        painel.rectTransform.PlaceAt(ancora, posicao, tamanho);
        return painel;
    }

    /// <summary>A full-screen veil that dims the stage and takes the pointer, with a centred panel on it.</summary>
    public static Image Modal(Transform pai, string nome, Vector2 tamanho, out GameObject veu)
    {
        var fundo = UIControls.CreateImage(pai, nome, Color.black.WithAlpha(0.5f));
        fundo.rectTransform.Stretch();
        veu = fundo.gameObject;
        return Painel(fundo.transform, "Painel", new Vector2(0.5f, 0.5f), Vector2.Zero, tamanho);
    }

    public static Text Rotulo(Transform pai, string nome, string texto, int tamanho, TextAnchor alinhamento, bool negrito = false)
    {
        var rotulo = UIControls.CreateText(pai, nome, texto, tamanho, alinhamento);
        rotulo.bold = negrito;
        rotulo.raycastTarget = false;
        return rotulo;
    }

    /// <summary>The title of a panel, across its top below <paramref name="topo"/> reference pixels.</summary>
    public static Text TituloDoPainel(Transform painel, string texto, float topo = 84f, int tamanho = Titulo)
    {
        var titulo = Rotulo(painel, "Titulo", texto, tamanho, TextAnchor.MiddleLeft, true);
        titulo.rectTransform.anchorMin = new Vector2(0, 1);
        titulo.rectTransform.anchorMax = new Vector2(1, 1);
        titulo.rectTransform.pivot = new Vector2(0.5f, 1);
        titulo.rectTransform.anchoredPosition = new Vector2(0, -topo);
        titulo.rectTransform.sizeDelta = new Vector2(-2 * Margem, tamanho + 12);
        return titulo;
    }

    public static Button Botao(Transform pai, string nome, string texto, bool primario, Vector2 ancora, Vector2 posicao, Vector2 tamanho, Action? aoClicar)
        => Botao<Button>(pai, nome, texto, primario, ancora, posicao, tamanho, aoClicar);

    public static T Botao<T>(Transform pai, string nome, string texto, bool primario, Vector2 ancora, Vector2 posicao, Vector2 tamanho, Action? aoClicar) where T : Button, new()
    {
        var botao = UIControls.CreateButton<T>(pai, nome, texto, primario);
        botao.rectTransform.PlaceAt(ancora, posicao, tamanho);
        var rotulo = botao.GetComponentInChildren<Text>(true)!;
        rotulo.fontSize = Corpo;
        rotulo.bold = true;
        if (aoClicar != null) botao.onClick.AddListener(aoClicar);
        return botao;
    }

    /// <summary>The way back of a screen, in its panel's top-left corner.</summary>
    public static Button Voltar(Transform painel, Action? aoClicar)
        => Botao(painel, "BtnVoltar", "← Voltar", false, new Vector2(0, 1), new Vector2(16, -16), new Vector2(148, 48), aoClicar);

    /// <summary>The way back and the screen's title beside it, across the panel's top; the caller binds the way back.</summary>
    public static Button Cabecalho(Transform painel, string titulo)
    {
        var voltar = Voltar(painel, null);
        var texto = Rotulo(painel, "Titulo", titulo, Titulo, TextAnchor.MiddleLeft, true);
        texto.rectTransform.anchorMin = new Vector2(0, 1);
        texto.rectTransform.anchorMax = Vector2.One;
        texto.rectTransform.pivot = new Vector2(0, 1);
        texto.rectTransform.offsetMin = new Vector2(180, -68);
        texto.rectTransform.offsetMax = new Vector2(-Margem, -12);
        return voltar;
    }

    /// <summary>A button of a choice list: its colour comes from its colour block alone (see <see cref="DestaqueDeEscolha"/>).</summary>
    public static Button Escolha(Transform pai, string nome, string texto, Vector2 ancora, Vector2 posicao, Vector2 tamanho, Action aoClicar)
    {
        var botao = Botao(pai, nome, texto, false, ancora, posicao, tamanho, aoClicar);
        botao.GetComponent<Image>()!.color = Color.white;
        return botao;
    }

    /// <summary>A picture of the assets that keeps its proportions and lets the pointer through.</summary>
    public static Image Icone(Transform pai, string nome, string caminho, Vector2 ancora, Vector2 posicao, Vector2 tamanho)
        => Figura(pai, nome, Resources.Load<Sprite>(caminho), ancora, posicao, tamanho);

    /// <summary>A picture that keeps its proportions and lets the pointer through.</summary>
    public static Image Figura(Transform pai, string nome, Sprite? sprite, Vector2 ancora, Vector2 posicao, Vector2 tamanho)
    {
        var figura = UIControls.CreateImage(pai, nome, Color.white);
        figura.sprite = sprite;
        figura.preserveAspect = true;
        figura.raycastTarget = false;
        figura.rectTransform.PlaceAt(ancora, posicao, tamanho);
        return figura;
    }

    /// <summary>The count of a list, across its panel under the title.</summary>
    public static Text Contagem(Transform painel, float topo = 136)
    {
        var contagem = Rotulo(painel, "Quantidade", "", Corpo, TextAnchor.MiddleLeft);
        contagem.color = Color.white.WithAlpha(0.8f);
        Faixa(contagem.rectTransform, topo, 28);
        return contagem;
    }

    /// <summary>A strip across the parent, <paramref name="topo"/> below its top, inside the margins.</summary>
    public static void Faixa(RectTransform rt, float topo, float altura, float direita = Margem)
    {
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = new Vector2(Margem, -topo - altura);
        rt.offsetMax = new Vector2(-direita, -topo);
    }

    /// <summary>A scrolling list (wheel and drag) across the panel from <paramref name="topo"/> down to its bottom margin.</summary>
    public static ScrollRect Lista(Transform painel, string nome, float topo)
    {
        var lista = UIControls.CreateScrollView(painel, nome);
        lista.GetComponent<Image>()!.color = Color.clear;
        lista.gameObject.rectTransform.Stretch(16, Margem, 16, topo);
        var coluna = lista.content!.GetComponent<VerticalLayoutGroup>()!;
        coluna.spacing = 6;
        coluna.padding = new RectOffset(0, 8, 0, 0);
        return lista;
    }

    /// <summary>A list row: a button coloured by its colour block alone, its name label the first child (a search reads it there).</summary>
    public static GameObject Linha(string nome, float altura, float esquerda, float direita, out Text rotulo)
    {
        var linha = new GameObject(nome, ui: true);
        linha.rectTransform.sizeDelta = new Vector2(0, altura);
        linha.AddComponent<Image>().color = Color.white;
        linha.AddComponent<Button>();
        rotulo = Rotulo(linha.transform, "Nome", "", Corpo, TextAnchor.MiddleLeft, true);
        rotulo.rectTransform.Stretch(esquerda, 0, direita, 0);
        return linha;
    }
}
