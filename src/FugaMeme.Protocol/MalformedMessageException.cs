namespace FugaMeme.Protocol;

/// <summary>A message that ends early, runs long or holds a value its kind does not allow.</summary>
public sealed class MalformedMessageException(string message) : Exception(message);
