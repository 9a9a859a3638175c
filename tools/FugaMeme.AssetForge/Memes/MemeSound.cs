namespace FugaMeme.AssetForge.Memes;

/// <summary>A meme's loop: its family, a pitch factor (1 = the family's usual pitch) and a tempo factor.</summary>
public sealed record MemeSound(MemeSoundKind Kind, float Pitch = 1f, float Tempo = 1f);
