using System.Text;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// The game's packaged assets, under one root folder: the one the product's <see cref="RootVariable"/> names, else
/// "assets" beside the executable, else the "assets" folder of the source tree (found by walking up to a folder
/// holding a solution file). Assets are listed per
/// folder (not its subfolders) in ordinal order of their file names, so every machine sees the same order; an
/// asset's name is its file name without extension, normalised to NFC. Each file is loaded once and shared.
/// </summary>
public static class Resources
{
    /// <summary>"FUGAMEME_ASSETS" for the game.</summary>
    public static string RootVariable => Application.identity.assetsVariable;

    sealed record Loader(string[] extensions, Func<string, object> load);

    static readonly Dictionary<Type, Loader> _loaders = new();
    static readonly Dictionary<(Type, string), object> _cache = new();
    static readonly object _gate = new();
    static string? _root;

    static Resources()
    {
        string[] pictures = [".png", ".jpg", ".jpeg", ".bmp", ".tga"];
        RegisterLoader(Texture2D.Load, pictures);
        RegisterLoader(path => Sprite.Create(Get<Texture2D>(path)), pictures);
        RegisterLoader(AudioClip.Load, ".wav");
    }

    /// <summary>The assets folder; setting it (tests, tools) forgets everything loaded so far.</summary>
    public static string root
    {
        get { lock (_gate) return _root ??= Locate(); }
        set
        {
            lock (_gate)
            {
                _root = Path.GetFullPath(value);
                _cache.Clear();
            }
        }
    }

    /// <summary>Teaches the folder listing a new kind of asset, read from files with these extensions.</summary>
    public static void RegisterLoader<T>(Func<string, T> load, params string[] extensions) where T : class
    {
        lock (_gate) _loaders[typeof(T)] = new Loader(extensions, path => load(path));
    }

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> in <paramref name="folder"/> (relative to the root), in ordinal
    /// order of file names. A file that cannot be loaded is left out with a log line naming it, so one damaged
    /// file never costs the rest of its folder.
    /// </summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        foreach (var (_, path) in Files<T>(folder))
        {
            try { result.Add(Get<T>(path)); }
            catch (Exception e) when (IsUnreadable(e))
            {
                Core.Debug.LogError($"The asset {path} cannot be loaded ({e.Message}); it is left out.");
            }
        }
        return result.ToArray();
    }

    /// <summary>Whether <paramref name="e"/> is how a loader says a file is missing, unreadable or not what its name says.</summary>
    public static bool IsUnreadable(Exception e)
        => e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException or InvalidOperationException
            or System.Text.Json.JsonException or ArgumentException;

    /// <summary>The names of the assets <see cref="LoadAll{T}"/> would load, in the same order, without reading a file.</summary>
    public static string[] Names<T>(string folder) where T : class => Files<T>(folder).Select(static f => AssetName(f.path)).ToArray();

    static List<(string name, string path)> Files<T>(string folder) where T : class
    {
        var loader = LoaderFor<T>();
        var dir = Resolve(folder);
        var files = new List<(string name, string path)>();
        if (!Directory.Exists(dir)) return files;
        foreach (var path in Directory.EnumerateFiles(dir))
            if (Matches(loader, path)) files.Add((Path.GetFileName(path).Normalize(NormalizationForm.FormC), path));
        files.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
        return files;
    }

    /// <summary>The full path of the file at <paramref name="path"/> (relative to the root, with its extension), whether it exists or not.</summary>
    public static string PathOf(string path) => Resolve(path);

    /// <summary>The asset at "folder/name" (no extension) of type <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var loader = LoaderFor<T>();
        var full = Resolve(path);
        var dir = Path.GetDirectoryName(full)!;
        var wanted = Path.GetFileName(full).Normalize(NormalizationForm.FormC);
        if (!Directory.Exists(dir)) return null;
        string? best = null;
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            if (!Matches(loader, file) || !string.Equals(AssetName(file), wanted, StringComparison.Ordinal)) continue;
            if (best == null || string.CompareOrdinal(Path.GetFileName(file), Path.GetFileName(best)) < 0) best = file;
        }
        return best == null ? null : Get<T>(best);
    }

    static string AssetName(string path) => Path.GetFileNameWithoutExtension(path).Normalize(NormalizationForm.FormC);

    static bool Matches(Loader loader, string path)
    {
        var ext = Path.GetExtension(path);
        foreach (var e in loader.extensions) if (string.Equals(e, ext, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    static Loader LoaderFor<T>()
    {
        lock (_gate)
            return _loaders.TryGetValue(typeof(T), out var l) ? l : throw new ArgumentException($"no asset loader for {typeof(T).Name}");
    }

    static T Get<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        lock (_gate) if (_cache.TryGetValue(key, out var hit)) return (T)hit;
        var asset = LoaderFor<T>().load(path);
        switch (asset)
        {
            case Texture2D t: t.name = AssetName(path); break;
            case Sprite s: s.name = AssetName(path); break;
            case AudioClip a: a.name = AssetName(path); break;
        }
        lock (_gate) return (T)(_cache.TryAdd(key, asset) ? asset : _cache[key]);
    }

    /// <summary>A path relative to the root with "/" between parts; rooted paths and ".." are refused.</summary>
    static string Resolve(string relative)
    {
        relative ??= "";
        var parts = relative.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (Path.IsPathRooted(relative) || relative.StartsWith('/') || relative.StartsWith('\\'))
            throw new ArgumentException($"asset paths are relative to the assets folder: '{relative}'", nameof(relative));
        foreach (var p in parts)
            if (p is "." or ".." || p.Contains(':'))
                throw new ArgumentException($"asset path leaves the assets folder: '{relative}'", nameof(relative));
        var rootDir = root;
        var full = Path.GetFullPath(Path.Combine([rootDir, .. parts]));
        if (full != rootDir && !StandardFolders.IsInside(full, rootDir))
            throw new ArgumentException($"asset path leaves the assets folder: '{relative}'", nameof(relative));
        return full;
    }

    static string Locate()
    {
        var env = Environment.GetEnvironmentVariable(RootVariable);
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(assets) && dir.EnumerateFiles("*.slnx").Any()) return assets;
        }
        return Path.GetFullPath(beside);
    }
}
