namespace FugaMeme.Server;

/// <summary>What one server process serves, in start order. The dedicated server and the game's embedded one share it.</summary>
public static class ServerComposition
{
    public static ServerHost Build(ServerOptions options, Microsoft.Extensions.Logging.ILoggerFactory? loggers = null)
    {
        var host = new ServerHost(options, loggers);
        host.Add(new Rooms.RoomsServer(Rooms.RoomsSettings.From(options)));
        host.Add(new Http.HttpComponent());
        return host;
    }
}
