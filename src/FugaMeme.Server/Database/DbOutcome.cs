namespace FugaMeme.Server.Database;

/// <summary>How a write or removal ended: an HTTP status, the refusal's message, and the value now stored there.</summary>
public readonly record struct DbOutcome(int status, string? error, long? value, bool changed)
{
    public bool ok => status is >= 200 and < 300;

    public static DbOutcome Stored(long? value, bool changed) => new(200, null, value, changed);
    public static DbOutcome Refused(int status, string error) => new(status, error, null, false);
}
