namespace FugaMeme.Services.Database;

/// <summary>An open listener; disposing it stops the events, including any already on their way to the main thread.</summary>
public sealed class DatabaseListener : IDisposable
{
    internal EventStreamClient? stream;
    internal volatile bool stopped;

    /// <summary>Streams opened so far (more than one after reconnections).</summary>
    public int connections => stream?.connections ?? 0;

    public void Dispose()
    {
        stopped = true;
        stream?.Dispose();
    }
}
