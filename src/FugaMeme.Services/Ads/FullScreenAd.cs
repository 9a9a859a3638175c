using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Ads;

/// <summary>A full-screen advert: the forms differ in their countdown, when they may be closed and what watching to the end brings.</summary>
public abstract class FullScreenAd : Advert, IFullScreenAd
{
    AdScreen? _screen;

    private protected FullScreenAd(IAdServer server, AdFormat format, string unitId, float countdownSeconds) : base(server, format, unitId)
        => this.countdownSeconds = countdownSeconds;

    public event EventHandler? closed;

    public float countdownSeconds { get; }

    public bool isShowing => _screen is { IsDestroyed: false };

    /// <summary>The countdown line with <paramref name="seconds"/> to go.</summary>
    internal abstract string CountdownText(int seconds);

    /// <summary>The countdown line once it has run out.</summary>
    internal abstract string endText { get; }

    internal abstract bool closableDuringCountdown { get; }

    public void Show()
    {
        if (creative == null)
        {
            Debug.Log($"Advert {unitId} is not loaded; nothing to show.");
            return;
        }
        var screen = AdScreen.Open(this, creative);
        if (screen == null) return;
        _screen = screen;
        creative = null;
    }

    /// <summary>The countdown ran out while showing.</summary>
    internal virtual void Watched() { }

    internal void Closed()
    {
        _screen = null;
        closed?.Invoke(this, EventArgs.Empty);
    }
}
