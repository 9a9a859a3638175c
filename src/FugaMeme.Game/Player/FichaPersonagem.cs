namespace FugaMeme.Game.Player;

/// <summary>
/// What the menu and the unlock notice know of one character: its index, the stone head's name that unlocks it and
/// the message that announces it (none for the two free characters), and its voice and portrait as asset paths
/// without extension.
/// </summary>
public sealed record FichaPersonagem(int indice, string? chaveDesbloqueio, string? mensagemDesbloqueio, string voz, string retrato);
