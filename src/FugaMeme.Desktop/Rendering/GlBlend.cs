/*
 * Translates a material's source and destination blend factors, one at a time and without state,
 * into the constants LitPrograms.Apply passes to Rlgl.SetBlendFactors.
 */
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using BlendMode = FugaMeme.Engine.Rendering.BlendMode;

namespace FugaMeme.Desktop.Rendering;

/// <summary>The engine's blend factors as OpenGL's.</summary>
internal static class GlBlend
{
    /// <summary>
    /// A value with no arm of its own yields ONE_MINUS_SRC_ALPHA instead of throwing, so a factor
    /// newly added to the enum blends as that one until it is listed here.
    /// </summary>
    public static int Factor(BlendMode f) => f switch
    {
        BlendMode.Zero => Rlgl.ZERO,
        BlendMode.One => Rlgl.ONE,
        BlendMode.DstColor => Rlgl.DST_COLOR,
        BlendMode.SrcColor => Rlgl.SRC_COLOR,
        BlendMode.OneMinusDstColor => Rlgl.ONE_MINUS_DST_COLOR,
        BlendMode.SrcAlpha => Rlgl.SRC_ALPHA,
        BlendMode.OneMinusSrcColor => Rlgl.ONE_MINUS_SRC_COLOR,
        BlendMode.DstAlpha => Rlgl.DST_ALPHA,
        BlendMode.OneMinusDstAlpha => Rlgl.ONE_MINUS_DST_ALPHA,
        BlendMode.SrcAlphaSaturate => Rlgl.SRC_ALPHA_SATURATE,
        _ => Rlgl.ONE_MINUS_SRC_ALPHA,
    };
}
