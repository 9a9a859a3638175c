using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Economy;

/// <summary>The pieces the economy screens share, in the house look: the rounded panel, its header and icons.</summary>
static class PecasDeTela
{
    public const float Margem = 24f;

    /// <summary>A rounded panel (#101418 at 85 %, light rim).</summary>
    public static Image Painel(Transform pai, string nome)
    {
        var img = UIControls.CreateImage(pai, nome, Color.white);
        img.sprite = SpritesDoHud.Painel;
        img.type = ImageType.Sliced;
        img.border = SpritesDoHud.BordaPainel;
        return img;
    }

    /// <summary>The way back in the top-left corner and the title beside it.</summary>
    public static Button Cabecalho(Transform painel, string titulo)
    {
        var voltar = UIControls.CreateButton(painel, "BtnVoltar", "Voltar");
        voltar.rectTransform.PlaceAt(new Vector2(0, 1), new Vector2(Margem, -Margem), new Vector2(120, 48));
        var texto = UIControls.CreateText(painel, "Titulo", titulo, 40, TextAnchor.MiddleLeft);
        texto.bold = true;
        texto.raycastTarget = false;
        texto.rectTransform.anchorMin = new Vector2(0, 1);
        texto.rectTransform.anchorMax = Vector2.One;
        texto.rectTransform.pivot = new Vector2(0, 1);
        texto.rectTransform.offsetMin = new Vector2(Margem + 136, -Margem - 52);
        texto.rectTransform.offsetMax = new Vector2(-Margem, -Margem + 2);
        return voltar;
    }

    /// <summary>A picture from the assets, kept in proportion; it lets clicks through to what lies under it.</summary>
    public static Image Icone(Transform pai, string nome, string caminho)
    {
        var img = UIControls.CreateImage(pai, nome, Color.white);
        img.sprite = Resources.Load<Sprite>(caminho);
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    public const string Moeda = "UI/Icons/moeda";
    public const string Cadeado = "UI/Icons/cadeado";
}
