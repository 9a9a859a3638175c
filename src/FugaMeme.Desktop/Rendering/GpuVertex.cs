using System.Numerics;
using System.Runtime.InteropServices;

namespace FugaMeme.Desktop.Rendering;

/// <summary>One interleaved vertex as the lit program reads it (attribute slots 0..3).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex
{
    public const int Stride = 36;
    public Vector3 position;
    public Vector2 uv;
    public Vector3 normal;
    public uint color; // RGBA8, red in the lowest byte
}
