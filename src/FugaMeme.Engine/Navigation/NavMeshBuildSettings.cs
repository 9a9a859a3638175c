namespace FugaMeme.Engine.Navigation;

/// <summary>How a walkable surface is baked: the cell grid and the size and abilities of the agents that walk it.</summary>
public struct NavMeshBuildSettings
{
    /// <summary>Width and depth of one cell of the height field, in units.</summary>
    public float cellSize = 0.5f;
    /// <summary>Vertical resolution of the height field, in units.</summary>
    public float cellHeight = 0.05f;
    /// <summary>Walkable cells are kept at least this far from walls and drops.</summary>
    public float agentRadius = 0.5f;
    /// <summary>Free height an agent needs above the floor.</summary>
    public float agentHeight = 2f;
    /// <summary>Highest step an agent walks up or down between neighbouring cells.</summary>
    public float agentClimb = 0.4f;
    /// <summary>Steepest walkable surface, in degrees.</summary>
    public float agentSlope = 45f;

    public NavMeshBuildSettings() { }

    internal readonly void Validate()
    {
        if (!(cellSize > 0f) || !(cellHeight > 0f)) throw new ArgumentException("cell size and height must be positive");
        if (agentRadius < 0f || !(agentHeight > 0f) || agentClimb < 0f) throw new ArgumentException("agent radius, height and climb must be non-negative, height positive");
    }
}
