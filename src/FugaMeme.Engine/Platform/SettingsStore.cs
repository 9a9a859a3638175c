using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// The game's key-value store of integers, floats and strings, kept in memory and written to one file in
/// <see cref="folder"/>. A key holds one type; setting another type replaces it, and reading it as another type
/// yields the caller's default.
/// <para>Durability: a write goes to "settings.tmp", is flushed to disk, the current "settings.txt" becomes
/// "settings.bak" and the new file is renamed over "settings.txt". On opening, the newest intact copy of the three
/// wins; a damaged main or backup file is renamed to "settings.damaged-&lt;n&gt;" and reported, never overwritten;
/// an unfinished temporary file is dropped. So a crash at any point leaves the last completed write readable.</para>
/// <para>A file that exists but cannot be read (no permission, an input error) is not damaged: it is left as it is
/// and the store never writes for the rest of the run (<see cref="unreadableFile"/>), so nothing replaces it with an
/// older copy. A write that fails stays pending and is tried again at the next due flush; only the first failure
/// and the recovery are logged, and <see cref="saveProblem"/> says why while it lasts.</para>
/// </summary>
public sealed class SettingsStore
{
    public const string MainFile = "settings.txt";
    public const string TempFile = "settings.tmp";
    public const string BackupFile = "settings.bak";
    public const string DamagedPrefix = "settings.damaged-";
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    readonly object _gate = new();
    readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    readonly TimeProvider _clock;
    readonly string? _folder;
    readonly Func<string, byte[]> _readFile;
    long _generation;
    long _lastWriteTimestamp;
    bool _dirty;
    // False while "settings.txt" holds something we did not write or could not read: it must not become the backup.
    bool _mainTrusted;
    string? _unreadable;
    string? _saveProblem;

    /// <summary>Writes the bytes of a new file into the open temporary file; tests replace it to cut a write short.</summary>
    internal Action<Stream, byte[]> writeTemp = static (stream, bytes) => stream.Write(bytes);

    /// <summary>Opens (or starts) the store kept in <paramref name="folder"/>; null keeps it in memory only.</summary>
    public SettingsStore(string? folder, TimeProvider? clock = null) : this(folder, clock, ReadIfSized) { }

    /// <summary>As above, reading the files through <paramref name="readFile"/>; tests make a file fail to read.</summary>
    internal SettingsStore(string? folder, TimeProvider? clock, Func<string, byte[]> readFile)
    {
        _readFile = readFile;
        _folder = folder == null ? null : Path.GetFullPath(folder);
        _clock = clock ?? TimeProvider.System;
        _lastWriteTimestamp = _clock.GetTimestamp() - (long)(FlushInterval.TotalSeconds * _clock.TimestampFrequency);
        if (_folder != null) Load();
    }

    /// <summary>A store that never touches the disk (tests of game logic).</summary>
    public static SettingsStore InMemory() => new(null);

    public string? folder => _folder;
    public bool isDirty { get { lock (_gate) return _dirty; } }

    /// <summary>A settings file that exists but could not be read; while set, the store keeps its changes in memory only.</summary>
    public string? unreadableFile { get { lock (_gate) return _unreadable; } }

    /// <summary>Why the last write failed, while no later write has succeeded; null when saving works.</summary>
    public string? saveProblem { get { lock (_gate) return _saveProblem; } }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(Key(key), out var v) && v.kind == StoredValue.Kind.Int ? v.intValue : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(Key(key), out var v) && v.kind == StoredValue.Kind.Float ? v.floatValue : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(Key(key), out var v) && v.kind == StoredValue.Kind.String ? v.stringValue! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));
    public void SetString(string key, string? value) => Set(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) { lock (_gate) return _values.ContainsKey(Key(key)); }

    public void DeleteKey(string key)
    {
        lock (_gate) if (_values.Remove(Key(key))) _dirty = true;
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public void Flush()
    {
        lock (_gate) if (_dirty) Write();
    }

    /// <summary>Writes the file if it is dirty and the last write is at least <see cref="FlushInterval"/> old.</summary>
    public void FlushIfDue()
    {
        lock (_gate)
            if (_dirty && _clock.GetElapsedTime(_lastWriteTimestamp) >= FlushInterval) Write();
    }

    static string Key(string key) => key ?? throw new ArgumentNullException(nameof(key));

    void Set(string key, StoredValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(Key(key), out var old) && old.SameAs(value)) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    string PathOf(string file) => Path.Combine(_folder!, file);

    void Write()
    {
        if (_folder == null) { _dirty = false; return; }
        if (_unreadable != null) return;
        _lastWriteTimestamp = _clock.GetTimestamp();
        var bytes = SettingsFile.Write(_values, _generation + 1);
        string temp = PathOf(TempFile), main = PathOf(MainFile);
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeTemp(stream, bytes);
                stream.Flush(flushToDisk: true);
            }
            if (_mainTrusted && File.Exists(main)) File.Move(main, PathOf(BackupFile), overwrite: true);
            File.Move(temp, main, overwrite: true);
            DiskSync.Folder(_folder);
            _generation++;
            _mainTrusted = true;
            _dirty = false;
            if (_saveProblem != null) Debug.Log($"The settings are saved again to {main}.");
            _saveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty: the next due flush tries again, quietly. What is on disk is still the last completed write.
            if (_saveProblem != e.Message) Debug.LogError($"Could not save the settings to {main}: {e.Message}");
            _saveProblem = e.Message;
            TryDelete(temp);
        }
    }

    void Load()
    {
        SettingsFile.Contents? best = null;
        string? bestFile = null;
        foreach (var file in new[] { MainFile, TempFile, BackupFile })
        {
            var path = PathOf(file);
            byte[] bytes;
            try
            {
                if (!File.Exists(path)) continue;
                bytes = _readFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Could not read the settings file {path} ({e.Message}); it is kept as it is and nothing will be saved in this run.");
                _unreadable ??= path;
                continue;
            }
            var contents = SettingsFile.TryRead(bytes, out var problem);
            if (contents == null)
            {
                if (file == TempFile)
                {
                    Debug.Log($"Dropped an unfinished settings write ({problem}).");
                    TryDelete(path);
                }
                else SetAside(path, problem);
                continue;
            }
            if (file == MainFile) _mainTrusted = true;
            if (best == null || contents.generation > best.generation) { best = contents; bestFile = file; }
        }
        if (best == null) return;
        foreach (var (k, v) in best.values) _values[k] = v;
        _generation = best.generation;
        if (bestFile != MainFile && _unreadable == null)
        {
            // Finish the interrupted or lost write so "settings.txt" holds the recovered state again.
            Debug.Log($"Settings recovered from {bestFile}.");
            _dirty = true;
            Write();
        }
    }

    /// <summary>
    /// Whether the file, or the file a link leads to, reports a size. Pipes and devices report none, and reading one
    /// could wait or run for ever; read as empty, such a file is set aside like any damaged one.
    /// </summary>
    static bool HasBytes(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        if (info.LinkTarget != null) info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        return info is FileInfo { Length: > 0 };
    }

    static byte[] ReadIfSized(string path) => HasBytes(path) ? File.ReadAllBytes(path) : [];

    void SetAside(string path, string problem)
    {
        for (int n = 1; ; n++)
        {
            var target = PathOf(DamagedPrefix + n);
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target);
                Debug.LogError($"The settings file {path} is damaged ({problem}); it was kept as {target}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"The settings file {path} is damaged ({problem}) and could not be set aside: {e.Message}");
            }
            return;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
