namespace FugaMeme.Server.Tests.Rooms;

static class Eventually
{
    /// <summary>Waits until <paramref name="condition"/> holds (read across threads), failing after ten seconds.</summary>
    public static void Holds(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("still waiting for " + what);
            Thread.Sleep(5);
        }
    }
}
