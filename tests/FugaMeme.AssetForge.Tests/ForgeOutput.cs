/*
 * Runs the forge once and lends the resulting folder to the test classes that join the
 * ForgeCollection. xUnit builds the fixture before the collection's first test and disposes it
 * after the last, so the tests must treat the folder as read-only. The static helpers find the
 * committed assets and list folders in a comparable form.
 */
using FugaMeme.AssetForge;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Tests;

/// <summary>One fresh run of the whole forge into a temporary folder, shared by the tests that read its output.</summary>
public sealed class ForgeOutput : IDisposable
{
    public ForgeOutput()
    {
        Root = Path.Combine(Path.GetTempPath(), "fugameme-forge-" + Guid.NewGuid().ToString("N"));
        Sink = Forge.Run(Root);
    }

    public string Root { get; }

    public AssetSink Sink { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    /// <summary>The repository's committed assets/ folder.</summary>
    public static string CommittedAssets
    {
        get
        {
            // Climbs from the test binaries towards the drive's root, where Parent becomes null,
            // and stops at the nearest folder holding the solution file.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "FugaMeme.slnx"))) return Path.Combine(dir.FullName, "assets");
            }
            throw new DirectoryNotFoundException("repository root not found");
        }
    }

    /// <summary>
    /// Relative paths, forward slashes and ordinal order make lists from two different roots equal
    /// when the folders hold the same files, whatever the system or culture.
    /// </summary>
    public static IReadOnlyList<string> Files(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
}

[CollectionDefinition(Name)]
public sealed class ForgeCollection : ICollectionFixture<ForgeOutput>
{
    public const string Name = "forge output";
}
