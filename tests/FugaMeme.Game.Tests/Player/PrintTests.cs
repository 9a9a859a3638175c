/*
 * Checks that each press of the print key asks for a screenshot under a fresh name in the
 * Downloads folder of HOME. The constructor points HOME and XDG_CONFIG_HOME at a temporary folder
 * before the test builds the scene, so no real home folder is touched. The test reads the queued
 * capture requests and writes the files itself, and Dispose puts the process-wide variables back.
 */
using System.Globalization;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Game.Tests.Player;

public sealed class PrintTests : IDisposable
{
    readonly CenaDeTeste _cena = new();
    readonly string _casa = Directory.CreateTempSubdirectory("fugameme-home-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the change; null means unset, and setting null again removes the variable.
    /// </summary>
    readonly string? _home = Environment.GetEnvironmentVariable("HOME");
    readonly string? _config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");

    public PrintTests()
    {
        Environment.SetEnvironmentVariable("HOME", _casa);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(_casa, ".config"));
        ScreenCapture.TakeRequests();
    }

    public void Dispose()
    {
        ScreenCapture.TakeRequests();
        Environment.SetEnvironmentVariable("HOME", _home);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _config);
        Directory.Delete(_casa, true);
        _cena.Dispose();
    }

    [Fact]
    public void The_print_key_saves_into_Downloads_without_overwriting_a_print_of_the_same_day()
    {
        _cena.Construir();
        _cena.Passo();
        string baseDoNome = "Print_" + DateTime.Now.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture) + "_FugaMeme";
        string downloads = Path.Combine(_casa, "Downloads");

        // Each name depends on the files written in the earlier rounds: with the plain name taken
        // the next is 1, then 2.
        foreach (var esperado in new[] { baseDoNome + ".png", baseDoNome + "1.png", baseDoNome + "2.png" })
        {
            _cena.input.Press(KeyCode.P);
            _cena.Passo(2);
            var pedido = Assert.Single(ScreenCapture.TakeRequests());
            Assert.Equal(Path.Combine(downloads, esperado), pedido);
            Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Info && l.text == "PRINT salvo -> " + esperado);
            File.WriteAllBytes(pedido, [1]); // the backend writes it
        }
    }
}
