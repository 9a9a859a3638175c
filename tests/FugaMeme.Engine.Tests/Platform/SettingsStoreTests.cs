/*
 * Checks that SettingsStore keeps typed values through round trips, damaged files, unreadable
 * files, failing writes and crashes. The store writes a temporary file, moves the main file to the
 * backup and renames the temporary one into place, and the tests stage each way that sequence can
 * stop. They mostly change a store, flush it, tamper with the folder, then open another store on
 * it as a restart would. Problems are observed through the Debug log tail, which the constructor
 * clears first.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder _dir = new();

    public SettingsStoreTests()
    {
        World.Create();
        Debug.ClearTail();
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call reads the files afresh and shares no memory with earlier stores, so its values
    /// show what is really on disk.
    /// </summary>
    SettingsStore Open(TimeProvider? clock = null) => new(_dir.path, clock);
    string MainPath => _dir[SettingsStore.MainFile];
    static bool ErrorLogged(string fragment) => Debug.Tail.Any(l => l.level == Debug.Level.Error && l.text.Contains(fragment));

    /// <summary>Two completed writes: "settings.txt" holds n = 2, "settings.bak" holds n = 1.</summary>
    void TwoSaves()
    {
        var s = Open();
        s.SetInt("n", 1);
        s.Flush();
        // The second flush is what creates the backup, because only then is there an earlier main
        // file to keep.
        s.SetInt("n", 2);
        s.Flush();
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default()
    {
        var s = Open();
        Assert.Equal(0, s.GetInt("x"));
        Assert.Equal(0f, s.GetFloat("x"));
        Assert.Equal("", s.GetString("x"));
        Assert.Equal(-1, s.GetInt("x", -1));
        Assert.Equal("padrão", s.GetString("x", "padrão"));

        // A key holds one value of one type. Reading it as another type gives the default, without
        // converting or removing what is stored.
        s.SetInt("k", 7);
        Assert.Equal(0f, s.GetFloat("k"));
        Assert.Equal("d", s.GetString("k", "d"));
        s.SetString("k", "sete"); // another type replaces the integer
        Assert.Equal(5, s.GetInt("k", 5));
        Assert.Equal("sete", s.GetString("k"));
        s.SetFloat("k", 7.5f);
        Assert.Equal(7.5f, s.GetFloat("k"));
        Assert.Equal("", s.GetString("k"));

        Assert.True(s.HasKey("k"));
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.DeleteAll();
        Assert.False(s.HasKey("a") || s.HasKey("b"));
    }

    /// <summary>
    /// The rows hold what could collide with a line-based text format: equals signs, tabs, line
    /// breaks, backslashes, text that already looks like an escape, control characters and an empty
    /// key. The lone surrogates matter because ordinary UTF-8 encoding would replace them.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "MapaAtual", "Solos_Inundados" },
        { "0 - melhor Memes aleatórios", "ação ÇÃO ñ 日本語 😀" },
        { "chave=com=iguais", "valor=com=iguais" },
        { "linhas\nquebradas\r\n", "a\nb\r\nc\td" },
        { "barra\\u0041invertida", "\\n não é quebra \\" },
        { "Nick\u200B_bestScore_Backrooms", "\u200B" },
        { "", "chave vazia" },
        { "meio \uD800 surrogato", "fim \uDC00" },
        { "controle\0\u0001\u007F", "end\t3\tabc" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Keys_and_texts_of_any_unicode_round_trip_through_the_file(string key, string value)
    {
        var s = Open();
        s.SetString(key, value);
        // Storing the pair the other way round puts each string through both the key and the value
        // encoding.
        s.SetString(value, key);
        s.Flush();

        var again = Open();
        Assert.Equal(value, again.GetString(key));
        Assert.Equal(key, again.GetString(value));
        Assert.DoesNotContain(Debug.Tail, l => l.level == Debug.Level.Error);
    }

    [Fact]
    public void Numbers_round_trip_exactly()
    {
        var s = Open();
        float[] floats = [0f, -0f, 1.1f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN, 1.7e12f];
        for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.Flush();

        var again = Open();
        // Bits are compared because -0f equals 0f by value, which would hide a lost sign. The
        // default 99f is not in the list, so a missing key cannot pass for a stored number.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i, 99f)));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
    }

    public static TheoryData<string> Damages => new() { "truncated", "flipped", "garbage", "empty", "trailer-cut" };

    /// <summary>
    /// Expects the main file left by TwoSaves. The last arm serves "trailer-cut" and drops the
    /// final ten bytes, so the entries may look whole while the end of the file is missing.
    /// </summary>
    static byte[] Damage(byte[] good, string how) => how switch
    {
        "truncated" => good[..(good.Length / 2)],
        "flipped" => FlipLastByteOfFirstEntry(good),
        "garbage" => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        "empty" => [],
        _ => good[..^10],
    };

    // Turns the stored digit 2 into 3: still a well-formed file, caught only by the checksum.
    static byte[] FlipLastByteOfFirstEntry(byte[] good)
    {
        var copy = (byte[])good.Clone();
        // The inner search finds the end of the first line, the outer one the end of the second,
        // which is the first entry. The byte before it is the digit of n = 2, and '2' (0x32) xor
        // 0x01 gives '3' (0x33).
        int endOfEntry = Array.IndexOf(copy, (byte)'\n', Array.IndexOf(copy, (byte)'\n') + 1);
        copy[endOfEntry - 1] ^= 0x01;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_reported_and_the_backup_is_used(string how)
    {
        TwoSaves();
        var damaged = Damage(File.ReadAllBytes(MainPath), how);
        File.WriteAllBytes(MainPath, damaged);

        var s = Open();

        Assert.Equal(1, s.GetInt("n")); // the backup's state
        Assert.True(ErrorLogged("damaged"));
        // The damaged bytes are kept exactly as found, so their content can still be examined or
        // rescued.
        Assert.Equal(damaged, File.ReadAllBytes(_dir[SettingsStore.DamagedPrefix + "1"]));
        Assert.Equal(1, Open().GetInt("n")); // and the main file holds it again
    }

    [Fact]
    public void Damage_without_a_backup_starts_empty_and_never_overwrites_the_damaged_file()
    {
        // One flush leaves no backup, so the damage below has nothing to fall back on.
        var s = Open();
        s.SetInt("n", 1);
        s.Flush();
        File.WriteAllBytes(MainPath, [0xde, 0xad, 0xbe, 0xef]);
        File.WriteAllBytes(_dir[SettingsStore.DamagedPrefix + "1"], [1, 2, 3]); // an older damaged file

        var fresh = Open();
        Assert.False(fresh.HasKey("n"));
        fresh.SetInt("n", 5);
        fresh.Flush();

        Assert.True(ErrorLogged("damaged"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_dir[SettingsStore.DamagedPrefix + "1"]));
        // Number 1 was taken, so the new damaged file moves on to number 2 and the older one keeps
        // its content.
        Assert.Equal([0xde, 0xad, 0xbe, 0xef], File.ReadAllBytes(_dir[SettingsStore.DamagedPrefix + "2"]));
        Assert.Equal(5, Open().GetInt("n"));
    }

    /// <summary>
    /// The store is opened on a pool thread with a 60-second limit, so one that blocks on the pipe
    /// fails the test instead of hanging the whole run.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    public async Task A_settings_file_that_is_a_pipe_or_a_device_is_set_aside_unread_and_the_backup_is_used(string what)
    {
        // Windows has neither mkfifo nor /dev/zero, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        TwoSaves();
        File.Delete(MainPath);
        if (what == "pipe") System.Diagnostics.Process.Start("mkfifo", MainPath).WaitForExit();
        else File.CreateSymbolicLink(MainPath, "/dev/zero");

        // Reading either would wait for a writer or never end.
        var s = await Task.Run(() => Open()).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(1, s.GetInt("n")); // the backup's state
        Assert.True(ErrorLogged("damaged"));
        Assert.True(File.Exists(_dir[SettingsStore.DamagedPrefix + "1"]));
        Assert.Equal(1, Open().GetInt("n")); // and the main file, a regular one again, holds it
    }

    [Theory]
    [InlineData(SettingsStore.MainFile)]
    [InlineData(SettingsStore.BackupFile)]
    public void A_file_that_cannot_be_read_is_kept_reported_and_never_written_over(string unreadable)
    {
        TwoSaves();
        var mainBefore = File.ReadAllBytes(MainPath);
        var backupBefore = File.ReadAllBytes(_dir[SettingsStore.BackupFile]);
        // The injected reader fails for just one of the two files and reads the rest normally. A
        // read error differs from damage: the content may still be good, so nothing may be set
        // aside or replaced.
        var s = new SettingsStore(_dir.path, null,
            path => Path.GetFileName(path) == unreadable ? throw new IOException("Input/output error") : File.ReadAllBytes(path));

        Assert.Equal(_dir[unreadable], s.unreadableFile);
        Assert.True(ErrorLogged("Input/output error"));
        s.SetInt("n", 9);
        // This flush must leave the folder alone even when only the backup is unreadable, since a
        // normal save would replace that backup.
        s.Flush();
        Assert.Equal(9, s.GetInt("n")); // kept in memory for this run
        Assert.True(s.isDirty);

        Assert.Equal(mainBefore, File.ReadAllBytes(MainPath));
        Assert.Equal(backupBefore, File.ReadAllBytes(_dir[SettingsStore.BackupFile]));
        Assert.Empty(Directory.GetFiles(_dir.path, SettingsStore.DamagedPrefix + "*"));
        // With ordinary reading restored, the state from before the failure is back, and the 9 was
        // never stored.
        Assert.Equal(2, Open().GetInt("n"));
    }

    [Fact]
    public void A_failing_write_is_logged_once_retried_quietly_and_its_recovery_is_said()
    {
        var s = Open();
        s.SetInt("n", 1);
        // writeTemp is the replaceable step that puts the bytes into the temporary file; failing
        // here stops the save before any rename.
        s.writeTemp = static (_, _) => throw new IOException("No space left on device");
        for (int i = 0; i < 3; i++) s.Flush();

        Assert.Single(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("No space left"));
        Assert.Equal("No space left on device", s.saveProblem);

        s.writeTemp = static (stream, bytes) => stream.Write(bytes);
        // No value was set since the failures. The store stayed dirty, and that alone makes this
        // flush write.
        s.Flush();
        Assert.Null(s.saveProblem);
        Assert.Contains(Debug.Tail, l => l.text.Contains("saved again"));
        Assert.Equal(1, Open().GetInt("n"));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_last_completed_state_and_is_retried()
    {
        var s = Open();
        s.SetString("nome", "primeiro");
        s.Flush();
        s.writeTemp = static (stream, bytes) =>
        {
            // Half the bytes really reach the temporary file before the failure, as on a disk that
            // fills up.
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };
        s.SetString("nome", "segundo");
        s.Flush();

        Assert.True(ErrorLogged("disk full"));
        Assert.True(s.isDirty);
        // The half-written file is removed at once, and the main file was never touched, so a
        // reopened store still reads "primeiro".
        Assert.False(File.Exists(_dir[SettingsStore.TempFile]));
        Assert.Equal("primeiro", Open().GetString("nome"));

        s.writeTemp = static (stream, bytes) => stream.Write(bytes);
        s.Flush();
        Assert.Equal("segundo", Open().GetString("nome"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_writing_the_temporary_file_loses_nothing_that_was_flushed()
    {
        TwoSaves();
        var next = File.ReadAllBytes(MainPath);
        // Cutting seven bytes leaves an unfinished temporary file beside a valid main file. It is
        // discarded on opening without a damage report, because the main file already holds
        // everything flushed.
        File.WriteAllBytes(_dir[SettingsStore.TempFile], next[..(next.Length - 7)]);

        Assert.Equal(2, Open().GetInt("n"));
        Assert.False(File.Exists(_dir[SettingsStore.TempFile]));
        Assert.False(ErrorLogged("damaged"));
    }

    [Fact]
    public void A_crash_between_the_renames_recovers_the_finished_temporary_file()
    {
        TwoSaves();
        File.Move(MainPath, _dir[SettingsStore.TempFile]); // main already moved to the backup, temp not yet renamed

        // The folder now has a temporary file with n = 2 and a backup with n = 1. Reading 2 shows
        // that a complete temporary file is preferred to the backup.
        Assert.Equal(2, Open().GetInt("n"));
        Assert.True(File.Exists(MainPath));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_flush_and_a_reopen()
    {
        var s = Open();
        s.SetInt("fica", 1);
        s.SetInt("sai", 2);
        s.Flush();
        s.DeleteKey("sai");
        // Removing a key must mark the store dirty by itself; otherwise the next flush would skip
        // the write and the key would return on reopening.
        Assert.True(s.isDirty);
        s.Flush();

        var reopened = Open();
        Assert.False(reopened.HasKey("sai"));
        Assert.Equal(1, reopened.GetInt("fica"));
    }

    [Fact]
    public void The_periodic_flush_writes_a_dirty_store_at_most_once_a_second_and_save_writes_at_once()
    {
        var clock = new ManualClock();
        var s = Open(clock);
        s.SetInt("n", 1);
        // Nothing has been written yet, so the first periodic flush does not have to wait for the
        // interval.
        s.FlushIfDue();
        Assert.Equal(1, Open().GetInt("n"));

        s.SetInt("n", 2);
        clock.Advance(0.5);
        s.FlushIfDue();
        Assert.Equal(1, Open().GetInt("n"));
        // The two half seconds add up to exactly one second since the last write, and that is
        // already enough.
        clock.Advance(0.5);
        s.FlushIfDue();
        Assert.Equal(2, Open().GetInt("n"));

        s.SetInt("n", 3);
        // The clock has not moved since the last write, so this shows that Flush ignores the
        // interval.
        s.Flush();
        Assert.Equal(3, Open().GetInt("n"));
        Assert.False(s.isDirty);
    }
}
