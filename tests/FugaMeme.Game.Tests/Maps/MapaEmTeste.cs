using System.Numerics;
using FugaMeme.Engine.Core;
using System.Diagnostics;
using FugaMeme.Engine.Navigation;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Maps;

/// <summary>A map built headless in a world of its own with its navigation baked, shared by one test class.</summary>
public abstract class MapaEmTeste
{
    public readonly FugaMeme.Engine.Core.World world;
    public readonly MapaConstruido mapa;
    public readonly NavMeshData navegacao;
    public readonly TimeSpan tempoAssar;

    protected MapaEmTeste(Func<MapaConstruido> construir)
    {
        world = FugaMeme.Engine.Core.World.Create(7);
        mapa = construir();
        var relogio = Stopwatch.StartNew();
        navegacao = NavegacaoDoMapa.Assar(mapa.raiz);
        tempoAssar = relogio.Elapsed;
        world.Tick(1 / 60f);
    }
}
