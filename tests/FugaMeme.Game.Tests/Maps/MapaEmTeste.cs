using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Maps;

/// <summary>A map built headless in a world of its own with its navigation baked, shared by one test class.</summary>
public abstract class MapaEmTeste
{
    public readonly FugaMeme.Engine.Core.World world;
    public readonly MapaConstruido mapa;
    public readonly NavMeshData navegacao;

    protected MapaEmTeste(Func<MapaConstruido> construir)
    {
        world = FugaMeme.Engine.Core.World.Create(7);
        mapa = construir();
        navegacao = NavegacaoDoMapa.Assar(mapa.raiz);
        world.Tick(1 / 60f);
    }
}
