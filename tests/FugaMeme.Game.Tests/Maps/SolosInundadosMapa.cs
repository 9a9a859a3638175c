/*
 * Hands the flooded map's builder to the fixture base, which builds and bakes it once for its test
 * class.
 */
using FugaMeme.Game.Scenes.Mapas;

namespace FugaMeme.Game.Tests.Maps;

public sealed class SolosInundadosMapa() : MapaEmTeste(MapaSolosInundados.Construir);
