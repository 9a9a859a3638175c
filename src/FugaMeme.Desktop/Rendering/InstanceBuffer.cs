using System.Numerics;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Every model matrix of one camera's pass in one buffer, uploaded once; each draw points the instance attribute
/// (slots 8..11, one matrix per instance) at its own range.
/// </summary>
internal sealed class InstanceBuffer
{
    const uint Slot = 8;
    const int MatrixBytes = 64;
    Matrix4x4[] _matrices = new Matrix4x4[1024];
    int _count;
    uint _vbo;
    int _gpuCapacity;

    public int count => _count;

    public void Clear() => _count = 0;

    public int Add(in Matrix4x4 m)
    {
        if (_count == _matrices.Length) Array.Resize(ref _matrices, _matrices.Length * 2);
        _matrices[_count] = m;
        return _count++;
    }

    public unsafe void Upload()
    {
        if (_count == 0) return;
        fixed (Matrix4x4* p = _matrices)
        {
            if (_vbo == 0 || _gpuCapacity < _count)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _gpuCapacity = _matrices.Length;
                _vbo = Rlgl.LoadVertexBuffer(p, _gpuCapacity * MatrixBytes, true);
            }
            else Rlgl.UpdateVertexBuffer(_vbo, p, _count * MatrixBytes, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attribute at the matrices from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        for (uint k = 0; k < 4; k++)
        {
            Rlgl.SetVertexAttribute(Slot + k, 4, Rlgl.FLOAT, false, MatrixBytes, first * MatrixBytes + (int)k * 16);
            Rlgl.EnableVertexAttribute(Slot + k);
            Rlgl.SetVertexAttributeDivisor(Slot + k, 1);
        }
    }

    public void Unload()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _gpuCapacity = 0;
    }
}
