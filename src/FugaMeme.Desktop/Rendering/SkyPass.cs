using System.Numerics;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Camera = FugaMeme.Engine.Rendering.Camera;
using Color = FugaMeme.Engine.Maths.Color;
using Material = FugaMeme.Engine.Rendering.Material;

namespace FugaMeme.Desktop.Rendering;

/// <summary>The sky behind a camera's view: a gradient or a panorama, fading into the fog at the horizon, one full-screen triangle.</summary>
internal sealed class SkyPass(TextureCache textures, GlExtras gl)
{
    readonly GpuProgram _sky = CreateProgram();
    readonly PositionArray _triangle = new([-1, -1, 0, 3, -1, 0, -1, 3, 0], 3);
    readonly uint _white = Rlgl.GetTextureIdDefault();

    static GpuProgram CreateProgram()
    {
        var program = new GpuProgram("sky.vert", "sky.frag");
        program.Use();
        program.Set("texture0", 0);
        return program;
    }

    /// <summary>
    /// Clears the view as the camera asks: nothing, depth only, or depth and its colour, or depth and then the sky
    /// when it has one. The sky writes every pixel of the surface, so the colour is not cleared under it.
    /// </summary>
    /// <returns>Whether the sky was drawn (one draw call).</returns>
    public bool Clear(Camera cam, RenderEnvironment env, RenderSystem system)
    {
        Rlgl.EnableDepthMask();
        if (cam.clearFlags == CameraClearFlags.Nothing) return false;
        bool sky = cam.clearFlags == CameraClearFlags.Skybox && env.skybox != null;
        bool color = cam.clearFlags != CameraClearFlags.Depth && !sky;
        if (color)
        {
            var bg = cam.backgroundColor;
            Rlgl.ClearColor(Color.ToByte(bg.r), Color.ToByte(bg.g), Color.ToByte(bg.b), 255);
        }
        gl.Clear(color);
        if (!sky) return false;
        Draw(cam, env, system);
        return true;
    }

    public void Draw(Camera cam, RenderEnvironment env, RenderSystem system)
    {
        var sky = env.skybox!;
        float t = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        var rot = cam.transform.rotation;
        _sky.Use();
        _sky.Set("viewRight", Vector3.Transform(Vector3.UnitX, rot) * t * cam.aspect);
        _sky.Set("viewUp", Vector3.Transform(Vector3.UnitY, rot) * t);
        _sky.Set("viewForward", Vector3.Transform(Vector3.UnitZ, rot));
        bool panorama = sky.mainTexture != null;
        _sky.Set("panorama", panorama ? 1 : 0);
        float exposure = sky.HasProperty("_Exposure") ? sky.GetFloat("_Exposure") : 1f;
        _sky.Set("tint", LitPrograms.Rgb(sky.color) * exposure);
        _sky.Set("skyTop", LitPrograms.Rgb(Named(sky, "_SkyTint", new Color(0.30f, 0.52f, 0.86f))) * exposure);
        _sky.Set("skyHorizon", LitPrograms.Rgb(Named(sky, "_HorizonColor", new Color(0.78f, 0.86f, 0.94f))) * exposure);
        _sky.Set("skyGround", LitPrograms.Rgb(Named(sky, "_GroundColor", new Color(0.36f, 0.36f, 0.34f))) * exposure);
        var sun = system.sun;
        _sky.Set("sunDirection", sun != null ? sun.transform.forward : -Vector3.UnitY);
        _sky.Set("sunColor", sun != null ? LitPrograms.Rgb(sun.color) * sun.intensity : Vector3.Zero);
        _sky.Set("fogOn", env.fog ? 1 : 0);
        _sky.Set("fogColor", LitPrograms.Rgb(env.fogColor));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(panorama ? textures.Get(sky.mainTexture!).Id : _white);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        _triangle.Bind();
        _triangle.Draw();
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();

        static Color Named(Material m, string property, Color fallback) => m.HasProperty(property) ? m.GetColor(property) : fallback;
    }

    public void Unload()
    {
        _sky.Unload();
        _triangle.Unload();
    }
}
