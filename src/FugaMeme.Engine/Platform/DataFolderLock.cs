namespace FugaMeme.Engine.Platform;

/// <summary>
/// One running copy's claim on a data folder: the folder is created when missing and the <see cref="FileName"/> in
/// it is held open without sharing for as long as the claim lives (an advisory lock on POSIX systems, a sharing
/// lock on Windows; either ends with the process, even a killed one). A second copy on the same folder fails to
/// take it, so two copies never write over each other's progress. Writing the process id into the lock file also
/// proves that the folder takes writes.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The product's lock file ("fugameme.lock" for the game).</summary>
    public static string FileName => Application.identity.lockFileName;
    // errno values the runtime reports as an IOException's HResult on POSIX systems.
    const int WouldBlock = 11, NoSpace = 28, ReadOnlyFileSystem = 30;
    // Windows' sharing violation, as an HResult.
    const int SharingViolation = unchecked((int)0x80070020);

    readonly FileStream _stream;

    public string folder { get; }

    DataFolderLock(string folder, FileStream stream)
    {
        this.folder = folder;
        _stream = stream;
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; a <see cref="DataFolderException"/> says why it cannot.</summary>
    public static DataFolderLock Take(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full)) throw new DataFolderException(DataFolderProblem.IsAFile, full, full, "it is a file");
        for (var above = Path.GetDirectoryName(full); above != null; above = Path.GetDirectoryName(above))
            if (File.Exists(above)) throw new DataFolderException(DataFolderProblem.UnderAFile, full, above, $"{above} is a file");
        var lockPath = Path.Combine(full, FileName);
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(full);
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush(flushToDisk: true);
            return new DataFolderLock(full, stream);
        }
        catch (UnauthorizedAccessException e)
        {
            stream?.Dispose();
            throw new DataFolderException(DataFolderProblem.NoPermission, full, full, e.Message);
        }
        catch (IOException e) when (e is not DataFolderException)
        {
            stream?.Dispose();
            var problem = e is FileNotFoundException or DirectoryNotFoundException ? DataFolderProblem.CannotCreate : e.HResult switch
            {
                WouldBlock or SharingViolation => DataFolderProblem.InUse,
                NoSpace => DataFolderProblem.DiskFull,
                ReadOnlyFileSystem => DataFolderProblem.ReadOnlyDisk,
                _ => DataFolderProblem.Other,
            };
            throw new DataFolderException(problem, full, problem == DataFolderProblem.InUse ? lockPath : full, e.Message);
        }
    }

    public void Dispose() => _stream.Dispose();
}
