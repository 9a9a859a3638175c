namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// A line of text standing in the 3D world (the gallery's name and date plates), facing along the object's -z like
/// a quad. It only holds what to show; the backend draws it at <see cref="altura"/> metres per line, centred on the object.
/// </summary>
public sealed class TextoMundo : Behaviour
{
    public string text = "";
    public float altura = 0.08f;
    public Color cor = Color.black;
}
