using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// A perspective view from the object's transform, looking along its forward (+z). Its matrices follow OpenGL:
/// camera space looks down −z (the engine's left-handed world is mirrored there) and clip depth runs −w..w;
/// the backend draws with exactly these, so what the maths here says is what the screen shows.
/// Screen points are pixels from the bottom-left corner with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f);
    /// <summary>Cameras draw in ascending depth, a later one over an earlier one.</summary>
    public float depth;
    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int cullingMask = -1;

    public static Camera? main => World.Current.GetSystem<RenderSystem>().mainCamera;
    public static Camera[] allCameras => World.Current.GetSystem<RenderSystem>().cameras.ToArray();

    /// <summary>The window's drawing area, as <see cref="Screen"/> reports it.</summary>
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;
    static Vector2 screenSize => new(Screen.width, Screen.height);

    /// <summary>The far clip distance after the quality level's draw-distance factor.</summary>
    public float effectiveFarClipPlane => System.Math.Max(nearClipPlane * 2f, farClipPlane * QualitySettings.drawDistance);

    protected override void OnEnable() => gameObject.World.GetSystem<RenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.World.GetSystem<RenderSystem>().Remove(this);

    /// <summary>World to camera space, camera space looking down −z (the mirror of the engine's left-handed axes).</summary>
    public Matrix4x4 worldToCameraMatrix
        => Matrix4x4.CreateTranslation(-transform.position)
           * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation))
           * Matrix4x4.CreateScale(1f, 1f, -1f);

    public Matrix4x4 projectionMatrix => Perspective(fieldOfView, aspect, nearClipPlane, effectiveFarClipPlane);

    /// <summary>An OpenGL perspective projection (right-handed camera space, clip depth −w..w), row-vector form.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public Frustum frustum => new(worldToCameraMatrix * projectionMatrix);

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        return new Vector3(v.X * screenSize.X, v.Y * screenSize.Y, v.Z);
    }

    /// <summary>0..1 across the view from the bottom-left corner; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var clip = Vector4.Transform(new Vector4(position, 1f), worldToCameraMatrix * projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, clip.W);
    }

    /// <summary>The point at distance z in front of the camera that appears at screen pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => transform.position + Vector3.Transform(LocalDirection(screen) * screen.Z, transform.rotation);

    /// <summary>The line of sight through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var local = LocalDirection(screen);
        var rot = transform.rotation;
        return new Ray(transform.position + Vector3.Transform(local * nearClipPlane, rot), Vector3.Normalize(Vector3.Transform(local, rot)));
    }

    /// <summary>Camera-space direction (z = 1) through a screen pixel.</summary>
    Vector3 LocalDirection(Vector3 screen)
    {
        float t = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float nx = screenSize.X > 0 ? screen.X / screenSize.X * 2f - 1f : 0f;
        float ny = screenSize.Y > 0 ? screen.Y / screenSize.Y * 2f - 1f : 0f;
        return new Vector3(nx * t * aspect, ny * t, 1f);
    }
}
