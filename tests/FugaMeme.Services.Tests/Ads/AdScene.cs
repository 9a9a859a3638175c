using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

/// <summary>A fresh world at 1280 × 720 with the house network over a server the test answers.</summary>
sealed class AdScene
{
    public readonly World world = World.Create(1);
    public readonly InputInjector input = new();
    public readonly ManualAdServer server = new();
    public readonly HouseAdNetwork network;

    public AdScene(AdSettings? settings = null)
    {
        network = new HouseAdNetwork(settings ?? new AdSettings(), server);
        input.Screen(1280, 720).MoveMouse(new Vector2(-100, -100));
        Step();
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => input.Step(world, frames, dt);

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void Wait(float seconds, float dt = 1f / 60f) => Step((int)MathF.Round(seconds / dt), dt);

    public void Click(Vector2 at)
    {
        input.PointerDown(at);
        Step();
        input.PointerUp();
        Step();
    }

    public static Vector2 Centre(Component c) => ((RectTransform)c.transform).GetScreenRect().center;

    /// <summary>The graphics every canvas would draw now.</summary>
    public static List<UIDrawItem> Drawn()
    {
        var items = new List<UIDrawItem>();
        Canvas.CollectAll(items);
        return items;
    }
}
