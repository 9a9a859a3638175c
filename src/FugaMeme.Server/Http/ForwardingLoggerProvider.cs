using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Http;

/// <summary>Hands the web host's log to the server's own, so both write the same JSON lines.</summary>
sealed class ForwardingLoggerProvider(ILoggerFactory target) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => target.CreateLogger(categoryName);
    public void Dispose() { }
}
