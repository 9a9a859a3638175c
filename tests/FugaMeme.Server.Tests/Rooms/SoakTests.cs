/*
 * Asks Soak.Run for 1900 bad messages, ten bad clients and two rooms, then checks the totals it
 * returns.
 */
using FugaMeme.Server.Bench;

namespace FugaMeme.Server.Tests.Rooms;

public class SoakTests
{
    [Fact]
    public async Task Every_bad_message_among_players_is_counted_and_the_players_lose_nothing()
    {
        var r = await Soak.Run(bad: 1900, badClients: 10, rooms: 2);
        Assert.Equal(r.sent, r.counted);
        Assert.Equal(0, r.lost);
        // Without this check, a run in which nobody played would also report nothing lost.
        Assert.True(r.goodCallsExpected > 0 && r.posesRelayed > 0, $"the players played: {r}");
        foreach (string reason in new[] { "Oversize", "Malformed", "UnknownKind", "Unauthorised", "BadName", "BadCall", "BadViewId", "InvalidOperation" })
            Assert.Contains(reason + "=", r.drops);
    }
}
