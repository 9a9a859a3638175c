/*
 * Reads the options, fills in default folders below the repository root, runs the forge and prints
 * a summary with file count, size and time. The result serves as an exit code: 0 after a run, 2
 * for arguments it does not accept, in which case nothing is generated.
 */
using System.Diagnostics;

namespace FugaMeme.AssetForge;

/// <summary>Command line: where to write the assets and the previews, and which sections to run.</summary>
public static class ForgeCommand
{
    public static int Run(string[] args)
    {
        string? output = null, preview = null;
        var only = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option without a value to the default case, which prints the
                // usage; ++i steps over the value so that it is not read as an option.
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
                case "--only" when i + 1 < args.Length: only.AddRange(args[++i].Split(',')); break;
                case "--no-preview": preview = ""; break;
                default:
                    Console.Error.WriteLine("usage: FugaMeme.AssetForge [--out DIR] [--preview DIR | --no-preview] [--only " + string.Join(",", Forge.SectionNames) + "]");
                    return 2;
            }
        }
        string root = FindRepositoryRoot();
        output ??= Path.Combine(root, "assets");
        // --no-preview has already set a non-null value, so this default applies only when neither
        // preview option was given.
        preview ??= Path.Combine(root, "out", "forge-preview");
        var clock = Stopwatch.StartNew();
        // An empty list has to become null here, because Forge would take it as a filter that
        // selects nothing.
        var result = Forge.Run(output, only.Count == 0 ? null : only, preview.Length == 0 ? null : preview);
        Console.WriteLine($"{result.Paths.Count} files, {result.TotalBytes / 1024.0 / 1024.0:0.00} MB in {output}, {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    /// <summary>The folder holding FugaMeme.slnx, searched upwards from the current folder and then from the program.</summary>
    private static string FindRepositoryRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "FugaMeme.slnx"))) return dir.FullName;
            }
        }
        return Directory.GetCurrentDirectory();
    }
}
