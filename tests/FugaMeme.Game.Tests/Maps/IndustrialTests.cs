/*
 * Adds no checks of its own: the inherited ones run on one shared build of the industrial map.
 */
namespace FugaMeme.Game.Tests.Maps;

public sealed class IndustrialTests(IndustrialMapa mapa) : MapaTests(mapa), IClassFixture<IndustrialMapa>;
