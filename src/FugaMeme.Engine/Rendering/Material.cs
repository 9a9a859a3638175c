/*
 * Holds the draw settings in typed fields plus a set of keywords, and lets callers reach the same
 * settings by property name. The string setters and getters route the built-in names to those
 * fields and keep other names in one dictionary per value type, so field and property cannot
 * disagree. A new material takes its blend state and at most one keyword from its shader, but asks
 * the shader for the queue until it has one of its own. SetRenderingMode changes mode, blending,
 * depth write, keywords and queue together; the single setters change only what they name.
 */
using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// How a surface is drawn: colour, main texture with tiling and offset, emission, and the blend state
/// (blend factors, depth write, cut-out, render queue). Queues from <see cref="TransparentQueue"/> up are drawn after
/// the opaque ones, back to front. The named properties ("_Color", "_MainTex", "_Mode", "_SrcBlend", "_DstBlend",
/// "_ZWrite", "_Cutoff", "_Cull", "_EmissionColor") read and write these settings; other names are kept as they are.
/// </summary>
public sealed class Material
{
    public const int BackgroundQueue = 1000, GeometryQueue = 2000, AlphaTestQueue = 2450, TransparentQueue = 3000;
    public const string AlphaTestKeyword = "_ALPHATEST_ON", AlphaBlendKeyword = "_ALPHABLEND_ON",
        AlphaPremultiplyKeyword = "_ALPHAPREMULTIPLY_ON", EmissionKeyword = "_EMISSION";

    /// <summary>
    /// Created on first use and then shared, so changing it changes the look of every object that
    /// draws with it.
    /// </summary>
    static Material? _default;
    /// <summary>A shared white standard material for objects made without one.</summary>
    public static Material Default => _default ??= new Material(Shader.Standard) { name = "Default-Material" };

    public string name = "Material";
    public Shader shader;
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset;
    /// <summary>Light the surface gives off by itself; drawn when the "_EMISSION" keyword is on.</summary>
    public Color emission = Color.black;
    public BlendMode srcBlend;
    public BlendMode dstBlend;
    public bool zWrite;
    /// <summary>Pixels with less alpha are discarded when the "_ALPHATEST_ON" keyword is on.</summary>
    public float alphaCutoff = 0.5f;
    public CullMode cull;
    /// <summary>
    /// A negative value means no queue of its own; renderQueue then answers with the shader's.
    /// </summary>
    int _renderQueue = -1;
    /// <summary>
    /// Kept as a float so that GetFloat returns exactly what was set; renderingMode drops the
    /// fraction.
    /// </summary>
    float _mode;

    readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Scale and offset share one entry, so setting either must carry the other along. A missing
    /// entry reads as scale one and offset zero.
    /// </summary>
    readonly Dictionary<string, (Vector2 scale, Vector2 offset)> _placements = new(StringComparer.Ordinal);

    /// <summary>
    /// These settings are read from the shader once, here. Assigning another shader later leaves
    /// them as they are, while a queue still at -1 follows the new shader at once.
    /// </summary>
    public Material(Shader shader)
    {
        this.shader = shader ?? throw new ArgumentNullException(nameof(shader));
        srcBlend = shader.srcBlend;
        dstBlend = shader.dstBlend;
        zWrite = shader.zWrite;
        cull = shader.cull;
        if (shader.keyword != null) _keywords.Add(shader.keyword);
    }

    /// <summary>A copy with the same settings.</summary>
    public Material(Material source)
    {
        // Shader and name are set here because CopyPropertiesFromMaterial leaves both alone, which
        // lets it also restyle an existing material without renaming it or changing its shader.
        shader = source.shader;
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    public void CopyPropertiesFromMaterial(Material source)
    {
        color = source.color; mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale; mainTextureOffset = source.mainTextureOffset;
        emission = source.emission; srcBlend = source.srcBlend; dstBlend = source.dstBlend; zWrite = source.zWrite;
        alphaCutoff = source.alphaCutoff; cull = source.cull; _renderQueue = source._renderQueue; _mode = source._mode;
        _keywords.Clear(); _keywords.UnionWith(source._keywords);
        // The entries are copied into this material's own dictionaries, so later sets on one
        // material do not show in the other. The textures themselves stay shared.
        Copy(source._floats, _floats); Copy(source._colors, _colors); Copy(source._textures, _textures); Copy(source._placements, _placements);

        static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
        {
            to.Clear();
            foreach (var (k, v) in from) to[k] = v;
        }
    }

    /// <summary>The drawing order; -1 (the default) means the shader's own queue.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : shader.renderQueue;
        set => _renderQueue = value;
    }

    /// <summary>
    /// Only the queue decides this, not the blend factors: One/Zero at queue 3000 counts as
    /// transparent, and a blending material at 2000 does not.
    /// </summary>
    public bool isTransparent => renderQueue >= TransparentQueue;
    /// <summary>Anything but One/Zero mixes the surface with what is behind it.</summary>
    public bool blends => srcBlend != BlendMode.One || dstBlend != BlendMode.Zero;
    /// <summary>
    /// This and the two flags below follow the keywords alone, so setting alphaCutoff or emission
    /// has no effect on them.
    /// </summary>
    public bool alphaTest => _keywords.Contains(AlphaTestKeyword);
    public bool premultiplyAlpha => _keywords.Contains(AlphaPremultiplyKeyword);
    public bool emissive => _keywords.Contains(EmissionKeyword);

    /// <summary>The "_Mode" value; setting it records the mode only, as stored materials do.</summary>
    public RenderingMode renderingMode => (RenderingMode)(int)_mode;

    /// <summary>Sets "_Mode" and everything that goes with it: blend factors, depth write, keywords and queue.</summary>
    public void SetRenderingMode(RenderingMode mode)
    {
        // Fade weights the surface by its alpha: at alpha 0.25 it adds a quarter of the surface to
        // three quarters of the background. Transparent adds the full surface colour to the same
        // three quarters, so the colour must already be multiplied by alpha, hence its keyword. An
        // unlisted mode gets the opaque settings, and a queue set earlier is replaced in every
        // case.
        _mode = (int)mode;
        (srcBlend, dstBlend, zWrite, _renderQueue) = mode switch
        {
            RenderingMode.Cutout => (BlendMode.One, BlendMode.Zero, true, AlphaTestQueue),
            RenderingMode.Fade => (BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, false, TransparentQueue),
            RenderingMode.Transparent => (BlendMode.One, BlendMode.OneMinusSrcAlpha, false, TransparentQueue),
            _ => (BlendMode.One, BlendMode.Zero, true, -1),
        };
        // All three are set on each call so that the previous mode's keyword is removed. Other
        // keywords, such as the emission one, stay.
        SetKeyword(AlphaTestKeyword, mode == RenderingMode.Cutout);
        SetKeyword(AlphaBlendKeyword, mode == RenderingMode.Fade);
        SetKeyword(AlphaPremultiplyKeyword, mode == RenderingMode.Transparent);
    }

    // ---- keywords -------------------------------------------------------------------------------------

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
    /// <summary>
    /// Sorted into a new array, because a hash set promises no order; changing the array does not
    /// change the material.
    /// </summary>
    public string[] shaderKeywords => _keywords.Order(StringComparer.Ordinal).ToArray();
    void SetKeyword(string keyword, bool on) { if (on) _keywords.Add(keyword); else _keywords.Remove(keyword); }

    // ---- named properties -----------------------------------------------------------------------------

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            // Records the number only; blending, keywords and queue change through
            // SetRenderingMode.
            case "_Mode": _mode = value; break;
            case "_SrcBlend": srcBlend = (BlendMode)(int)value; break;
            case "_DstBlend": dstBlend = (BlendMode)(int)value; break;
            // Any non-zero value turns depth writing on, and the number is not kept: 0.5 reads
            // back as 1.
            case "_ZWrite": zWrite = value != 0f; break;
            case "_Cutoff": alphaCutoff = value; break;
            case "_Cull": cull = (CullMode)(int)value; break;
            default: _floats[property] = value; break;
        }
    }

    /// <summary>
    /// A name that was never set reads as 0, so use HasProperty to tell it from a stored 0.
    /// </summary>
    public float GetFloat(string property) => property switch
    {
        "_Mode" => _mode,
        "_SrcBlend" => (int)srcBlend,
        "_DstBlend" => (int)dstBlend,
        "_ZWrite" => zWrite ? 1f : 0f,
        "_Cutoff" => alphaCutoff,
        "_Cull" => (int)cull,
        _ => _floats.GetValueOrDefault(property),
    };

    /// <summary>
    /// The value passes through a float, which is exact for whole numbers up to 16,777,216;
    /// 16,777,217 reads back as 16,777,216.
    /// </summary>
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color": color = value; break;
            case "_EmissionColor": emission = value; break;
            default: _colors[property] = value; break;
        }
    }

    /// <summary>
    /// An unknown name yields white, which leaves a colour unchanged when multiplied by it.
    /// </summary>
    public Color GetColor(string property) => property switch
    {
        "_Color" => color,
        "_EmissionColor" => emission,
        _ => _colors.GetValueOrDefault(property, Color.white),
    };

    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == "_MainTex") mainTexture = texture;
        else _textures[property] = texture;
    }

    public Texture2D? GetTexture(string property) => property == "_MainTex" ? mainTexture : _textures.GetValueOrDefault(property);

    public void SetTextureScale(string property, Vector2 scale)
    {
        // The current offset is read back and stored with the new scale. On the first call for a
        // name it is zero.
        if (property == "_MainTex") mainTextureScale = scale;
        else _placements[property] = (scale, GetTextureOffset(property));
    }

    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex") mainTextureOffset = offset;
        else _placements[property] = (GetTextureScale(property), offset);
    }

    public Vector2 GetTextureScale(string property)
        => property == "_MainTex" ? mainTextureScale : _placements.TryGetValue(property, out var p) ? p.scale : Vector2.One;

    public Vector2 GetTextureOffset(string property)
        => property == "_MainTex" ? mainTextureOffset : _placements.TryGetValue(property, out var p) ? p.offset : Vector2.Zero;

    /// <summary>
    /// The built-in names are present on every material. A texture set to null still counts as
    /// present, but a name with only a scale or offset does not.
    /// </summary>
    public bool HasProperty(string property) => property is "_Color" or "_MainTex" or "_EmissionColor" or "_Mode" or "_SrcBlend"
        or "_DstBlend" or "_ZWrite" or "_Cutoff" or "_Cull"
        || _floats.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property);

    public override string ToString() => name;
}
