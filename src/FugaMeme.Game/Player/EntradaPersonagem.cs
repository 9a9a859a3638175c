namespace FugaMeme.Game.Player;

/// <summary>One character of the roster: its place, its model file (an asset path without extension) and the name its object carries in a scene.</summary>
public sealed record EntradaPersonagem(int indice, string arquivo, string nomeExibido, string controlador);
