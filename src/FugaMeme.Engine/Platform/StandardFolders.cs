namespace FugaMeme.Engine.Platform;

/// <summary>
/// The user's own folders: home, downloads (where screenshots go) and the game's data folder. Linux follows the
/// XDG base and user directories; Windows and macOS use their usual places.
/// </summary>
public static class StandardFolders
{
    /// <summary>The environment variable that names another data folder (the product's own, see <see cref="ProductIdentity"/>).</summary>
    public static string DataFolderVariable => Application.identity.dataFolderVariable;
    static string ProductFolder => Application.identity.dataFolderName;

    static string? _chosen;

    public static string home
    {
        get
        {
            var h = OperatingSystem.IsWindows() ? null : Environment.GetEnvironmentVariable("HOME");
            return string.IsNullOrEmpty(h) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : h;
        }
    }

    /// <summary>Where the settings live: the folder given to <see cref="UseData"/>, else <see cref="usualData"/>.</summary>
    public static string data => _chosen ?? usualData;

    /// <summary>Makes <paramref name="folder"/> the data folder of this run (start-up falls back to a temporary one).</summary>
    public static void UseData(string? folder) => _chosen = folder == null ? null : Path.GetFullPath(folder);

    /// <summary>Whether the <see cref="DataFolderVariable"/> names the data folder, rather than the platform's usual place.</summary>
    public static bool dataChosenByUser => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DataFolderVariable));

    /// <summary>The folder the <see cref="DataFolderVariable"/> names, else the platform's per-user application data.</summary>
    public static string usualData
    {
        get
        {
            var overridden = Environment.GetEnvironmentVariable(DataFolderVariable);
            if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);
            if (OperatingSystem.IsWindows()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ProductFolder);
            if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", ProductFolder);
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(root, ProductFolder);
        }
    }

    /// <summary>The user's downloads folder, created when missing.</summary>
    public static string downloads
    {
        get
        {
            var path = DownloadsPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    static string DownloadsPath()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            var configRoot = !string.IsNullOrEmpty(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
            var dir = ReadUserDir(Path.Combine(configRoot, "user-dirs.dirs"), "XDG_DOWNLOAD_DIR", home);
            if (dir != null) return dir;
        }
        return Path.Combine(home, "Downloads");
    }

    /// <summary>
    /// A path in <paramref name="folder"/> for <paramref name="fileName"/> that names nothing yet: the name itself,
    /// else the name with a counter before the extension ("Print_x.png" → "Print_x (1).png" with the default
    /// format; "{0}" gives "Print_x1.png"). Screenshots already requested this frame count as taken.
    /// </summary>
    public static string UniqueFilePath(string folder, string fileName, string counterFormat = " ({0})")
    {
        if (string.IsNullOrEmpty(fileName) || fileName is "." or ".." || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || fileName.Contains('/') || fileName.Contains('\\'))
            throw new ArgumentException($"not a plain file name: '{fileName}'", nameof(fileName));
        string stem = Path.GetFileNameWithoutExtension(fileName), ext = Path.GetExtension(fileName);
        string candidate = Path.GetFullPath(Path.Combine(folder, fileName));
        for (int n = 1; Taken(candidate); n++)
        {
            if (n > 100_000) throw new IOException($"no free name for {fileName} in {folder}");
            candidate = Path.GetFullPath(Path.Combine(folder, stem + string.Format(System.Globalization.CultureInfo.InvariantCulture, counterFormat, n) + ext));
        }
        return candidate;

        static bool Taken(string p) => File.Exists(p) || Directory.Exists(p) || ScreenCapture.IsRequested(p);
    }

    /// <summary>Whether <paramref name="path"/> lies inside the home, downloads or data folder.</summary>
    public static bool IsInsideUserFolders(string path)
    {
        var full = Path.GetFullPath(path);
        return IsInside(full, home) || IsInside(full, DownloadsPath()) || IsInside(full, data);
    }

    internal static bool IsInside(string fullPath, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var cmp = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return fullPath.StartsWith(root, cmp);
    }

    /// <summary>One entry of an XDG user-dirs file ('NAME="$HOME/x"' or an absolute path); null when absent or unusable.</summary>
    internal static string? ReadUserDir(string configFile, string name, string homeFolder)
    {
        if (!File.Exists(configFile)) return null;
        foreach (var raw in File.ReadLines(configFile))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(name + "=", StringComparison.Ordinal)) continue;
            var value = line[(name.Length + 1)..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1].Replace("\\\"", "\"").Replace("\\\\", "\\");
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = homeFolder + value[5..];
            else if (!value.StartsWith('/')) return null;
            value = Path.GetFullPath(value);
            // A user dir set to home itself means "disabled".
            return Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(homeFolder)) ? null : value;
        }
        return null;
    }
}
