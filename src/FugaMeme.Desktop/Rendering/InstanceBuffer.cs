using System.Numerics;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Every model matrix of one camera's pass in one buffer, uploaded once; each draw points the instance attribute
/// (slots 8..11, one matrix per instance) at its own range. Three buffers take turns, so a frame never writes the
/// one the previous frames may still be drawing from (a software rasteriser would wait for them).
/// </summary>
internal sealed class InstanceBuffer
{
    const uint Slot = 8;
    const int MatrixBytes = 64;
    Matrix4x4[] _matrices = new Matrix4x4[1024];
    int _count;
    readonly uint[] _vbos = new uint[3];
    readonly int[] _capacities = new int[3];
    int _turn;
    uint _vbo;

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
        _turn = (_turn + 1) % _vbos.Length;
        fixed (Matrix4x4* p = _matrices)
        {
            if (_vbos[_turn] == 0 || _capacities[_turn] < _count)
            {
                if (_vbos[_turn] != 0) Rlgl.UnloadVertexBuffer(_vbos[_turn]);
                _capacities[_turn] = _matrices.Length;
                _vbos[_turn] = Rlgl.LoadVertexBuffer(p, _matrices.Length * MatrixBytes, true);
            }
            else Rlgl.UpdateVertexBuffer(_vbos[_turn], p, _count * MatrixBytes, 0);
        }
        _vbo = _vbos[_turn];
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
        for (int i = 0; i < _vbos.Length; i++)
        {
            if (_vbos[i] != 0) Rlgl.UnloadVertexBuffer(_vbos[i]);
            _vbos[i] = 0;
            _capacities[i] = 0;
        }
        _vbo = 0;
    }
}
