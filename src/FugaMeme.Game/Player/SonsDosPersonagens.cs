namespace FugaMeme.Game.Player;

/// <summary>The sounds every character carries, as asset paths without extension.</summary>
public sealed record SonsDosPersonagens(
    IReadOnlyList<string> danoMasculino, string danoFeminino, string morte, string moeda, string paradaDoTempo, string voltaDoTempo);
