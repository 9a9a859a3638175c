/*
 * Holds one rotation per part, in the order of FigureBuilder.PartNames, and blends two poses into
 * a new one.
 */
using System.Numerics;

namespace FugaMeme.AssetForge.Characters;

/// <summary>Rotations of the shared parts (degrees, by part name) and the hips' offset from their rest place.</summary>
public sealed class Pose
{
    private readonly Vector3[] _rotations = new Vector3[FigureBuilder.PartNames.Count];

    public Vector3 HipsOffset { get; set; }

    /// <summary>
    /// Replaces all three angles: setting x and later only y puts x back to 0. An unknown part name
    /// throws.
    /// </summary>
    public Pose Set(string part, float x = 0, float y = 0, float z = 0)
    {
        _rotations[Index(part)] = new Vector3(x, y, z);
        return this;
    }

    public Vector3 Get(int index) => _rotations[index];

    /// <summary>
    /// Blends each angle by itself, so 170 to -170 passes through 0 rather than 180; t is not
    /// clamped.
    /// </summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var p = new Pose { HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t) };
        for (int i = 0; i < p._rotations.Length; i++) p._rotations[i] = Vector3.Lerp(a._rotations[i], b._rotations[i], t);
        return p;
    }

    private static int Index(string part)
    {
        for (int i = 0; i < FigureBuilder.PartNames.Count; i++)
            if (FigureBuilder.PartNames[i] == part) return i;
        throw new ArgumentException($"no part {part}", nameof(part));
    }
}
