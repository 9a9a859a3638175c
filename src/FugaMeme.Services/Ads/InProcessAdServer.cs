using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Services.Ads;

/// <summary>
/// The house creatives served inside the game's own process: pictures of the assets folder "UI/Ads", a banner
/// being any picture at least three times as wide as tall and a full-screen creative any other landscape one.
/// Each request waits a latency drawn from the settings on a worker thread, then gets a creative chosen at
/// random, or none by the fill rate.
/// </summary>
public sealed class InProcessAdServer(AdSettings settings) : IAdServer
{
    public const string Folder = "UI/Ads";

    readonly object _gate = new();
    readonly System.Random _random = new();
    Texture2D[]? _banners, _screens;

    public void Prepare() => Task.Run(Catalogue);

    public void Request(AdFormat format, string unitId, Action<Texture2D?> reply)
    {
        double wait;
        lock (_gate) wait = settings.latencyMin + _random.NextDouble() * (settings.latencyMax - settings.latencyMin);
        Task.Run(async () =>
        {
            Texture2D? creative = null;
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(wait));
                creative = Pick(format);
            }
            finally { reply(creative); }
        });
    }

    Texture2D? Pick(AdFormat format)
    {
        var (banners, screens) = Catalogue();
        var choices = format == AdFormat.Banner ? banners : screens;
        lock (_gate)
        {
            if (choices.Length == 0 || _random.NextDouble() >= settings.fillRate) return null;
            return choices[_random.Next(choices.Length)];
        }
    }

    (Texture2D[] banners, Texture2D[] screens) Catalogue()
    {
        lock (_gate)
        {
            if (_banners != null) return (_banners, _screens!);
        }
        Texture2D[] all;
        try { all = Resources.LoadAll<Texture2D>(Folder); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogError($"Advert creatives could not be read: {e.Message}");
            all = [];
        }
        var banners = all.Where(static t => t.width >= 3 * t.height).ToArray();
        var screens = all.Where(static t => t.width >= t.height && t.width < 3 * t.height).ToArray();
        if (banners.Length == 0 || screens.Length == 0)
            Debug.Log($"Advert creatives in {Folder}: {banners.Length} banners, {screens.Length} full-screen; a format without any never loads.");
        lock (_gate)
        {
            _banners ??= banners;
            _screens ??= screens;
            return (_banners, _screens);
        }
    }
}
