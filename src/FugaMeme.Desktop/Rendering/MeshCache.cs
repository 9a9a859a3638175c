using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>Meshes uploaded once and again when their version changes; ones not drawn for a while are freed.</summary>
internal sealed class MeshCache
{
    const int KeepFrames = 1800;
    readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    int _frame;

    /// <summary>Meshes uploaded so far, again after a change included.</summary>
    public int uploads { get; private set; }

    public GpuMesh Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu) || gpu.version != mesh.version)
        {
            gpu?.Free();
            gpu = GpuMesh.Upload(mesh);
            uploads++;
            _meshes[mesh] = gpu;
        }
        gpu.lastUsedFrame = _frame;
        return gpu;
    }

    public void EndFrame()
    {
        if (++_frame % 300 != 0) return;
        List<Mesh>? stale = null;
        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.lastUsedFrame > KeepFrames) (stale ??= new()).Add(mesh);
        if (stale == null) return;
        foreach (var m in stale) { _meshes[m].Free(); _meshes.Remove(m); }
    }

    public void Clear()
    {
        foreach (var gpu in _meshes.Values) gpu.Free();
        _meshes.Clear();
    }
}
