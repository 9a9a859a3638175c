using System.Numerics;

namespace FugaMeme.Desktop.Rendering;

/// <summary>One world text of one camera's pass, placed and coloured, ready to sort and draw.</summary>
internal struct TextDraw
{
    public uint texture;
    /// <summary>The quad's bottom-left corner and its two edges, in the world.</summary>
    public Vector3 corner, axisX, axisY;
    /// <summary>Depth of the quad's centre along the camera's view.</summary>
    public float distance;
    public Vector4 fill, outline;
}
