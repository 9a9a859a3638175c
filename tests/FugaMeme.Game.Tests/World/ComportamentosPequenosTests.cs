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
        new GameObject("FPS").AddComponent<FPSDisplay>();
        Passo(120);

        var label = Assert.Single(GUI.Run(_world));

        Assert.Equal("16.7 ms (60 fps)", label.text);
        Assert.Equal(new Rect(0, 0, 1280, 14), label.rect);
        Assert.Equal((14, Color.white), (label.fontSize, label.color));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_object_carrying_GirarObjeto_never_turns(int eixo)
    {
        var objeto = new GameObject("Roda");
        objeto.transform.rotation = MathUtil.Euler(10, 20, 30);
        var antes = objeto.transform.rotation;
        objeto.AddComponent<GirarObjeto>().qualPosicao = eixo;

        Passo(60);

        Assert.Equal(antes, objeto.transform.rotation);
        Assert.True(objeto.GetComponent<GirarObjeto>()!.MOBILE_COMP);
    }

    [Fact]
    public void DisableRenderer_hides_the_object_but_keeps_it()
    {
        var objeto = Primitives.CreateObject(PrimitiveType.Cube, "Invisivel");
        objeto.AddComponent<DisableRenderer>();

        Passo(1);

        Assert.False(objeto.GetComponent<Renderer>()!.enabled);
        Assert.True(objeto.activeInHierarchy);
    }
}
