using System.Numerics;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Color = FugaMeme.Engine.Maths.Color;
using Material = FugaMeme.Engine.Rendering.Material;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The lit program in the variants draws need, built as first asked for, and the binding of a material to one.
/// A software rasteriser runs both sides of every branch of a fragment shader, so whether the material is lit or
/// alpha-tested, how many point lights reach the draw and the scene's fog mode are compiled in rather than tested
/// per fragment. A lit draw that no point light reaches, on a surface whose triangles each have one normal and whose
/// back or front faces are culled, takes its sun and ambient from the vertex stage: the same sum, once a triangle.
/// Each variant gets the view's uniforms the first time it is used in a camera's pass.
/// </summary>
internal sealed class LitPrograms(TextureCache textures)
{
    const int CullFront = 0, CullBack = 1;
    readonly Dictionary<int, GpuProgram> _variants = new();
    readonly Dictionary<GpuProgram, int> _passOf = new(ReferenceEqualityComparer.Instance);
    readonly uint _white = Rlgl.GetTextureIdDefault();
    int _pass, _fogMode;
    RenderSystem? _system;
    Matrix4x4 _viewProjection;
    Vector3 _camPos;

    public void BeginPass(RenderSystem system, Matrix4x4 viewProjection, Vector3 camPos)
    {
        _pass++;
        _system = system;
        _viewProjection = viewProjection;
        _camPos = camPos;
        var env = system.environment;
        _fogMode = env.fog ? (int)env.fogMode : 0;
    }

    /// <param name="flat">A picture's part, whose normal and colour are the same all over.</param>
    /// <param name="lit">Whether the material takes the sun, the ambient and the point lights.</param>
    /// <param name="alphaTest">Whether pixels under the material's alpha cut-off are discarded.</param>
    /// <param name="lights">How many point lights the draw gets (none when the material is unlit).</param>
    /// <param name="vertexLight">Whether the sun and ambient are summed per vertex (a lit draw without point lights).</param>
    GpuProgram Use(bool flat, bool lit, bool alphaTest, int lights, bool vertexLight)
    {
        int key = (flat ? 1 : 0) | (lit ? 2 : 0) | (alphaTest ? 4 : 0) | _fogMode << 3 | lights << 5 | (vertexLight ? 1 << 8 : 0);
        if (!_variants.TryGetValue(key, out var program))
        {
            string[] defines = [$"LIT {Bit(lit)}", $"ALPHA_TEST {Bit(alphaTest)}", $"POINT_LIGHTS {lights}", $"FOG_MODE {_fogMode}", $"VERTEX_LIGHT {Bit(vertexLight)}"];
            program = new GpuProgram("lit.vert", "lit.frag", flat ? [.. defines, "FLAT_SURFACE"] : defines);
            program.Use();
            program.Set("texture0", 0);
            _variants[key] = program;
        }
        program.Use();
        if (!_passOf.TryGetValue(program, out int pass) || pass != _pass)
        {
            _passOf[program] = _pass;
            var env = _system!.environment;
            SetView(program, env, _viewProjection, _camPos);
            var sun = _system.sun;
            program.Set("sunDirection", sun != null ? Vector3.Normalize(sun.transform.forward) : -Vector3.UnitY);
            program.Set("sunColor", sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
            program.Set("ambientColor", Rgb(env.ambientLight) * env.ambientIntensity);
        }
        return program;

        static int Bit(bool b) => b ? 1 : 0;
    }

    /// <summary>The camera and fog uniforms every world program shares; <paramref name="program"/> must be in use.</summary>
    public static void SetView(GpuProgram program, RenderEnvironment env, Matrix4x4 viewProjection, Vector3 camPos)
    {
        program.Set("viewProjection", viewProjection);
        program.Set("cameraPosition", camPos);
        program.Set("fogMode", env.fog ? (int)env.fogMode : 0);
        program.Set("fogColor", Rgb(env.fogColor));
        program.Set("fogParams", new Vector3(env.fogDensity, env.fogStartDistance, env.fogEndDistance));
    }

    /// <summary>Binds <paramref name="m"/>: blending, the program variant and its uniforms, texture, depth writes and culling.</summary>
    /// <param name="m">The material whose colours, texture, blending, depth and culling are set.</param>
    /// <param name="part">Which part of the surface is drawn: the whole one lit, a picture's part flat.</param>
    /// <param name="mirrored">The object's matrix mirrors it, which turns its front faces round.</param>
    /// <param name="lights">How many point lights reach the draw.</param>
    /// <param name="solid">Cores drawn ahead of their queue: no blending, depth written.</param>
    /// <param name="page">An atlas page to draw from instead of the main texture, the coordinates already in it.</param>
    /// <param name="faceted">The three corners of each of the drawn triangles share one normal.</param>
    /// <returns>The program in use.</returns>
    public GpuProgram Apply(Material m, SurfacePart part, bool mirrored, int lights, bool solid = false, uint page = 0, bool faceted = false)
    {
        // Blend changes flush raylib's own batch, which may switch programs: set them before the uniforms.
        if (m.blends && !solid)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendFactors(GlBlend.Factor(m.srcBlend), GlBlend.Factor(m.dstBlend), Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else Rlgl.DisableColorBlend();
        bool flat = part != SurfacePart.Whole;
        // Culling leaves fragments of one facing only, so the vertex stage knows which way the normal points.
        bool vertexLight = m.shader.lit && lights == 0 && m.cull != FugaMeme.Engine.Rendering.CullMode.Off && (flat || faceted);
        var program = Use(flat, m.shader.lit, m.alphaTest, m.shader.lit ? lights : 0, vertexLight);
        if (vertexLight) program.Set("lightFacing", m.cull == FugaMeme.Engine.Rendering.CullMode.Front ? -1f : 1f);
        program.Set("baseColor", new Vector4(m.color.r, m.color.g, m.color.b, m.color.a));
        program.Set("emission", m.emissive ? Rgb(m.emission) : Vector3.Zero);
        program.Set("alphaCutoff", m.alphaCutoff);
        program.Set("premultiply", m.premultiplyAlpha ? 1 : 0);
        program.Set("uvTransform", page != 0 ? new Vector4(1f, 1f, 0f, 0f) : UvTransform(m));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(page != 0 ? page : m.mainTexture != null ? textures.Get(m.mainTexture).Id : _white);

        if (m.zWrite || solid) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        switch (m.cull)
        {
            case FugaMeme.Engine.Rendering.CullMode.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case FugaMeme.Engine.Rendering.CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
                break;
            default:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
                break;
        }
        return program;
    }

    public static Vector4 UvTransform(Material m) => new(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);

    /// <summary>A colour's red, green and blue as a shader vector.</summary>
    internal static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Unload()
    {
        foreach (var program in _variants.Values) program.Unload();
        _variants.Clear();
        _passOf.Clear();
    }
}
