using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>A small vertex array of positions only (attribute slot 0), for the full-screen sky and the text quads.</summary>
internal sealed class PositionArray
{
    readonly uint _vao, _vbo;
    readonly int _count;

    /// <summary>Vertices of <paramref name="components"/> floats each, drawn as triangles.</summary>
    public unsafe PositionArray(ReadOnlySpan<float> positions, int components)
    {
        _count = positions.Length / components;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (float* p = positions) _vbo = Rlgl.LoadVertexBuffer(p, positions.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, components, Rlgl.FLOAT, false, components * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    public void Bind() => Rlgl.EnableVertexArray(_vao);

    /// <summary>Draws with the array bound by <see cref="Bind"/>.</summary>
    public void Draw() => Rlgl.DrawVertexArray(0, _count);

    public void Unload()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
    }
}
