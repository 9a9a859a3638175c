using System.Numerics;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.UI;

/// <summary>A sprite, or a plain rectangle of <see cref="Graphic.color"/> without one.</summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    /// <summary>Simple and Filled images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin;
    /// <summary>Slice borders of a Sliced image in sprite pixels (left, bottom, right, top); one sprite pixel is
    /// drawn as one canvas unit.</summary>
    public Vector4 border;

    public float fillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    /// <summary>
    /// The part of <paramref name="rect"/> to cover and the part of the sprite to show there (<paramref name="uv"/>,
    /// 0..1 of the sprite's rectangle, v up), after aspect and fill. Sliced images cover the whole rectangle.
    /// </summary>
    public Rect GetDrawRect(Rect rect, out Rect uv)
    {
        uv = new Rect(0, 0, 1, 1);
        if (type == ImageType.Sliced) return rect;
        if (preserveAspect && sprite is { rect: { Width: > 0, Height: > 0 } sr })
        {
            float aspect = sr.Width / sr.Height;
            if (rect.width / rect.height > aspect)
            {
                float w = rect.height * aspect;
                rect = new Rect(rect.center.X - w / 2, rect.y, w, rect.height);
            }
            else
            {
                float h = rect.width / aspect;
                rect = new Rect(rect.x, rect.center.Y - h / 2, rect.width, h);
            }
        }
        if (type != ImageType.Filled) return rect;
        float f = _fillAmount;
        bool fromEnd = fillOrigin == 1;
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = rect.width * f;
            uv = new Rect(fromEnd ? 1 - f : 0, 0, f, 1);
            return new Rect(fromEnd ? rect.xMax - w : rect.x, rect.y, w, rect.height);
        }
        float hh = rect.height * f;
        uv = new Rect(0, fromEnd ? 1 - f : 0, 1, f);
        return new Rect(rect.x, fromEnd ? rect.yMax - hh : rect.y, rect.width, hh);
    }
}
