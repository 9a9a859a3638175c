using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>Something a canvas draws over its element's rectangle. One graphic per object.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether pointers hit it; a hit graphic hides everything drawn under it from the pointer, even at alpha 0.</summary>
    public bool raycastTarget = true;
    /// <summary>Multiplies <see cref="color"/> when drawn; selectables drive it on their target graphic, toggles on their mark.</summary>
    public Color tintColor = Color.white;

    public RectTransform rectTransform => gameObject.rectTransform;
    /// <summary>The canvas this graphic is drawn on, if it is under one.</summary>
    public Canvas? canvas => rectTransform.rootCanvas;
}
