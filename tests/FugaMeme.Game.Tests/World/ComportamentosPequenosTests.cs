/*
 * Checks the frame-rate overlay by ticking a world and reading the labels that GUI.Run collects
 * from it. One test fixes the text and its place, the other drives the toggle key through an input
 * injector.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class ComportamentosPequenosTests
{
    readonly FugaMeme.Engine.Core.World _world = FugaMeme.Engine.Core.World.Create(2);

    void Passo(int quadros, float dt = 1f / 60f)
    {
        for (int i = 0; i < quadros; i++) _world.Tick(dt);
    }

    [Fact]
    public void At_60_frames_a_second_the_overlay_reads_16_7_ms_and_60_fps_across_the_top_of_the_window()
    {
        new GameObject("FPS").AddComponent<FPSDisplay>().visivel = true;
        Passo(120);

        var label = Assert.Single(GUI.Run(_world));

        // A frame of 1/60 second lasts 1000 / 60 = 16.67 ms, shown with one decimal.
        Assert.Equal("16.7 ms (60 fps)", label.text);
        Assert.Equal(new Rect(0, 0, 1280, 14), label.rect);
        Assert.Equal((14, Color.white), (label.fontSize, label.color));
    }

    [Fact]
    public void F3_shows_and_hides_the_overlay_and_one_copy_serves_every_scene()
    {
        var input = new FugaMeme.Engine.Input.InputInjector().Screen(1280, 720);
        var primeira = FPSDisplay.Criar();
        input.Step(_world);
        Assert.Empty(GUI.Run(_world)); // hidden until asked for

        // The press takes effect only when the world steps, so a Step comes between it and the
        // next look at the overlay.
        input.Press(FPSDisplay.Tecla);
        input.Step(_world);
        Assert.Single(GUI.Run(_world));

        Assert.Same(primeira, FPSDisplay.Criar()); // a later scene's request finds the run's copy
        input.Step(_world);
        Assert.Single(Component.FindObjectsOfType<FPSDisplay>());
        // The key is released for a frame so that the next press counts as a new one. While it is
        // held, the overlay must not flip again.
        input.Release(FPSDisplay.Tecla);
        input.Step(_world);
        input.Press(FPSDisplay.Tecla);
        input.Step(_world);
        Assert.Empty(GUI.Run(_world));
    }
}
