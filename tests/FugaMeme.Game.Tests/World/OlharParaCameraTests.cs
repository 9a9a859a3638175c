/*
 * Checks that OlharParaCamera keeps pictures facing the same way as the camera, whatever their
 * parents do. One scenario runs in order, with a world tick after each change: first alignment,
 * moves without a turn, a camera turn, then a parent turn. Transform versions reveal whether a
 * picture was written to.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public class OlharParaCameraTests
{
    [Fact]
    public void Pictures_follow_every_turn_of_the_camera_and_are_left_alone_while_it_keeps_its_heading()
    {
        var w = World.Create(1);
        var camera = new GameObject("Camera").AddComponent<Camera>().transform;
        // Under parents that turn and move differently, as bots do.
        var fotos = Enumerable.Range(0, 3).Select(i =>
        {
            var bot = new GameObject("Bot" + i);
            bot.transform.position = new Vector3(i * 5f, 0, 10);
            bot.transform.rotation = MathUtil.Euler(0f, i * 40f, 0f);
            var foto = new GameObject("Foto");
            foto.transform.SetParent(bot.transform, false);
            foto.AddComponent<OlharParaCamera>();
            return foto.transform;
        }).ToArray();
        // For unit vectors, a dot product above 0.9999 means the two directions differ by less
        // than about 0.9 degrees.
        void Olham() => Assert.All(fotos, f => Assert.True(Vector3.Dot(f.forward, camera.forward) > 0.9999f));

        w.Tick(1 / 60f);
        Olham();
        var versoes = fotos.Select(f => f.version).ToArray();
        camera.position += new Vector3(3, 0, 0); // a move without a turn
        fotos[0].parent!.position += new Vector3(0, 0, 2);
        w.Tick(1 / 60f);
        // Picture 0 is left out because its parent was moved; the others must keep their version,
        // which shows that nothing rewrote them.
        Assert.Equal(versoes[1..], fotos[1..].Select(f => f.version));
        Olham();

        camera.rotation = MathUtil.Euler(20f, 75f, 0f);
        w.Tick(1 / 60f);
        Olham();
        // The camera stands still here, so the turned parent alone must cause a new alignment.
        fotos[2].parent!.rotation = MathUtil.Euler(0f, -30f, 0f);
        w.Tick(1 / 60f);
        Olham();
    }
}
