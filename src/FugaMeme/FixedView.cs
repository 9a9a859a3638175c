using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;

namespace FugaMeme;

/// <summary>Holds the main camera at one point looking at another, whatever the scene does with it (overview screenshots).</summary>
public sealed class FixedView : Behaviour
{
    Vector3 _from, _to;

    public static void Hold(Vector3 from, Vector3 to)
    {
        var go = new GameObject("FixedView");
        DontDestroyOnLoad(go);
        var view = go.AddComponent<FixedView>();
        view._from = from;
        view._to = to;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        cam.transform.position = _from;
        cam.transform.LookAt(_to);
        cam.farClipPlane = MathF.Max(cam.farClipPlane, Vector3.Distance(_from, _to) * 3f);
    }
}
