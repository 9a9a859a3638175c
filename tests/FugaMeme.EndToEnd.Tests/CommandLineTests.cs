/*
 * Starts the program with one set of arguments per case and checks its exit code and what it
 * printed. Bad arguments must end with code 2 and a message that names the problem, and --help
 * with code 0.
 */
namespace FugaMeme.EndToEnd.Tests;

/// <summary>The executable's options, run for real (these exit before any window opens).</summary>
public class CommandLineTests
{
    /// <summary>
    /// A row holds the arguments, the exit code and the texts that must all appear. Several rows
    /// sit just outside a rule: port 99999 is above 65535, 0.001 is below the range 0.1..600, and
    /// --bots comes with no value. NaN has its own row because each ordered comparison with it is
    /// false, so a check that only rejects "too small" and "too large" would let it through.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Nowhere" }, 2, new[] { "Unknown scene 'Nowhere'", "Menu", "Galeria_Memes" })]
    [InlineData(new[] { "--bogus" }, 2, new[] { "Unknown option '--bogus'", "--help" })]
    [InlineData(new[] { "--windowed", "big" }, 2, new[] { "--windowed", "big" })]
    [InlineData(new[] { "bench", "nothing" }, 2, new[] { "Unknown benchmark 'nothing'" })]
    [InlineData(new[] { "--server", "nowhere" }, 2, new[] { "HOST:PORT", "nowhere" })]
    [InlineData(new[] { "--server", "host:99999" }, 2, new[] { "HOST:PORT" })]
    [InlineData(new[] { "--lan", "--server", "host:5055" }, 2, new[] { "--lan" })]
    [InlineData(new[] { "bench", "match", "--seconds", "0.001" }, 2, new[] { "bad argument '--seconds' '0.001'", "0.1..600" })]
    [InlineData(new[] { "bench", "match", "--seconds", "1e30" }, 2, new[] { "bad argument '--seconds' '1e30'" })]
    [InlineData(new[] { "bench", "match", "--seconds", "NaN" }, 2, new[] { "bad argument '--seconds' 'NaN'" })]
    [InlineData(new[] { "bench", "match", "--difficulty", "99" }, 2, new[] { "bad argument '--difficulty' '99'", "0|1|2" })]
    [InlineData(new[] { "bench", "match", "--bots", "1000000" }, 2, new[] { "bad argument '--bots' '1000000'", "1..5000" })]
    [InlineData(new[] { "bench", "match", "--bots" }, 2, new[] { "bad argument '--bots'" })]
    [InlineData(new[] { "bench", "start", "--runs", "0" }, 2, new[] { "bad argument '--runs'", "--against" })]
    [InlineData(new[] { "bench", "start", "--against", "/nowhere/FugaMeme.dll" }, 2, new[] { "bad argument '--against'" })]
    [InlineData(new[] { "--help" }, 0, new[] { "--scene NAME", "--windowed WxH", "--fullscreen", "--server HOST:PORT", "--lan", "Scenes: ", "Menu", "Solos_Inundados" })]
    public void Options_are_checked_and_explained_without_a_stack_trace(string[] args, int exitCode, string[] said)
    {
        using var game = new GameProcess(args);
        // The limit is generous because it includes starting the runtime.
        Assert.Equal(exitCode, game.WaitForExit(TimeSpan.FromSeconds(20)));
        // Looks for fragments, not whole messages, so wording around them may change, but the
        // quoted argument and the allowed values must stay.
        foreach (var s in said) Assert.Contains(s, game.output);
        // Stack trace lines in .NET start with three spaces and "at", so this text betrays an
        // exception that was printed whole.
        Assert.DoesNotContain("   at ", game.output);
        // The engine's demo starts by name but is no scene of the game.
        Assert.DoesNotContain("Demo", game.output);
    }
}
