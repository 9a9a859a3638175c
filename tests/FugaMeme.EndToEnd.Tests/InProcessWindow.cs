using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// A game window opened inside the test process: the display exported, a data folder of its own, and the quality
/// level put back afterwards, since both are the process's.
/// </summary>
public sealed class InProcessWindow : IDisposable
{
    readonly string? _previousFolder = Environment.GetEnvironmentVariable(StandardFolders.DataFolderVariable);
    readonly int _level = QualitySettings.GetQualityLevel();

    public string folder { get; }
    /// <summary>Where a capture of the window goes.</summary>
    public string shot => Path.Combine(folder, "shot.png");

    public InProcessWindow(string name)
    {
        PictureQualityTests.NativeDisplay.Export();
        folder = Directory.CreateTempSubdirectory($"fugameme-{name}-").FullName;
        Environment.SetEnvironmentVariable(StandardFolders.DataFolderVariable, folder);
    }

    public void Dispose()
    {
        QualitySettings.SetQualityLevel(_level);
        Environment.SetEnvironmentVariable(StandardFolders.DataFolderVariable, _previousFolder);
        Directory.Delete(folder, true);
    }
}
