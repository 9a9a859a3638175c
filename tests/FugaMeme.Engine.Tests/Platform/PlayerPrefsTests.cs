/*
 * Checks when PlayerPrefs reach the disk: at the end of a world tick, limited by a clock, and at
 * once on a scene change or on quitting. The constructor points the static PlayerPrefs.store at a
 * temporary folder and a hand-moved clock; Dispose swaps in an in-memory store before that folder
 * is deleted.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.Tests.Platform;

public sealed class PlayerPrefsTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly ManualClock _clock = new();
    readonly World _world = World.Create();

    public PlayerPrefsTests()
    {
        PlayerPrefs.store = new SettingsStore(_dir.path, _clock);
    }

    public void Dispose()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        _dir.Dispose();
    }

    /// <summary>
    /// A second store on the same folder sees only what was written; -1 means the key is not there.
    /// </summary>
    int OnDisk(string key) => new SettingsStore(_dir.path).GetInt(key, -1);

    [Fact]
    public void The_world_writes_changes_at_the_end_of_a_frame_no_more_than_once_a_second()
    {
        PlayerPrefs.SetInt("saldoMoedas", 10);
        Assert.Equal(-1, OnDisk("saldoMoedas"));
        _world.Tick(1 / 60f);
        Assert.Equal(10, OnDisk("saldoMoedas"));

        PlayerPrefs.SetInt("saldoMoedas", 20);
        _world.Tick(1 / 60f);
        // The limit follows _clock, which has not moved; the 1/60 s given to Tick does not count.
        Assert.Equal(10, OnDisk("saldoMoedas"));
        _clock.Advance(1);
        _world.Tick(1 / 60f);
        Assert.Equal(20, OnDisk("saldoMoedas"));
    }

    [Fact]
    public void A_scene_change_and_quitting_write_at_once()
    {
        SceneManager.RegisterScene("Menu", () => _ = new GameObject("x"));
        _world.Tick(1 / 60f);
        PlayerPrefs.SetInt("a", 1);
        SceneManager.LoadScene("Menu");
        Assert.Equal(1, OnDisk("a"));

        int quits = 0;
        void OnQuit() => quits++;
        Application.quitRequested += OnQuit;
        try
        {
            PlayerPrefs.SetInt("b", 2);
            Application.Quit();
        }
        finally { Application.quitRequested -= OnQuit; }
        Assert.Equal(2, OnDisk("b"));
        Assert.Equal(1, quits);
    }
}
