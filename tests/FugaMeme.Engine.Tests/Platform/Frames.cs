using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Tests.Platform;

/// <summary>Runs a world at 60 frames a second.</summary>
public static class Frames
{
    public const float Step = 1 / 60f;

    public static void Run(this World world, float seconds)
    {
        for (int i = 0, n = (int)Math.Round(seconds / Step); i < n; i++) world.Tick(Step);
    }
}
