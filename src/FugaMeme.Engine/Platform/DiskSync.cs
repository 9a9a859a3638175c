using System.Runtime.InteropServices;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// Makes a rename durable: on POSIX systems the folder entry itself must be flushed, or a power cut after the
/// rename can bring back the old name. Windows commits renames with the file system's journal.
/// </summary>
internal static partial class DiskSync
{
    const int ReadOnly = 0;

    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(path, ReadOnly);
            if (fd < 0) return;
            // Best effort: a folder that cannot be flushed leaves the rename to the file system's own schedule.
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to call: the file itself was already flushed, which is the part that matters most.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
