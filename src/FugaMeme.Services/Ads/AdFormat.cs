/*
 * Tells the ad server which kind of creative a load wants.
 */
namespace FugaMeme.Services.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
