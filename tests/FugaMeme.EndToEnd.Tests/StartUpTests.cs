/*
 * Runs the game through GameProcess with a chosen environment and arguments, then judges it from
 * outside: by its exit code, its output, the settings file it leaves and the pictures it captures.
 * A run that needs a prepared data folder gets it through FUGAMEME_DATA_DIR; WriteSettings fills
 * such a folder before the start, and Map reads the chosen map back from it. Screenshots go
 * through Picture, where NoticeLetters and MapList count pixels of one colour in a fixed region of
 * the 1280x720 window. Temporary files and folders are deleted in finally blocks, after the game
 * declared inside the try has been disposed.
 */
using System.Globalization;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The start and the end of a run as a player's system makes them: a data folder that cannot be used, a second
/// copy on the same folder, settings that cannot be saved, and the signals of a logout, a closed terminal or Ctrl+C.
/// </summary>
public class StartUpTests
{
    /// <summary>
    /// Upper limits, not delays: Exit bounds a run's end, Load bounds reaching the menu, and Store
    /// bounds the wait for one change to reach the settings file.
    /// </summary>
    static readonly TimeSpan Exit = TimeSpan.FromSeconds(60), Load = TimeSpan.FromSeconds(90), Store = TimeSpan.FromSeconds(20);

    /// <summary>
    /// .NET starts each frame of a printed stack trace with "   at ", so its absence shows that the
    /// failure was reported as a message rather than as a dumped exception.
    /// </summary>
    static void NoStackTrace(GameProcess game) => Assert.DoesNotContain("   at ", game.output);

    /// <summary>
    /// The test puts the path of a real temporary file in place of {file}, in both the folder and
    /// the expected text. The /proc row has no placeholder and passes through unchanged.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "{file}", "{file}: esse caminho é um arquivo, não uma pasta." },
        { "{file}/dados", "{file}/dados: {file} é um arquivo, e um arquivo não pode conter pastas." },
        { "/proc/fugameme-dados", "/proc/fugameme-dados: o sistema não deixa criar uma pasta nesse lugar." },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_chosen_data_folder_that_cannot_be_used_is_named_with_the_reason_and_the_game_stops(string folder, string said)
    {
        // GetTempFileName also creates the file, which is what makes the path unusable as a folder
        // or as a parent of one.
        var file = Path.GetTempFileName();
        try
        {
            using var game = new GameProcess(new Dictionary<string, string?> { ["FUGAMEME_DATA_DIR"] = folder.Replace("{file}", file) }, "--quit-after", "5");
            Assert.Equal(3, game.WaitForExit(Exit));
            Assert.Contains("Não foi possível usar a pasta de dados " + said.Replace("{file}", file), game.output);
            Assert.Contains("FUGAMEME_DATA_DIR", game.output);
            NoStackTrace(game);
        }
        finally { File.Delete(file); }
    }

    [WindowFact]
    public void An_unusable_usual_folder_gives_way_to_a_temporary_one_with_a_warning()
    {
        var file = Path.GetTempFileName();
        try
        {
            // HOME points at a regular file, so the usual folder falls at
            // {file}/.local/share/FugaMeme, below something that cannot hold folders.
            using var game = new GameProcess(
                new Dictionary<string, string?> { ["FUGAMEME_DATA_DIR"] = null, ["XDG_DATA_HOME"] = null, ["HOME"] = file },
                "--windowed", "1280x720", "--quit-after", "30");
            Assert.Equal(0, game.WaitForExit(Exit));
            Assert.Contains($"Não foi possível usar a pasta de dados {file}/.local/share/FugaMeme: {file} é um arquivo", game.output);
            Assert.Contains("o progresso desta sessão não será mantido", game.output);
            var temporary = System.Text.RegularExpressions.Regex.Match(game.output, "pasta temporária (\\S+):").Groups[1].Value;
            // Without a match the group is an empty string, for which Directory.Exists is false,
            // so the next check would pass without proving anything.
            Assert.NotEmpty(temporary);
            Assert.False(Directory.Exists(temporary), "the temporary folder goes at the end of the run");
            NoStackTrace(game);
        }
        finally { File.Delete(file); }
    }

    [WindowFact]
    public void A_second_copy_on_the_same_folder_says_the_game_is_open_and_leaves_the_first_ones_files_alone()
    {
        using var first = new GameProcess("--windowed", "1280x720");
        // The second copy starts only once the first has written its settings, so there is a file
        // to compare and the folder is already in use.
        StoredSettings.WaitFor(first, static s => s.ContainsKey("MenuPricipal"), Load, "the menu's first settings");
        var before = File.ReadAllBytes(Path.Combine(first.dataFolder, StoredSettings.FileName));

        using var second = new GameProcess(new Dictionary<string, string?> { ["FUGAMEME_DATA_DIR"] = first.dataFolder }, "--windowed", "1280x720");
        Assert.Equal(4, second.WaitForExit(Exit));
        Assert.Contains($"O Fuga Meme já está aberto com a pasta de dados {first.dataFolder}.", second.output);
        NoStackTrace(second);
        Assert.False(first.hasExited);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(first.dataFolder, StoredSettings.FileName)));
    }

    /// <summary>Gold letters on the notice panel at the top of the window, which nothing else draws there.</summary>
    static int NoticeLetters(Picture p) => p.Region(440, 100, 400, 80).Count(static c => c.r > 200 && c.g > 170 && c.b < 90);

    [WindowFact]
    public void Settings_that_cannot_be_saved_are_said_once_in_the_game_and_retried_quietly()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");
        try
        {
            using var game = new GameProcess("--windowed", "1280x720", "--screenshot", shot, "--frames", "60");
            // The data folder's path comes from the GameProcess, so the obstacle is made after the
            // launch and has to be there before the first save.
            Directory.CreateDirectory(Path.Combine(game.dataFolder, StoredSettings.FileName)); // a folder where the file should be
            Assert.Equal(0, game.WaitForExit(Exit));
            // Exactly one line may match: none means the failure went unreported, two mean a retry
            // repeated it.
            Assert.Single(game.output.Split('\n'), static l => l.Contains("Could not save the settings"));
            Assert.True(NoticeLetters(Picture.Load(shot)) > 150, "the notice is on the screen");
            NoStackTrace(game);
        }
        finally { File.Delete(shot); }
    }

    [WindowFact]
    public void A_game_that_saves_shows_no_notice()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");
        try
        {
            using var game = new GameProcess("--windowed", "1280x720", "--screenshot", shot, "--frames", "60");
            Assert.Equal(0, game.WaitForExit(Exit));
            // Few gold pixels are tolerated rather than none; the gap up to the 150 asked for when
            // the notice shows keeps the two cases apart.
            Assert.True(NoticeLetters(Picture.Load(shot)) < 20, "nothing covers the top of the menu");
        }
        finally { File.Delete(shot); }
    }

    [WindowFact]
    public void The_start_report_times_each_step_in_order_and_ends_the_run()
    {
        string report = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.start");
        try
        {
            using var game = new GameProcess("--windowed", "1280x720", "--report-start", report);
            // No argument here asks for an end after some time or frames, so a zero exit code
            // within the limit shows that the report itself ends the run.
            Assert.Equal(0, game.WaitForExit(Load));
            // Splitting at the first "=" only keeps any later one inside the value. A repeated key
            // makes ToDictionary throw.
            var values = File.ReadAllLines(report).Select(static l => l.Split('=', 2)).ToDictionary(static p => p[0], static p => p[1]);
            Assert.Equal("Menu", values["scene"]);
            string[] steps = ["runtime_ms", "window_ms", "first_frame_ms", "scene_ready_ms", "scene_first_frame_ms", "scene_drawn_ms"];
            var times = steps.Select(s => double.Parse(values[s], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // Equal neighbours pass, since two steps can share the same time.
            for (int i = 1; i < times.Length; i++) Assert.True(times[i - 1] <= times[i], $"{steps[i - 1]} comes before {steps[i]}: {string.Join(", ", values)}");
            Assert.True(int.Parse(values["gpu_loads"], System.Globalization.CultureInfo.InvariantCulture) > 0);
            NoStackTrace(game);
        }
        finally { File.Delete(report); }
    }

    /// <summary>A settings file as the game writes it, holding <paramref name="values"/>.</summary>
    static void WriteSettings(string folder, params (char kind, string key, string value)[] values)
    {
        var body = new System.Text.StringBuilder("FugaMeme settings\t1\t1\n");
        foreach (var (kind, key, value) in values.OrderBy(static v => v.key, StringComparer.Ordinal)) body.Append(CultureInfo.InvariantCulture, $"{kind}\t{key}\t{value}\n");
        var bytes = System.Text.Encoding.UTF8.GetBytes(body.ToString());
        // The sum covers the header and the entries but not the closing line that carries it. Two
        // values end the file with "end", 2 and 64 lowercase hex digits, separated by tabs.
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));
        File.WriteAllText(Path.Combine(folder, StoredSettings.FileName), body + $"end\t{values.Length}\t{sum}\n");
    }

    static string? Map(string folder) => StoredSettings.Read(folder).GetValueOrDefault("MapaAtual");

    /// <summary>The map list is up: its title "Mapas" is white where the menu's "Fuga Meme" is gold.</summary>
    static bool MapList(Picture p) => p.Region(48, 118, 130, 34).Count(static c => c.r > 220 && c.g > 220 && c.b > 220) > 80;

    [WindowFact(drivesInput = true)]
    public void A_change_made_just_before_a_logout_or_ctrl_c_is_saved_and_the_game_ends()
    {
        // The expected codes follow the shell convention of 128 plus the signal number: 15 for
        // TERM gives 143, 2 for INT gives 130, 1 for HUP gives 129.
        foreach (var (signal, code) in new[] { ("TERM", 143), ("INT", 130), ("HUP", 129) })
        {
            string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");
            string report = Path.ChangeExtension(shot, ".widgets");
            string folder = Directory.CreateTempSubdirectory("fugameme-e2e-sinal-").FullName;
            try
            {
                // A returning player: the version's notice seen, the free coins not due, so the menu opens bare.
                long nextReward = (DateTime.UtcNow.AddDays(1).Ticks & ((1L << 62) - 1)) | long.MinValue;
                // nextReward is a day ahead, with the ticks in the low 62 bits and the top bit
                // set, the layout DateTime.ToBinary gives a local time; as a long it is negative.
                WriteSettings(folder, ('i', "PA_Menu_v30.0", "1"), ('s', "NEXT_RECOMPENSA_TIME", nextReward.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                using var game = new GameProcess(new Dictionary<string, string?> { ["FUGAMEME_DATA_DIR"] = folder }, "--windowed", "1280x720", "--screenshot", shot, "--report-widgets", report);
                var w = new GameWindow(game, shot, report);
                w.WaitForScene("Menu", Load);
                var deadline = DateTime.UtcNow + Load;
                w.Tap("Jogar");
                Assert.True(MapList(w.Capture("mapas")), "the map list opens");
                // Change maps until a change is still waiting for the periodic save (within a second of the last
                // one) when the signal comes; a slow frame may let that save win a round.
                string chosen = Map(folder) == "Backrooms" ? "Industrial" : "Backrooms";
                // Each round saves one map, then picks the other and checks that the file still
                // holds the first. With Backrooms stored, it taps Industrial, waits for it in the
                // file, taps Backrooms, and stops if the file still says Industrial. If the save
                // came first, the next round starts from Backrooms.
                while (true)
                {
                    Assert.True(DateTime.UtcNow < deadline, $"no change was ever caught before its save; the game said:\n{game.output}");
                    string last = chosen;
                    w.Tap(last);
                    // Tapping right after a save appears leaves the most time before the next one.
                    // If the wait runs out, the check below fails and another round begins, until
                    // the overall deadline.
                    var saved = DateTime.UtcNow + Store;
                    while (Map(folder) != last && DateTime.UtcNow < saved) Thread.Sleep(20);
                    chosen = last == "Backrooms" ? "Industrial" : "Backrooms";
                    w.Tap(chosen);
                    if (Map(folder) == last) break;
                }
                game.Signal(signal);

                Assert.Equal(code, game.WaitForExit(Exit));
                // The file held the other map when the loop ended, so finding this one shows it
                // was written after the last tap.
                Assert.Equal(chosen, Map(folder));
                NoStackTrace(game);
            }
            finally
            {
                File.Delete(shot);
                File.Delete(report);
                Directory.Delete(folder, true);
            }
        }
    }
}
