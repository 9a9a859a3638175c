namespace FugaMeme.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, sub-mesh i with material i (the last one repeats).</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? _filter;

    public override Mesh? drawnMesh
    {
        get
        {
            if (_filter == null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }
}
