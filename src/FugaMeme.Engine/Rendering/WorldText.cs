using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Text standing in the 3D world: a name plate, a sign, a name tag over a head. It lies in the object's x-y plane,
/// reading along +x with +y up, and shows from the object's −z side as a quad does (a viewer looking along the
/// object's forward reads it; from behind it is not drawn); with <see cref="faceCamera"/> it turns to each camera
/// instead. Lines break at "\n" only. Enabled texts on active objects are listed in the world's
/// <see cref="RenderSystem"/>, which culls them per camera; the backend draws them unlit with the transparent
/// surfaces, hidden by whatever stands in front.
/// </summary>
public sealed class WorldText : Behaviour, IIndexed
{
    /// <summary>Lines stack this many line heights apart, as on a canvas.</summary>
    public const float LineSpacing = 1.17f;
    /// <summary>The outline's width in line heights: on a label seen 20 px tall, the 2 px outline of canvas text.</summary>
    public const float OutlineWidth = 0.1f;
    /// <summary>Over its last part the draw distance fades the text out instead of cutting it off.</summary>
    public const float FadeFraction = 0.15f;
    /// <summary>No glyph of the font is wider than this many line heights; the bounds assume it of every character.</summary>
    const float WidestGlyph = 0.9f;

    public string text = "";
    /// <summary>Height of one line in metres (before the object's scale).</summary>
    public float characterSize = 0.1f;
    public Color color = Color.white;
    public TextAlignment alignment = TextAlignment.Center;
    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>A dark rim round the glyphs that keeps the text legible on any background.</summary>
    public bool outline = true;
    public Color outlineColor = Color.Hex("#14181C");
    /// <summary>Turn to face each camera (a name tag) rather than the object's own facing (a plate on a wall).</summary>
    public bool faceCamera;
    /// <summary>Text wider than this many metres is drawn smaller to fit; 0 lets it run.</summary>
    public float maxWidth;
    /// <summary>Metres from the camera beyond which the text is not drawn, before the quality level's draw distance.</summary>
    public float maxDistance = 30f;

    int _listIndex = -1;

    int IIndexed.listIndex { get => _listIndex; set => _listIndex = value; }

    /// <summary><see cref="maxDistance"/> after the quality level's draw-distance factor.</summary>
    public float drawDistance => maxDistance * QualitySettings.drawDistance;

    /// <summary>Opacity at <paramref name="distance"/> metres from the camera: 1 near, down to 0 at the draw distance.</summary>
    public float FadeAt(float distance)
    {
        float far = drawDistance;
        return Mathf.Clamp01((far - distance) / (far * FadeFraction));
    }

    /// <summary>
    /// The top-left corner, in the text's plane (metres, +y up, anchor at the origin), of a block of
    /// <paramref name="size"/> metres placed by <see cref="anchor"/>.
    /// </summary>
    public Vector2 BlockTopLeft(Vector2 size)
    {
        int row = (int)anchor / 3, column = (int)anchor % 3;
        return new Vector2(-size.X * column * 0.5f, size.Y * row * 0.5f);
    }

    /// <summary>
    /// Where the text's plane lies for <paramref name="camera"/>: the world point of its origin (the anchor) and the
    /// world vectors of one metre along its x and y, scale included.
    /// </summary>
    public void GetPlane(Camera camera, out Vector3 origin, out Vector3 right, out Vector3 up)
    {
        if (faceCamera)
        {
            var scale = transform.lossyScale;
            origin = transform.position;
            var view = camera.transform;
            right = view.right * scale.X;
            up = view.up * scale.Y;
            return;
        }
        var m = transform.localToWorldMatrix;
        origin = m.Translation;
        right = new Vector3(m.M11, m.M12, m.M13);
        up = new Vector3(m.M21, m.M22, m.M23);
    }

    /// <summary>
    /// A world-space box that holds the drawn text, outline included. Without the font's metrics it takes every
    /// character as wide as the widest glyph, so it is larger than the text; a camera-facing text gets a box that
    /// holds it whichever way it turns.
    /// </summary>
    public Bounds bounds
    {
        get
        {
            var (lines, longest) = Count(text);
            float h = characterSize;
            var block = new Vector2(longest * WidestGlyph * h, ((lines - 1) * LineSpacing + 1f) * h);
            if (maxWidth > 0f) block.X = MathF.Min(block.X, maxWidth);
            var topLeft = BlockTopLeft(block);
            float rim = outline ? OutlineWidth * h : 0f;
            var min = new Vector3(topLeft.X - rim, topLeft.Y - block.Y - rim, 0f);
            var max = new Vector3(topLeft.X + block.X + rim, topLeft.Y + rim, 0f);
            if (!faceCamera) return Bounds.FromMinMax(min, max).Transformed(transform.localToWorldMatrix);
            var scale = Vector3.Abs(transform.lossyScale);
            var far = Vector2.Max(Vector2.Abs(new Vector2(min.X, min.Y)), Vector2.Abs(new Vector2(max.X, max.Y)));
            float reach = far.Length() * MathF.Max(scale.X, scale.Y);
            return new Bounds(transform.position, new Vector3(reach * 2f));
        }
    }

    /// <summary>How many lines <paramref name="s"/> has and how many characters its longest holds (a surrogate pair is one).</summary>
    static (int lines, int longest) Count(string s)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (char c in s)
        {
            if (c == '\n') { lines++; run = 0; continue; }
            if (char.IsLowSurrogate(c)) continue;
            longest = System.Math.Max(longest, ++run);
        }
        return (lines, longest);
    }

    protected override void OnEnable() => gameObject.World.GetSystem<RenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.World.GetSystem<RenderSystem>().Remove(this);
}
