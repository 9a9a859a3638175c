using System.Numerics;

namespace FugaMeme.AssetForge.Characters;

/// <summary>Keyframes of one part: Euler rotations in degrees and, for the hips, local positions.</summary>
public sealed record Track(string Part, float[] Times, Vector3[] Rotations, Vector3[]? Positions);
