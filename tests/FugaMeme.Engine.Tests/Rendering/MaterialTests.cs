/*
 * Checks that a material's named properties and its typed fields are two views of the same state,
 * that the rendering mode presets set that state completely, and that renderers copy a shared
 * material only when asked for their own. It also covers shader lookup by name. Tests create a new
 * world first and then read through one view what was written through the other.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Fade_settings_by_property_name_make_a_transparent_material()
    {
        World.Create(1);
        var m = new Material(Shader.Find("Standard")!);
        Assert.False(m.blends);
        Assert.Equal(Material.GeometryQueue, m.renderQueue);

        // Fading set by hand, property by property, reads back as the Fade mode and blends.
        m.SetFloat("_Mode", 2);
        m.SetInt("_SrcBlend", (int)BlendMode.SrcAlpha);
        m.SetInt("_DstBlend", (int)BlendMode.OneMinusSrcAlpha);
        m.SetInt("_ZWrite", 0);
        m.DisableKeyword("_ALPHATEST_ON");
        m.EnableKeyword("_ALPHABLEND_ON");
        m.renderQueue = 3000;

        // SetRenderingMode was never called; the mode is read back from the value stored under
        // "_Mode".
        Assert.Equal(RenderingMode.Fade, m.renderingMode);
        Assert.Equal(BlendMode.SrcAlpha, m.srcBlend);
        Assert.Equal(BlendMode.OneMinusSrcAlpha, m.dstBlend);
        Assert.False(m.zWrite);
        Assert.True(m.blends);
        Assert.True(m.isTransparent);
        // The typed field and the named property give the same number, so code using either one
        // stays in agreement.
        Assert.Equal((int)BlendMode.SrcAlpha, m.GetInt("_SrcBlend"));
    }

    [Theory]
    [InlineData(RenderingMode.Opaque, BlendMode.One, BlendMode.Zero, true, 2000, false)]
    [InlineData(RenderingMode.Cutout, BlendMode.One, BlendMode.Zero, true, 2450, true)]
    [InlineData(RenderingMode.Fade, BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, false, 3000, false)]
    [InlineData(RenderingMode.Transparent, BlendMode.One, BlendMode.OneMinusSrcAlpha, false, 3000, false)]
    public void Rendering_mode_presets(RenderingMode mode, BlendMode src, BlendMode dst, bool zWrite, int queue, bool alphaTest)
    {
        World.Create(1);
        var m = new Material(Shader.Standard);
        // Starting from Fade makes the Opaque and Cutout rows prove that a preset undoes blending,
        // depth writing and the queue, and does not merely rely on the defaults of a new material.
        m.SetRenderingMode(RenderingMode.Fade);
        m.SetRenderingMode(mode);
        Assert.Equal((src, dst, zWrite, queue, alphaTest), (m.srcBlend, m.dstBlend, m.zWrite, m.renderQueue, m.alphaTest));
        // With a source factor of One the blend no longer multiplies by alpha, so the colour must
        // already carry it.
        Assert.Equal(mode == RenderingMode.Transparent, m.premultiplyAlpha);
    }

    [Fact]
    public void Named_colour_and_texture_properties_map_to_the_fields_and_others_are_kept()
    {
        World.Create(1);
        var m = new Material(Shader.Standard);
        var tex = new Texture2D(2, 2);
        m.SetColor("_Color", Color.red);
        m.SetTexture("_MainTex", tex);
        m.SetTextureScale("_MainTex", new System.Numerics.Vector2(4, 2));
        // This value is read back by its name alone, whereas the colour, texture and scale above
        // also appear as fields.
        m.SetFloat("_Glossiness", 0.3f);
        Assert.Equal(Color.red, m.color);
        Assert.Same(tex, m.mainTexture);
        Assert.Equal(new System.Numerics.Vector2(4, 2), m.mainTextureScale);
        Assert.Equal(0.3f, m.GetFloat("_Glossiness"));
        Assert.True(m.HasProperty("_Glossiness"));
        Assert.False(m.HasProperty("_Nothing"));
    }

    [Fact]
    public void A_renderer_copies_its_material_on_first_use_of_material_and_leaves_the_shared_one_alone()
    {
        World.Create(1);
        var shared = new Material(Shader.Standard) { color = Color.white };
        var a = Primitives.CreateObject(PrimitiveType.Cube, "a", shared).GetComponent<MeshRenderer>()!;
        var b = Primitives.CreateObject(PrimitiveType.Cube, "b", shared).GetComponent<MeshRenderer>()!;
        // Reading material gives this renderer its own copy, so the red reaches neither the shared
        // material nor the other cube.
        a.material!.color = Color.red;
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        // Once the copy exists, sharedMaterial of this renderer returns the copy as well.
        Assert.NotSame(shared, a.sharedMaterial);
        // Later reads return the same copy; a new one each time would lose earlier changes.
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void Unknown_shader_names_find_nothing()
    {
        // An unknown name gives null, not a substitute shader, so callers have to handle it.
        Assert.Null(Shader.Find("Nope/Nothing"));
        Assert.Equal("Standard", Shader.Find("Standard")!.name);
    }
}
