using FugaMeme.Engine.Rendering;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Economy;

/// <summary>Answers at once: a creative for the units it fills, nothing for the others; counts the requests.</summary>
sealed class ServidorDeTeste : IAdServer
{
    public readonly HashSet<string> preenchidas = new();
    public readonly List<string> pedidos = new();

    public void Prepare() { }

    public void Request(AdFormat format, string unitId, Action<Texture2D?> reply)
    {
        pedidos.Add(unitId);
        reply(preenchidas.Contains(unitId) ? new Texture2D(format == AdFormat.Banner ? 320 : 1280, format == AdFormat.Banner ? 50 : 720) : null);
    }
}
