using System.Numerics;
using Mesh = FugaMeme.Engine.Rendering.Mesh;
using Texture2D = FugaMeme.Engine.Rendering.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The fine and coarse <see cref="AlphaCells"/> of each picture and the <see cref="PictureCut"/>s of each quad
/// showing it, made on first use and again when the mesh or the picture changes; a picture that changes again
/// within <see cref="SettleFrames"/> of its last cut (a video, say) is drawn whole until it rests. Unused entries
/// are freed.
/// </summary>
internal sealed class PictureCutCache
{
    const int KeepFrames = 1800;
    const int SettleFrames = 60;

    sealed class Cut
    {
        public AlphaCells? fine, coarse;
        public int version, madeFrame, usedFrame;
        public readonly Dictionary<(Mesh, Vector4, bool), (int version, PictureCut? quad)> quads = new();
    }

    readonly Dictionary<Texture2D, Cut> _cuts = new(ReferenceEqualityComparer.Instance);
    int _frame;

    /// <summary>The fine or coarse cut of <paramref name="mesh"/> showing <paramref name="texture"/>, or null when it is no whole-picture quad or the picture is changing.</summary>
    public PictureCut? Get(Mesh mesh, Texture2D texture, Vector4 uvTransform, bool fine)
    {
        if (!_cuts.TryGetValue(texture, out var cut)) _cuts[texture] = cut = new Cut { madeFrame = _frame - SettleFrames };
        cut.usedFrame = _frame;
        if (cut.fine == null || cut.coarse == null || cut.version != texture.version)
        {
            if (_frame - cut.madeFrame < SettleFrames) return null;
            cut.fine = AlphaCells.Of(texture, fine: true);
            cut.coarse = AlphaCells.Of(texture, fine: false);
            cut.version = texture.version;
            cut.madeFrame = _frame;
            cut.quads.Clear();
        }
        var key = (mesh, uvTransform, fine);
        if (!cut.quads.TryGetValue(key, out var entry) || entry.version != mesh.version)
            cut.quads[key] = entry = (mesh.version, PictureCut.Of(mesh, uvTransform, fine ? cut.fine : cut.coarse));
        return entry.quad;
    }

    public void EndFrame()
    {
        if (++_frame % 300 != 0) return;
        List<Texture2D>? stale = null;
        foreach (var (t, cut) in _cuts)
            if (_frame - cut.usedFrame > KeepFrames) (stale ??= new()).Add(t);
        if (stale != null) foreach (var t in stale) _cuts.Remove(t);
    }
}
