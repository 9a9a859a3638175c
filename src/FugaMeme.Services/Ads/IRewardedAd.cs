namespace FugaMeme.Services.Ads;

/// <summary>A full-screen advert that can be closed at any time and grants its reward only when watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Raised when the countdown ends, before the player closes the advert.</summary>
    event EventHandler? rewardEarned;
}
