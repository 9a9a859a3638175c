namespace FugaMeme.Game.Economy;

/// <summary>A shop emoticon: <paramref name="chave"/> is the item's object name, its stored key and the character's animation flag.</summary>
public sealed record EntradaEmoticon(string chave, string rotulo, string icone);
