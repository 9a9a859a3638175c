using FugaMeme.Engine.Animation;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes.Telas;

/// <summary>
/// Lays out the main menu's shop in the right third of the screen, so that the character stand stays in view:
/// the way back and the title, the balance, then one scrolling list with the emoticons and the upgrades, one row
/// per item (picture, name, price tag with the coin, or "Adquirido" once bought).
/// </summary>
public static class TelaDaLoja
{
    const float Largura = 440f;
    const float AlturaLinha = 72f;
    /// <summary>A row that says under its name, price and picture what the item does in play.</summary>
    const float AlturaComEfeito = 100f;
    static readonly Color FundoLinha = UIControls.secondaryColor;
    static readonly Color FundoEtiqueta = UIControls.darkTextColor.WithAlpha(0.7f);
    static readonly Color TextoSuave = Color.white.WithAlpha(0.75f);
    /// <summary>Under the list: a click buys at once, there is no confirmation; an emoticon shows on the stand too.</summary>
    public const string Dica = "Um clique compra o item na hora, sem confirmação.\nO emoticon clicado aparece no personagem.";

    /// <summary>
    /// Builds the shop under <paramref name="pai"/> (normally the menu canvas) and returns it, closed: the menu's
    /// shop button calls <see cref="GerenciarLoja.abrirLoja"/>, its navigation steps
    /// <see cref="GerenciarLoja.fecharLoja"/>; the panel's own "Voltar" closes it too.
    /// </summary>
    /// <param name="pai">The panel takes the right third of this rectangle, 24 units in from its edges.</param>
    /// <param name="emoticons">The forge's emoticons (the character index's list, as the in-play panel gets).</param>
    /// <param name="mensagemParaUsuario">The menu's message line; "" hides it.</param>
    /// <param name="personagemSelecao">The character stand where emoticons are previewed; null shows no preview.</param>
    /// <param name="transformPaipersonagens">The stand's models, whose first child is hidden during a preview.</param>
    /// <param name="animMenu">The menu camera's controller, turned to the character stand by a preview.</param>
    /// <param name="tvSaldoMenu">The balance of the menu's top bar, refreshed after each purchase.</param>
    public static GerenciarLoja Construir(RectTransform pai, IReadOnlyList<EntradaEmoticon> emoticons, Action<string> mensagemParaUsuario,
        IPalcoDaLoja? personagemSelecao = null, Transform? transformPaipersonagens = null, Animator? animMenu = null, Text? tvSaldoMenu = null)
    {
        // Built inactive: the shop loads its items each time the panel is shown, and not before it is wired.
        var raiz = UIControls.CreateElement(pai, "PainelLoja");
        raiz.gameObject.SetActive(false);
        raiz.Stretch();

        var painel = PecasDoMenu.Painel(raiz, "Loja");
        var rt = painel.rectTransform;
        rt.anchorMin = new Vector2(1, 0);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(1, 0.5f);
        rt.sizeDelta = new Vector2(Largura, -2 * PecasDoMenu.Margem);
        rt.anchoredPosition = new Vector2(-PecasDoMenu.Margem, 0);

        var voltar = PecasDoMenu.Cabecalho(painel.transform, "Loja");
        var saldo = Saldo(painel.transform);

        var lista = UIControls.CreateScrollView(painel.transform, "Itens");
        lista.GetComponent<Image>()!.color = Color.clear;
        lista.gameObject.rectTransform.Stretch(16, 60, 16, 152);
        var conteudo = lista.content!;
        var coluna = conteudo.GetComponent<VerticalLayoutGroup>()!;
        coluna.spacing = 8;
        coluna.padding = new RectOffset(4, 12, 0, 8);

        var melhorias = CatalogoDaLoja.Melhorias;
        var itensEmoticons = CatalogoDaLoja.Emoticons(emoticons);
        Titulo(conteudo, "TituloEmoticons", "Emoticons (" + itensEmoticons.Count + ")");
        var paiEmoticons = Grupo(conteudo, "Emoticons", itensEmoticons);
        Titulo(conteudo, "TituloMelhorias", "Melhorias (" + melhorias.Count + ")");
        var paiMelhorias = Grupo(conteudo, "Melhorias", melhorias);

        var dica = UIControls.CreateText(painel.transform, "Dica", Dica, 16);
        dica.color = TextoSuave;
        dica.raycastTarget = false;
        dica.rectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(Largura - 48, 44));

        var loja = raiz.gameObject.AddComponent<GerenciarLoja>();
        loja.painelLoja = raiz.gameObject;
        loja.tvBarraSalvoMoedas = saldo;
        loja.tvSaldoMenu = tvSaldoMenu;
        loja.transformPaiEmoticons = paiEmoticons;
        loja.transformPaiMelhorias = paiMelhorias;
        loja.transformPaipersonagens = transformPaipersonagens;
        loja.personagemSelecao = personagemSelecao;
        loja.animMenu = animMenu;
        loja.mensagemParaUsuario = mensagemParaUsuario;
        voltar.onClick.AddListener(loja.fecharLoja);
        return loja;
    }

    /// <summary>"Seu saldo" with the number and the coin at the right; returns the number's label.</summary>
    static Text Saldo(Transform painel)
    {
        var linha = UIControls.CreateElement(painel, "Saldo");
        linha.anchorMin = new Vector2(0, 1);
        linha.anchorMax = Vector2.One;
        linha.pivot = new Vector2(0.5f, 1);
        linha.offsetMin = new Vector2(PecasDoMenu.Margem, -140);
        linha.offsetMax = new Vector2(-PecasDoMenu.Margem, -92);
        var rotulo = UIControls.CreateText(linha, "Rotulo", "Seu saldo", 20, TextAnchor.MiddleLeft);
        rotulo.color = TextoSuave;
        rotulo.rectTransform.Stretch(0, 0, 200, 0);
        PecasDoMenu.Icone(linha, "Moeda", PecasDoMenu.IconeMoeda, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(40, 40));
        var valor = UIControls.CreateText(linha, "Valor", "0", 28, TextAnchor.MiddleRight);
        valor.bold = true;
        valor.rectTransform.Stretch(120, 0, 48, 0);
        return valor;
    }

    static void Titulo(Transform conteudo, string nome, string texto)
    {
        var t = UIControls.CreateText(conteudo, nome, texto, 28, TextAnchor.LowerLeft);
        t.bold = true;
        t.raycastTarget = false;
        t.rectTransform.sizeDelta = new Vector2(0, 44);
    }

    /// <summary>A column of item rows; its children, in order, are the items.</summary>
    static Transform Grupo(Transform conteudo, string nome, IReadOnlyList<ItemDaLoja> itens)
    {
        var grupo = UIControls.CreateElement(conteudo, nome);
        grupo.sizeDelta = Vector2.Zero;
        grupo.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 8;
        grupo.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        foreach (var item in itens) Linha(grupo, item);
        return grupo;
    }

    /// <summary>The row of one item, in the layout the shop reads: 0 the picture and name, 1 the price tag with
    /// its label first, 2 the bought mark; then, for an item that says what it does, that line across the foot.</summary>
    static void Linha(Transform grupo, ItemDaLoja item)
    {
        var fundo = UIControls.CreateImage(grupo, item.chave, FundoLinha);
        float pe = item.efeito == null ? 0f : AlturaComEfeito - AlturaLinha;
        fundo.rectTransform.sizeDelta = new Vector2(0, AlturaLinha + pe);
        fundo.gameObject.AddComponent<Button>();

        // Picture, name, price and mark share the upper part, as high as a plain row.
        var topo = new Vector2(1, 1);
        float meio = -AlturaLinha / 2f;
        var conteudo = UIControls.CreateElement(fundo.transform, "Conteudo");
        conteudo.Stretch(0, pe, 0, 0);
        PecasDoMenu.Icone(conteudo, "Icone", item.icone, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(56, 56));
        var nome = UIControls.CreateText(conteudo, "Nome", item.rotulo, 20, TextAnchor.MiddleLeft);
        nome.raycastTarget = false;
        nome.rectTransform.Stretch(78, 0, 148, 0);

        var etiqueta = UIControls.CreateImage(fundo.transform, "Preco", FundoEtiqueta);
        etiqueta.raycastTarget = false;
        etiqueta.rectTransform.PlaceAt(topo, new Vector2(-10, meio + 22), new Vector2(128, 44));
        var valor = UIControls.CreateText(etiqueta.transform, "Valor", Formatos.Numero(item.preco), 20, TextAnchor.MiddleRight);
        valor.bold = true;
        valor.raycastTarget = false;
        valor.rectTransform.Stretch(6, 0, 42, 0);
        PecasDoMenu.Icone(etiqueta.transform, "Moeda", PecasDoMenu.IconeMoeda, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(28, 28));

        var adquirido = UIControls.CreateText(fundo.transform, "Adquirido", "Adquirido", 16, TextAnchor.MiddleRight);
        adquirido.color = TextoSuave;
        adquirido.raycastTarget = false;
        adquirido.rectTransform.PlaceAt(topo, new Vector2(-18, meio + 15), new Vector2(128, 30));
        adquirido.gameObject.SetActive(false);

        if (item.efeito == null) return;
        var efeito = UIControls.CreateText(fundo.transform, "Efeito", item.efeito, 14, TextAnchor.UpperLeft);
        efeito.color = TextoSuave;
        efeito.raycastTarget = false;
        efeito.rectTransform.Stretch(78, 6, 10, AlturaLinha);
    }
}
