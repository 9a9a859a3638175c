using Microsoft.Extensions.Logging;

namespace FugaMeme.Server;

/// <summary>The server's log: one JSON object per line on standard output, so hosts can feed it to their tools.</summary>
public static class ServerLog
{
    public static ILoggerFactory CreateFactory(LogLevel minimum = LogLevel.Information) =>
        LoggerFactory.Create(b => b.SetMinimumLevel(minimum).AddJsonConsole(o =>
        {
            o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
            o.UseUtcTimestamp = true;
        }));
}
