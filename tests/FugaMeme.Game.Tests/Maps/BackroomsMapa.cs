/*
 * Hands the Backrooms builder to the fixture base, which builds and bakes the map once for its
 * test class.
 */
using FugaMeme.Game.Scenes.Mapas;

namespace FugaMeme.Game.Tests.Maps;

public sealed class BackroomsMapa() : MapaEmTeste(MapaBackrooms.Construir);
