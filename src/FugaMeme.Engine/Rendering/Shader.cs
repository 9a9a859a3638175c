namespace FugaMeme.Engine.Rendering;

/// <summary>
/// A named way of drawing a material. The backend draws every shader with one lit program; a shader only says
/// whether light and fog apply and what state a new material starts with.
/// </summary>
public sealed class Shader
{
    public string name { get; }
    /// <summary>Lit by the sun, ambient and point lights; unlit shaders show their colour as it is.</summary>
    public bool lit { get; }
    public int renderQueue { get; }
    internal BlendMode srcBlend { get; }
    internal BlendMode dstBlend { get; }
    internal bool zWrite { get; }
    internal CullMode cull { get; }
    internal string? keyword { get; }

    Shader(string name, bool lit, int queue = Material.GeometryQueue, BlendMode src = BlendMode.One, BlendMode dst = BlendMode.Zero,
        bool zWrite = true, CullMode cull = CullMode.Back, string? keyword = null)
    {
        this.name = name;
        this.lit = lit;
        renderQueue = queue;
        srcBlend = src;
        dstBlend = dst;
        this.zWrite = zWrite;
        this.cull = cull;
        this.keyword = keyword;
    }

    static readonly Dictionary<string, Shader> Known = new Shader[]
    {
        new("Standard", lit: true),
        new("Mobile/Diffuse", lit: true),
        new("Legacy Shaders/Diffuse", lit: true),
        new("Unlit/Color", lit: false),
        new("Unlit/Texture", lit: false),
        new("Unlit/Transparent", lit: false, Material.TransparentQueue, BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, zWrite: false),
        new("Unlit/Transparent Cutout", lit: false, Material.AlphaTestQueue, keyword: Material.AlphaTestKeyword),
        new("Sprites/Default", lit: false, Material.TransparentQueue, BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, zWrite: false, CullMode.Off),
        new("Skybox/Panoramic", lit: false, 1000),
        new("Skybox/Procedural", lit: false, 1000),
    }.ToDictionary(static s => s.name, StringComparer.Ordinal);

    /// <summary>The shader of that name, or null when there is none, so a caller can fall back on another.</summary>
    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    public static Shader Standard => Known["Standard"];

    public override string ToString() => name;
}
