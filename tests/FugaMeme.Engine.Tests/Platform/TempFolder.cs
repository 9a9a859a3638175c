/*
 * Creates a uniquely named temporary folder, builds paths inside it through the indexer, and
 * deletes it with its contents on Dispose.
 */
namespace FugaMeme.Engine.Tests.Platform;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("fugameme-test-").FullName;

    public string this[string name] => Path.Combine(path, name);

    public void Dispose()
    {
        // A failed deletion must not turn a passing test into a failing one.
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
