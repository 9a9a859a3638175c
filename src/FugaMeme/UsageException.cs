namespace FugaMeme;

/// <summary>A command line the program cannot run; its message is shown as it is, without a stack trace.</summary>
public sealed class UsageException(string message) : Exception(message);
