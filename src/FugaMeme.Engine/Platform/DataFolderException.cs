namespace FugaMeme.Engine.Platform;

/// <summary>The data folder <see cref="folder"/> cannot be used, for <see cref="problem"/>; <see cref="culprit"/> is the path at fault.</summary>
public sealed class DataFolderException(DataFolderProblem problem, string folder, string culprit, string detail)
    : IOException($"the data folder {folder} cannot be used: {detail}")
{
    public DataFolderProblem problem { get; } = problem;
    public string folder { get; } = folder;
    /// <summary>The folder itself, or the file in the way of it.</summary>
    public string culprit { get; } = culprit;
    public string detail { get; } = detail;
}
