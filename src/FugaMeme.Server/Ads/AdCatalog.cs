using System.Buffers.Binary;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Ads;

/// <summary>
/// The house network's creatives and fill, served to the games. Creatives are the PNG pictures of the data
/// folder's "ads" folder, or, while it has none, the game's own "UI/Ads" assets: a banner is a picture at least
/// three times as wide as tall, a full-screen creative any other landscape one. Fill comes from "adverts.json"
/// in the data folder: {"fill": 0.8, "units": {"casa-revival": 0}}, a share of requests per unit (the default
/// share for units not named), 1 without a file. Both are read again when they change.
/// </summary>
public sealed class AdCatalog(string dataDir, ILogger log)
{
    public const string FolderName = "ads";
    public const string SettingsName = "adverts.json";
    public enum Form { Banner, FullScreen }

    public sealed record Creative(string name, byte[] png);

    readonly object _gate = new();
    readonly System.Random _random = new();
    readonly string _folder = Path.Combine(dataDir, FolderName);
    readonly string _settingsPath = Path.Combine(dataDir, SettingsName);
    string? _folderStamp, _settingsStamp;
    Creative[] _banners = [], _screens = [];
    double _fill = 1;
    Dictionary<string, double> _unitFill = new(StringComparer.Ordinal);

    /// <summary>A creative for one request of <paramref name="unitId"/>, or null when the unit has no fill this time.</summary>
    public Creative? Pick(string unitId, Form form)
    {
        lock (_gate)
        {
            Refresh();
            var choices = form == Form.Banner ? _banners : _screens;
            double fill = _unitFill.TryGetValue(unitId, out var f) ? f : _fill;
            if (choices.Length == 0 || _random.NextDouble() >= fill) return null;
            return choices[_random.Next(choices.Length)];
        }
    }

    void Refresh()
    {
        var folder = Directory.Exists(_folder) && Directory.EnumerateFiles(_folder, "*.png").Any() ? _folder : PackagedFolder();
        string folderStamp = folder == null ? "" : folder + "|" + string.Join("|", Directory.EnumerateFiles(folder, "*.png")
            .Select(p => p + ":" + File.GetLastWriteTimeUtc(p).Ticks).Order(StringComparer.Ordinal));
        if (folderStamp != _folderStamp)
        {
            _folderStamp = folderStamp;
            LoadCreatives(folder);
        }
        string settingsStamp = File.Exists(_settingsPath) ? File.GetLastWriteTimeUtc(_settingsPath).Ticks + ":" + new FileInfo(_settingsPath).Length : "";
        if (settingsStamp != _settingsStamp)
        {
            _settingsStamp = settingsStamp;
            LoadSettings();
        }
    }

    void LoadCreatives(string? folder)
    {
        var banners = new List<Creative>();
        var screens = new List<Creative>();
        foreach (var file in folder == null ? Enumerable.Empty<string>() : Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal))
        {
            try
            {
                var png = File.ReadAllBytes(file);
                if (!TrySize(png, out int w, out int h)) { log.LogError("advert creative {File} is not a PNG picture", file); continue; }
                var c = new Creative(Path.GetFileNameWithoutExtension(file), png);
                if (w >= 3 * h) banners.Add(c);
                else if (w >= h) screens.Add(c);
            }
            catch (IOException e) { log.LogError("advert creative {File} could not be read: {Message}", file, e.Message); }
        }
        _banners = banners.ToArray();
        _screens = screens.ToArray();
        log.LogInformation("advert creatives from {Folder}: {Banners} banners, {Screens} full-screen", folder ?? "(none)", _banners.Length, _screens.Length);
    }

    void LoadSettings()
    {
        _fill = 1;
        _unitFill = new Dictionary<string, double>(StringComparer.Ordinal);
        if (!File.Exists(_settingsPath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_settingsPath));
            if (doc.RootElement.TryGetProperty("fill", out var fill)) _fill = Math.Clamp(fill.GetDouble(), 0, 1);
            if (doc.RootElement.TryGetProperty("units", out var units))
                foreach (var u in units.EnumerateObject()) _unitFill[u.Name] = Math.Clamp(u.Value.GetDouble(), 0, 1);
            log.LogInformation("advert fill {Fill}, {Units} units of their own", _fill, _unitFill.Count);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException)
        {
            log.LogError("advert settings {File} not used: {Message}", _settingsPath, e.Message);
        }
    }

    /// <summary>Width and height from a PNG's header.</summary>
    static bool TrySize(byte[] png, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return width > 0 && height > 0;
    }

    /// <summary>The game's creatives: $FUGAMEME_ASSETS, "assets" beside the program, or the source tree's.</summary>
    static string? PackagedFolder()
    {
        var roots = new List<string?> { Environment.GetEnvironmentVariable("FUGAMEME_ASSETS"), Path.Combine(AppContext.BaseDirectory, "assets") };
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FugaMeme.slnx"))) roots.Add(Path.Combine(dir.FullName, "assets"));
        return roots.Where(r => !string.IsNullOrEmpty(r)).Select(r => Path.Combine(r!, "UI", "Ads")).FirstOrDefault(Directory.Exists);
    }
}
