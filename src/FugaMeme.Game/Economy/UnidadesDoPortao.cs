namespace FugaMeme.Game.Economy;

/// <summary>The purposes of a gate's adverts; a gate without interstitials has none.</summary>
public sealed record UnidadesDoPortao(string premiado, string? intersticial1, string? intersticial2);
