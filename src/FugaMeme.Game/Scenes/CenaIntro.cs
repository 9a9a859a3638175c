using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// The game's first scene: the run-long singletons (key names, meme catalogue, scene loader) and a title card, the
/// game's name among memes of the catalogue, shown until the main menu takes over.
/// </summary>
public static class CenaIntro
{
    public const string Nome = "Intro";
    const int QuantidadeMemes = 10;
    /// <summary>The card's background, top to bottom; the window's loading frame shows it before the card is built.</summary>
    public static readonly Color FundoCima = Color.Hex("#243044"), FundoBaixo = Color.Hex("#0B0E12");

    public static void Construir()
    {
        new GameObject("Constantes").AddComponent<Constantes>();
        Catalogo();
        CarregadorDeCena.Criar();
        var intro = new GameObject("Intro").AddComponent<Intro>();
        intro.aviso = Cartaz();
        FPSDisplay.Criar();
    }

    static void Catalogo()
    {
        var memes = new GameObject("TodosMemes").AddComponent<TodosMemes>();
        memes.defaultTexture = Resources.Load<Texture2D>("UI/padrao");
        memes.memeAleatorioTexture = Resources.Load<Texture2D>("UI/memes_aleatorios");
        memes.memeAleatorioSprite = Resources.Load<Sprite>("UI/memes_aleatorios_sprite");
    }

    /// <returns>The card's loading line.</returns>
    static Text Cartaz()
    {
        var raiz = UIControls.CreateCanvas("TelaIntro").transform;
        var fundo = UIControls.CreateElement(raiz, "Fundo").gameObject.AddComponent<RawImage>();
        fundo.texture = Degrade(FundoCima, FundoBaixo);
        fundo.rectTransform.Stretch();

        // Memes on an ellipse around the name, leaving its middle free.
        var vitrine = UIControls.CreateElement(raiz, "Memes");
        vitrine.Stretch();
        var molduras = new Image[QuantidadeMemes];
        for (int i = 0; i < molduras.Length; i++)
        {
            float angulo = MathF.Tau * i / molduras.Length;
            var moldura = UIControls.CreateImage(vitrine, "Meme " + i, Color.white);
            moldura.preserveAspect = true;
            moldura.raycastTarget = false;
            moldura.rectTransform.sizeDelta = new Vector2(150, 150);
            moldura.rectTransform.anchoredPosition = new Vector2(500f * MathF.Cos(angulo), 250f * MathF.Sin(angulo));
            molduras[i] = moldura;
        }
        vitrine.gameObject.AddComponent<VitrineDeMemes>().molduras = molduras;

        var titulo = UIControls.CreateText(raiz, "Titulo", "Fuga Meme", 112);
        titulo.bold = true;
        titulo.color = UIControls.primaryColor;
        titulo.outline = true;
        titulo.outlineColor = UIControls.darkTextColor;
        titulo.outlineWidth = 5f;
        titulo.rectTransform.sizeDelta = new Vector2(760, 150);
        titulo.rectTransform.anchoredPosition = new Vector2(0, 24);

        var dica = UIControls.CreateText(raiz, "Carregando", "Carregando...", 28);
        dica.outline = true;
        dica.rectTransform.sizeDelta = new Vector2(400, 40);
        dica.rectTransform.anchoredPosition = new Vector2(0, -80);
        return dica;
    }

    /// <summary>A vertical gradient from <paramref name="cima"/> to <paramref name="baixo"/>, stretched over the screen.</summary>
    static Texture2D Degrade(Color cima, Color baixo)
    {
        const int altura = 256;
        var px = new byte[altura * 4];
        for (int y = 0; y < altura; y++)
        {
            var c = Color.Lerp(cima, baixo, y / (altura - 1f));
            px[y * 4] = Color.ToByte(c.r);
            px[y * 4 + 1] = Color.ToByte(c.g);
            px[y * 4 + 2] = Color.ToByte(c.b);
            px[y * 4 + 3] = 255;
        }
        var textura = new Texture2D(1, altura, "degrade_intro");
        textura.SetPixels(px);
        return textura;
    }
}
