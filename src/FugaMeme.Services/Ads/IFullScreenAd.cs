namespace FugaMeme.Services.Ads;

/// <summary>
/// An advert over the whole screen, with a countdown and a close button; interstitials are these. Showing uses the
/// loaded creative up: load again for another showing. Notifications are raised on the main thread.
/// </summary>
public interface IFullScreenAd : IAdvert
{
    bool isShowing { get; }
    /// <summary>Does nothing unless loaded and no other full-screen advert is showing.</summary>
    void Show();
    event EventHandler? closed;
}
