using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The menu's building blocks in the house look: rounded panels, titles, primary and secondary buttons, choice
/// buttons coloured by their colour block, labels, the modal veil. Sizes are reference pixels at 1280 × 720.
/// </summary>
public static class PecasDoMenu
{
    public const float Margem = 24f;
    public const int Titulo = 40, Subtitulo = 28, Corpo = 20, Pequeno = 16;

    /// <summary>A panel with the house fill and rim, placed at an anchor of its parent.</summary>
    public static Image Painel(Transform pai, string nome, Vector2 ancora, Vector2 posicao, Vector2 tamanho)
    {
        var painel = UIControls.CreateImage(pai, nome, Color.white);
        painel.sprite = SpritesDoHud.Painel;
        painel.type = ImageType.Sliced;
        painel.border = SpritesDoHud.BordaPainel;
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
    {
        var botao = UIControls.CreateButton(pai, nome, texto, primario);
        botao.rectTransform.PlaceAt(ancora, posicao, tamanho);
        var rotulo = botao.GetComponentInChildren<Text>(true)!;
        rotulo.fontSize = Corpo;
        rotulo.bold = true;
        if (aoClicar != null) botao.onClick.AddListener(aoClicar);
        return botao;
    }

    /// <summary>The way back of a screen, in its panel's top-left corner.</summary>
    public static Button Voltar(Transform painel, Action aoClicar)
        => Botao(painel, "BtnVoltar", "← Voltar", false, new Vector2(0, 1), new Vector2(16, -16), new Vector2(148, 48), aoClicar);

    /// <summary>A button of a choice list: its colour comes from its colour block alone (see <see cref="DestaqueDeEscolha"/>).</summary>
    public static Button Escolha(Transform pai, string nome, string texto, Vector2 ancora, Vector2 posicao, Vector2 tamanho, Action aoClicar)
    {
        var botao = Botao(pai, nome, texto, false, ancora, posicao, tamanho, aoClicar);
        botao.GetComponent<Image>()!.color = Color.white;
        return botao;
    }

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
}
