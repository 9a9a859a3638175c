using System.Numerics;

namespace FugaMeme.AssetForge.Characters;

/// <summary>A rigid piece of a model: its pivot relative to its parent's pivot, and its mesh around the pivot.</summary>
public sealed record Part(string Name, string? Parent, Vector3 Position, MeshData Mesh);
