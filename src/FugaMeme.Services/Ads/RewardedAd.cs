namespace FugaMeme.Services.Ads;

/// <summary>A full-screen advert that may be closed at any time and earns its reward when its countdown ends.</summary>
public sealed class RewardedAd : FullScreenAd, IRewardedAd
{
    internal RewardedAd(IAdServer server, string unitId, float countdownSeconds)
        : base(server, AdFormat.Rewarded, unitId, countdownSeconds) { }

    public event EventHandler? rewardEarned;

    internal override string CountdownText(int seconds) => $"Recompensa em {seconds} s";
    internal override string endText => "Recompensa garantida!";
    internal override bool closableDuringCountdown => true;

    internal override void Watched() => rewardEarned?.Invoke(this, EventArgs.Empty);
}
