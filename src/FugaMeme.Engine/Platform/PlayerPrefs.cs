using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// The game's settings, as its behaviours call them. Backed by one <see cref="SettingsStore"/> in the user's data
/// folder (<see cref="StandardFolders.data"/>), opened on first use. A write marks the store dirty; the world then
/// writes it at most once a second, on every scene change, on <see cref="Save"/> and on quit.
/// </summary>
public static class PlayerPrefs
{
    static SettingsStore? _store;
    static World? _attached;

    static PlayerPrefs()
    {
        // Last chance when the process ends without a quit request (window closed, signal).
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => _store?.Flush();
    }

    /// <summary>The store in use; tests and portable set-ups may replace it.</summary>
    public static SettingsStore store
    {
        get => _store ??= new SettingsStore(StandardFolders.data);
        set
        {
            if (!ReferenceEquals(_store, value)) _store?.Flush();
            _store = value;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static bool HasKey(string key) => store.HasKey(key);

    public static void SetInt(string key, int value) => Writable().SetInt(key, value);
    public static void SetFloat(string key, float value) => Writable().SetFloat(key, value);
    public static void SetString(string key, string value) => Writable().SetString(key, value);
    public static void DeleteKey(string key) => Writable().DeleteKey(key);
    public static void DeleteAll() => Writable().DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Save() => store.Flush();

    /// <summary>Writes pending changes if the store was ever opened (quit, scene change).</summary>
    internal static void SaveIfOpen() => _store?.Flush();

    internal static void FlushIfDue() => _store?.FlushIfDue();

    // The running world carries the periodic flush and the flush on scene change.
    static SettingsStore Writable()
    {
        var world = World.Current;
        if (!ReferenceEquals(world, _attached))
        {
            _attached = world;
            world.GetSystem<SettingsFlushSystem>();
            world.SceneLoaded += static _ => SaveIfOpen();
        }
        return store;
    }
}
