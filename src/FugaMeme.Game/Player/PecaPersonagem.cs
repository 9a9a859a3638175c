using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Player;

/// <summary>A rigid part of a character: its pivot relative to its parent's pivot (the avatar itself for the root) and its mesh.</summary>
public sealed record PecaPersonagem(string nome, string? pai, Vector3 posicao, Mesh mesh);
