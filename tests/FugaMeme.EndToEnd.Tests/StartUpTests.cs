namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The start and the end of a run as a player's system makes them: a data folder that cannot be used, a second
/// copy on the same folder, settings that cannot be saved, and the signals of a logout, a closed terminal or Ctrl+C.
/// </summary>
public class StartUpTests
{
    static readonly TimeSpan Exit = TimeSpan.FromSeconds(60), Load = TimeSpan.FromSeconds(90), Store = TimeSpan.FromSeconds(20);

    static void NoStackTrace(GameProcess game) => Assert.DoesNotContain("   at ", game.output);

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
            using var game = new GameProcess(
                new Dictionary<string, string?> { ["FUGAMEME_DATA_DIR"] = null, ["XDG_DATA_HOME"] = null, ["HOME"] = file },
                "--windowed", "1280x720", "--quit-after", "30");
            Assert.Equal(0, game.WaitForExit(Exit));
            Assert.Contains($"Não foi possível usar a pasta de dados {file}/.local/share/FugaMeme: {file} é um arquivo", game.output);
            Assert.Contains("o progresso desta sessão não será mantido", game.output);
            var temporary = System.Text.RegularExpressions.Regex.Match(game.output, "pasta temporária (\\S+):").Groups[1].Value;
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
            Directory.CreateDirectory(Path.Combine(game.dataFolder, StoredSettings.FileName)); // a folder where the file should be
            Assert.Equal(0, game.WaitForExit(Exit));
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
            Assert.True(NoticeLetters(Picture.Load(shot)) < 20, "nothing covers the top of the menu");
        }
        finally { File.Delete(shot); }
    }

    [WindowFact(drivesInput = true)]
    public void A_change_made_just_before_a_logout_or_ctrl_c_is_saved_and_the_game_ends()
    {
        foreach (var (signal, code) in new[] { ("TERM", 143), ("INT", 130), ("HUP", 129) })
        {
            string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");
            try
            {
                using var game = new GameProcess("--windowed", "1280x720", "--screenshot", shot);
                var w = new GameWindow(game, shot);
                w.WaitForScene("Menu", Load);
                // The first start's notices, then the map list without claiming the coins.
                w.Click(815, 507, "entendi");
                w.Click(455, 209, "plataformas-fechadas");
                w.Click(404, 197, "moedas-fechadas");
                w.Click(1135, 597, "mapas");
                w.Click(220, 263, "backrooms");
                StoredSettings.WaitFor(game, static s => s.TryGetValue("MapaAtual", out var m) && m == "Backrooms", Store, "Backrooms saved");
                // Within a second of that save, so this change waits for the next periodic one.
                w.Tap(220, 323); // Industrial
                Thread.Sleep(300); // a few frames to handle the click
                Assert.Equal("Backrooms", StoredSettings.Read(game.dataFolder)["MapaAtual"]);
                game.Signal(signal);

                Assert.Equal(code, game.WaitForExit(Exit));
                Assert.Equal("Industrial", StoredSettings.Read(game.dataFolder)["MapaAtual"]);
                NoStackTrace(game);
            }
            finally { File.Delete(shot); }
        }
    }
}
