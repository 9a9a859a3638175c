using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

/// <summary>A fresh world with one canvas and a device to drive it, at a given window size.</summary>
sealed class UIScene
{
    public readonly World world;
    public readonly InputInjector input = new();
    public readonly Canvas canvas;

    public UIScene(int width = 1280, int height = 720)
    {
        world = World.Create(1);
        input.Screen(width, height).MoveMouse(new Vector2(-100, -100));
        canvas = UIControls.CreateCanvas();
    }

    public Transform root => canvas.transform;

    public void Step(int frames = 1) => input.Step(world, frames);

    public static Vector2 Centre(Component c) => ((RectTransform)c.transform).GetScreenRect().center;

    public void Click(Vector2 at)
    {
        input.PointerDown(at);
        Step();
        input.PointerUp();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps, and holds there.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 5)
    {
        input.PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
    }

    public void Release()
    {
        input.PointerUp();
        Step();
    }
}
