namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// One rigid part's triangles: flat-shaded, so every face has its own vertices and its face normal.
/// Positions in metres relative to the part's pivot; colours as RGBA bytes per vertex.
/// </summary>
public sealed record MeshData(float[] Positions, float[] Normals, byte[] Colors, int[] Indices)
{
    public int VertexCount => Positions.Length / 3;
}
