using System.Numerics;
using Texture2D = FugaMeme.Engine.Rendering.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// What a minimal program would draw of a scene, for measuring the renderer against: a floor and plain alpha-tested
/// pictures facing the camera, through raylib's own means, without lights, fog, sorting or interface. Set on
/// <see cref="DesktopHost.baseline"/>, it is drawn instead of the world (which then does not tick), in the same
/// window and with the same multisampling.
/// </summary>
public sealed class BaselineScene
{
    /// <summary>The floor: a square of <see cref="floorSize"/> units around <see cref="floorCentre"/>, its texture tiled every <see cref="floorTile"/> units.</summary>
    public Texture2D? floorTexture;
    public Vector3 floorCentre;
    public float floorSize = 100f, floorTile = 4f;
    /// <summary>Pictures by their centre and width, square.</summary>
    public readonly List<(Vector3 centre, float size, Texture2D picture)> pictures = new();
}
