namespace FugaMeme.Services.Ads;

/// <summary>A full-screen advert whose close button appears when its countdown ends.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(IAdServer server, string unitId, float countdownSeconds)
        : base(server, AdFormat.Interstitial, unitId, countdownSeconds) { }

    internal override string CountdownText(int seconds) => $"Fechar em {seconds} s";
    internal override string endText => "";
    internal override bool closableDuringCountdown => false;
}
