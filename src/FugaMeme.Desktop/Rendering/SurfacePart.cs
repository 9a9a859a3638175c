namespace FugaMeme.Desktop.Rendering;

/// <summary>Which part of a picture a draw covers (see <see cref="PictureCut"/>).</summary>
internal enum SurfacePart
{
    /// <summary>The whole surface, as its mesh has it.</summary>
    Whole,
    /// <summary>The whole quad of a picture seen too small for its hull and core to hold.</summary>
    Quad,
    /// <summary>The hull around everything not transparent.</summary>
    Hull,
    /// <summary>Rectangles where the picture is fully opaque, inside the hull.</summary>
    Core,
}
