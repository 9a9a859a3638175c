namespace FugaMeme.Engine.Platform;

/// <summary>Why a data folder cannot hold the game's files.</summary>
public enum DataFolderProblem
{
    /// <summary>Another running copy of the game holds its lock.</summary>
    InUse,
    /// <summary>The path names a file, not a folder.</summary>
    IsAFile,
    /// <summary>A part of the path above it is a file.</summary>
    UnderAFile,
    /// <summary>The user may not create or write files there.</summary>
    NoPermission,
    /// <summary>The system refuses to create a folder there (a virtual file system, a vanished mount).</summary>
    CannotCreate,
    /// <summary>The disk is mounted read-only.</summary>
    ReadOnlyDisk,
    /// <summary>No space is left on the disk.</summary>
    DiskFull,
    /// <summary>Anything else the system reported; the exception's message says what.</summary>
    Other,
}
