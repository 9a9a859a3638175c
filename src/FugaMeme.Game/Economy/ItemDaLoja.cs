namespace FugaMeme.Game.Economy;

/// <summary>
/// One thing the shop sells. <paramref name="chave"/> is the item's object name and its stored ownership key (1 when
/// bought); for an emoticon it is also the characters' animation flag. <paramref name="icone"/> is an asset path;
/// <paramref name="efeito"/>, when given, says under the name what the item changes in play.
/// </summary>
public sealed record ItemDaLoja(string chave, string rotulo, string icone, int preco, string? efeito = null);
