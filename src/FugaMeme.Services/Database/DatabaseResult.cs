namespace FugaMeme.Services.Database;

/// <summary>How a write or removal ended; <see cref="value"/> is what the server now holds there (a ranking keeps the higher score).</summary>
public readonly record struct DatabaseResult(bool ok, string? error, long? value);
