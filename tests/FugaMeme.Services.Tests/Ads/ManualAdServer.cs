using FugaMeme.Engine.Rendering;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

/// <summary>Keeps every request until the test answers it, from whatever thread the test likes.</summary>
sealed class ManualAdServer : IAdServer
{
    public readonly List<(AdFormat format, string unitId, Action<Texture2D?> reply)> requests = new();

    public void Prepare() { }

    public void Request(AdFormat format, string unitId, Action<Texture2D?> reply) => requests.Add((format, unitId, reply));

    public static Texture2D Creative(AdFormat format) => format == AdFormat.Banner ? new Texture2D(320, 50, "banner") : new Texture2D(1280, 720, "tela");

    /// <summary>Answers request <paramref name="index"/> with a creative of its format.</summary>
    public void Fill(int index) => requests[index].reply(Creative(requests[index].format));
}
