namespace FugaMeme.Game.Tests.Maps;

public sealed class IndustrialTests(IndustrialMapa mapa) : MapaTestes(mapa), IClassFixture<IndustrialMapa>;
