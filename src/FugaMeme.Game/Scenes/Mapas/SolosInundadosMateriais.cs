/*
 * Holds the materials that the map's builders draw from, made once per instance by the field
 * initialisers and then passed along to each builder. Most are a MapKit material looked up by
 * name, often with a tint, so one name serves several looks; the rest are plain colours. Only the
 * water needs further setup, done in Agua.
 */
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>The palette of the flooded countryside: painted plaster, old brick, weathered wood, clay tiles and rust.</summary>
public sealed class SolosInundadosMateriais
{
    public readonly Material gramaRica = MapKit.Material("grama", new Color(0.74f, 0.8f, 0.66f));
    public readonly Material gramaSimples = MapKit.Colour(new Color(0.42f, 0.62f, 0.28f));
    public readonly Material terra = MapKit.Material("terra", new Color(0.92f, 0.86f, 0.78f));
    /// <summary>
    /// Agua has to be static, since a field initialiser cannot call an instance method.
    /// </summary>
    public readonly Material agua = Agua();

    public readonly Material madeira = MapKit.Material("madeira");
    public readonly Material madeiraEscura = MapKit.Material("madeira", new Color(0.55f, 0.45f, 0.38f));
    public readonly Material madeiraVermelha = MapKit.Material("madeira", new Color(0.78f, 0.36f, 0.28f));
    public readonly Material tabuado = MapKit.Material("madeira", new Color(0.86f, 0.8f, 0.7f));
    public readonly Material tijolo = MapKit.Material("tijolo");
    public readonly Material pedra = MapKit.Material("concreto", new Color(0.68f, 0.66f, 0.62f));
    public readonly Material concreto = MapKit.Material("concreto");
    public readonly Material telha = MapKit.Material("tijolo", new Color(0.9f, 0.5f, 0.36f));
    /// <summary>
    /// The roofing metal takes the "ferrugem" material, not "metal", which gives the barn and the
    /// shed their rusty roofs.
    /// </summary>
    public readonly Material zinco = MapKit.Material("ferrugem");
    public readonly Material metal = MapKit.Material("metal");

    public readonly Material reboco = MapKit.Material("concreto", new Color(0.98f, 0.95f, 0.86f));
    public readonly Material cal = MapKit.Colour(new Color(0.94f, 0.93f, 0.88f));
    public readonly Material rebocoAmarelo = MapKit.Material("concreto", new Color(1f, 0.86f, 0.5f));
    public readonly Material rebocoAzul = MapKit.Material("concreto", new Color(0.62f, 0.78f, 0.92f));
    public readonly Material rebocoRosa = MapKit.Material("concreto", new Color(0.96f, 0.7f, 0.68f));
    public readonly Material rebocoVerde = MapKit.Material("concreto", new Color(0.7f, 0.88f, 0.7f));
    /// <summary>
    /// Also used for the wires between the poles, the square's lamps and the lighthouse's lantern,
    /// so a new colour here changes those too.
    /// </summary>
    public readonly Material janela = MapKit.Colour(new Color(0.16f, 0.2f, 0.24f));
    public readonly Material veneziana = MapKit.Material("madeira", new Color(0.35f, 0.62f, 0.5f));
    /// <summary>
    /// Alternates with reboco up the lighthouse and colours its cone.
    /// </summary>
    public readonly Material faixaVermelha = MapKit.Material("concreto", new Color(0.85f, 0.2f, 0.16f));

    public readonly Material casca = MapKit.Material("madeira", new Color(0.48f, 0.38f, 0.3f));
    public readonly Material folhas = MapKit.Material("grama", new Color(0.52f, 0.72f, 0.4f));
    public readonly Material folhasEscuras = MapKit.Material("grama", new Color(0.32f, 0.5f, 0.32f));
    public readonly Material florRosa = MapKit.Colour(new Color(0.95f, 0.48f, 0.72f));
    public readonly Material florAmarela = MapKit.Colour(new Color(1f, 0.82f, 0.18f));
    public readonly Material feno = MapKit.Material("terra", new Color(1f, 0.9f, 0.5f));
    public readonly Material pedraCabeca = MapKit.Material("concreto", new Color(0.6f, 0.6f, 0.58f));

    static Material Agua()
    {
        // The name and the mode are set on a new Material built from MapKit's, not on the one
        // MapKit returned. The tint's alpha of 0.86 is the only one given in the palette, and Fade
        // is the mode that lets it show the bottom through the water.
        var m = new Material(MapKit.Material("agua", new Color(0.4f, 0.56f, 0.46f, 0.86f))) { name = "agua" };
        m.SetRenderingMode(RenderingMode.Fade);
        return m;
    }
}
