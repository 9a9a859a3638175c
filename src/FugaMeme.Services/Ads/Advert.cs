using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Services.Ads;

/// <summary>What every form of advert shares: asking the server for a creative and taking the answer on the main thread.</summary>
public abstract class Advert : IAdvert
{
    readonly IAdServer _server;
    readonly AdFormat _format;
    int _ticket;

    private protected Advert(IAdServer server, AdFormat format, string unitId)
    {
        _server = server;
        _format = format;
        this.unitId = unitId;
    }

    public string unitId { get; }

    /// <summary>The creative of the last load that got one, until it is used up or dropped.</summary>
    private protected Texture2D? creative { get; set; }

    public virtual bool isLoaded => creative != null;

    /// <summary>Whether a load may start (a destroyed banner loads no more).</summary>
    private protected virtual bool canLoad => true;

    public void Load()
    {
        if (!canLoad) return;
        // Taken here, on the main thread: the answer may come on any thread.
        var queue = MainThreadQueue.Of(World.Current);
        int ticket = ++_ticket;
        _server.Request(_format, unitId, answer => queue.Post(() =>
        {
            if (ticket != _ticket || !canLoad) return;
            creative = answer;
            OnLoaded();
        }));
    }

    /// <summary>A load's answer arrived, on the main thread; <see cref="creative"/> holds it (null: nothing to show).</summary>
    private protected virtual void OnLoaded() { }
}
