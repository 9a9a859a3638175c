namespace FugaMeme.Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public sealed class RectOffset
{
    public float left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(float left, float right, float top, float bottom) => (this.left, this.right, this.top, this.bottom) = (left, right, top, bottom);

    public float horizontal => left + right;
    public float vertical => top + bottom;
}
