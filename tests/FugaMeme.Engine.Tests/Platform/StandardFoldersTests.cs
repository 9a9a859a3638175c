/*
 * Checks where the engine puts user files: free file names, the downloads and data folders, and
 * which screenshot paths are accepted. The constructor turns a temporary folder into the home
 * directory through environment variables, and Dispose restores them before deleting it.
 * Environment variables, the product identity and the list of screenshot requests are shared by
 * the whole process, so the tests must put them back.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.Tests.Platform;

public sealed class StandardFoldersTests : IDisposable
{
    readonly TempFolder _home = new();
    readonly ScopedEnvironment _env = new();

    public StandardFoldersTests()
    {
        World.Create();
        Debug.ClearTail();
        // A null value removes the variable, so XDG settings of the machine running the tests
        // cannot influence the results.
        _env.Set("HOME", _home.path).Set("XDG_CONFIG_HOME", null).Set("XDG_DATA_HOME", null)
            .Set(StandardFolders.DataFolderVariable, _home["dados"]);
        // Taking the requests empties the shared list, so captures left by another test cannot
        // reserve names here.
        ScreenCapture.TakeRequests();
    }

    public void Dispose()
    {
        ScreenCapture.TakeRequests();
        _env.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void A_taken_name_gets_a_counter_before_the_extension_and_nothing_is_overwritten()
    {
        var folder = _home.path;
        Assert.Equal(_home["Print_x.png"], StandardFolders.UniqueFilePath(folder, "Print_x.png"));
        // UniqueFilePath only proposes a name and does not create the file, so the test has to
        // create it before the name counts as taken.
        File.WriteAllText(_home["Print_x.png"], "");
        Assert.Equal(_home["Print_x (1).png"], StandardFolders.UniqueFilePath(folder, "Print_x.png"));
        // The pattern sets how the counter is written: "{0}" with 1 gives Print_x1.png instead of
        // the default Print_x (1).png.
        Assert.Equal(_home["Print_x1.png"], StandardFolders.UniqueFilePath(folder, "Print_x.png", "{0}"));
        File.WriteAllText(_home["Print_x (1).png"], "");
        Assert.Equal(_home["Print_x (2).png"], StandardFolders.UniqueFilePath(folder, "Print_x.png"));

        // A capture asked for this frame is not on disk yet but already owns its name.
        Assert.True(ScreenCapture.CaptureScreenshot(_home["Print_x (2).png"]));
        Assert.Equal(_home["Print_x (3).png"], StandardFolders.UniqueFilePath(folder, "Print_x.png"));
    }

    [Theory]
    [InlineData("../fora.png")]
    [InlineData("sub/dentro.png")]
    [InlineData("..")]
    [InlineData("")]
    public void Only_plain_file_names_are_accepted(string name)
    {
        Assert.Throws<ArgumentException>(() => StandardFolders.UniqueFilePath(_home.path, name));
    }

    /// <summary>
    /// The third row names the home folder itself and the fourth a relative path; neither is
    /// accepted as a downloads folder. The last row sets only another folder, which is ignored.
    /// </summary>
    [Theory]
    [InlineData("XDG_DOWNLOAD_DIR=\"$HOME/Baixados\"", "Baixados")]
    [InlineData("# comentário\nXDG_DESKTOP_DIR=\"$HOME/Mesa\"\nXDG_DOWNLOAD_DIR=\"$HOME/Área de transferências\"", "Área de transferências")]
    [InlineData("XDG_DOWNLOAD_DIR=\"$HOME\"", "Downloads")]
    [InlineData("XDG_DOWNLOAD_DIR=relativo", "Downloads")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Música\"", "Downloads")]
    public void Downloads_follow_the_user_dirs_file_and_fall_back_to_Downloads(string userDirs, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_home[".config"]);
        File.WriteAllText(Path.Combine(_home[".config"], "user-dirs.dirs"), userDirs);

        var downloads = StandardFolders.downloads;

        Assert.Equal(_home[expected], downloads);
        // Nothing in the test creates this folder, so reading the property must have done it.
        Assert.True(Directory.Exists(downloads));
    }

    [Fact]
    public void Data_folder_follows_the_override_variable()
    {
        Assert.Equal(_home["dados"], StandardFolders.data);
        Assert.Equal(_home["dados"], Application.persistentDataPath);
    }

    [Fact]
    public void The_data_folder_and_its_variable_are_the_ones_the_program_says_it_has()
    {
        var before = Application.identity;
        try
        {
            // The variable's name follows the product name: "Corrida" makes it CORRIDA_DATA_DIR.
            Application.identity = new ProductIdentity("Corrida", "2.1");
            _env.Set("CORRIDA_DATA_DIR", null).Set("XDG_DATA_HOME", _home["xdg"]);
            Assert.Equal(Path.Combine(_home["xdg"], "Corrida"), StandardFolders.usualData);
            Assert.False(StandardFolders.dataChosenByUser); // the previous product's variable is still set, and means nothing now

            // XDG_DATA_HOME is still set, so this also shows that the product's own variable wins
            // over it.
            _env.Set("CORRIDA_DATA_DIR", _home["outra"]);
            Assert.Equal(_home["outra"], StandardFolders.usualData);
            Assert.True(StandardFolders.dataChosenByUser);
        }
        finally { Application.identity = before; }
    }

    [Fact]
    public void Screenshots_are_taken_only_as_PNG_files_inside_the_users_folders()
    {
        // The result tells whether the request was accepted. Refused paths must not enter the list
        // compared below.
        Assert.True(ScreenCapture.CaptureScreenshot(Path.Combine(StandardFolders.downloads, "Print_01-01-2030_FugaMeme.png")));
        Assert.True(ScreenCapture.CaptureScreenshot("relativo.png")); // lands in the data folder
        Assert.False(ScreenCapture.CaptureScreenshot("../../../../../../../../tmp/fora.png"));
        Assert.False(ScreenCapture.CaptureScreenshot("/etc/cron.d/x.png"));
        Assert.False(ScreenCapture.CaptureScreenshot(_home["texto.txt"]));
        // A bare prefix comparison with the home path would let this one through; the match has to
        // end at a folder boundary.
        Assert.False(ScreenCapture.CaptureScreenshot(_home.path + "-vizinho/x.png")); // a sibling whose name starts like home

        Assert.Equal([Path.Combine(StandardFolders.downloads, "Print_01-01-2030_FugaMeme.png"), Path.Combine(_home["dados"], "relativo.png")],
            ScreenCapture.TakeRequests());
        // TakeRequests above handed the list over and emptied it.
        Assert.Empty(ScreenCapture.pendingRequests);
        Assert.False(File.Exists(Path.Combine(StandardFolders.downloads, "Print_01-01-2030_FugaMeme.png"))); // headless: nothing written
    }
}
