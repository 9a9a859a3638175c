namespace FugaMeme.Server;

/// <summary>What the rooms component tells the rest of the process (health, metrics, the online counts' bound).</summary>
public interface IRoomCounts
{
    int roomCount { get; }
    int playerCount { get; }
}
