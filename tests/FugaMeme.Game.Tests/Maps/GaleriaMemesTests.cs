/*
 * Checks the meme gallery on top of the inherited map checks: the child layout of its frames, the
 * stage, the teleports and the materials swapped between platforms. The tests share one built map
 * through the class fixture, and the base constructor makes that map's world current before each
 * test. They only read the scene, so they can run in any order.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Scenes.Mapas;
using System.Numerics;

namespace FugaMeme.Game.Tests.Maps;

public sealed class GaleriaMemesTests(GaleriaMemesMapa mapa) : MapaTests(mapa), IClassFixture<GaleriaMemesMapa>
{
    [Fact]
    public void Every_frame_has_a_picture_sound_name_and_date_where_the_loader_reads_them()
    {
        var quadros = m.mapa.quadros!;
        Assert.True(quadros.childCount >= 20, $"{quadros.childCount} quadros");
        for (int i = 0; i < quadros.childCount; i++)
        {
            var q = quadros.GetChild(i);
            // The child indices are themselves under test: a node inserted or reordered inside a
            // frame moves what is found by position, even if the frame looks the same.
            Assert.NotNull(q.GetChild(0).GetChild(1).GetComponent<MeshRenderer>());
            Assert.NotNull(q.GetChild(0).GetChild(2).GetComponent<AudioSource>());
            Assert.NotNull(q.GetChild(2).GetChild(0).GetChild(0).GetComponent<WorldText>());
            Assert.NotNull(q.GetChild(3).GetChild(0).GetChild(0).GetComponent<WorldText>());
        }
    }

    [Fact]
    public void The_stage_frame_is_the_largest_and_stands_behind_the_stage_volume()
    {
        var quadros = m.mapa.quadros!;
        // Measures the same node that carries the picture's renderer, by its local X scale, so
        // frames compare fairly only while their parents are scaled alike.
        float Lado(int i) => quadros.GetChild(i).GetChild(0).GetChild(1).localScale.X;
        var palco = quadros.GetChild(MapaGaleriaMemes.QuadroPalco);
        for (int i = 0; i < quadros.childCount; i++)
            if (i != MapaGaleriaMemes.QuadroPalco) Assert.True(Lado(i) < Lado(MapaGaleriaMemes.QuadroPalco), $"quadro {i}");
        var volume = GameObject.Find("Palco")!.GetComponent<BoxCollider>()!;
        Assert.True(volume.isTrigger);
        // The stage frame faces the volume: looking from the frame into the room meets it.
        var rumo = -palco.forward;
        var ate = volume.bounds.center - palco.position;
        // Height is dropped so that only the horizontal bearing counts; a dot product over 0.9
        // keeps the volume within about 26 degrees of straight ahead.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(ate.X, 0, ate.Z)), rumo) > 0.9f);
        // Going down from the centre by the Y extent gives the middle of the box's bottom face,
        // where the floor should be.
        Assert.True(NavMesh.SamplePosition(volume.bounds.center - Vector3.UnitY * (volume.bounds.extents.Y), out var nav, 1f, NavMesh.AllAreas));
        Assert.True(NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position));
    }

    [Theory]
    [InlineData("TeletransporteV1", 0)]
    [InlineData("TeletransporteV2", 1)]
    public void Teleports_lead_to_walkable_ground_outside_every_volume(string nome, int destino)
    {
        var tele = GameObject.Find(nome)!.GetComponent<BoxCollider>()!;
        Assert.True(tele.isTrigger);
        Assert.True(NavMesh.SamplePosition(tele.bounds.center - Vector3.UnitY * tele.bounds.extents.Y, out var perto, 1.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.IsConnected(m.mapa.inicioPersonagens, perto.position));
        var alvo = m.mapa.destinosTeleGaleria[destino].position;
        // The inherited ray starts 0.5 m above the target and is 1 m long, so ground must lie no
        // more than 0.5 m below it.
        Assert.NotNull(Chao(alvo));
        Assert.True(NavMesh.SamplePosition(alvo, out var nav, 0.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position));
        // Tested 1 m above the target, at body height, so that whoever arrives does not stand
        // inside a trigger, this teleport's own included.
        foreach (var volume in m.mapa.raiz.GetComponentsInChildren<BoxCollider>())
            if (volume.isTrigger) Assert.False(volume.bounds.Contains(alvo + Vector3.UnitY), $"{nome} leva para dentro de {volume.gameObject.name}");
    }

    [Fact]
    public void The_material_swap_lists_the_touch_one_first_and_the_scene_starts_with_the_computer_one()
    {
        var mapa = m.mapa;
        Assert.NotNull(mapa.iluminacaoPC);
        Assert.True(mapa.iluminacaoPC!.activeSelf);
        foreach (var (grupo, materiais) in new[] { (mapa.grupo1, mapa.materiaisGrupo1), (mapa.grupo2, mapa.materiaisGrupo2) })
        {
            // An empty group would pass the check on its renderers below without testing anything,
            // and two identical materials would make the swap invisible.
            Assert.NotEmpty(grupo);
            Assert.Equal(2, materiais.Length);
            Assert.NotSame(materiais[0], materiais[1]);
            Assert.All(grupo, r => Assert.Same(materiais[1], r.sharedMaterial));
        }
    }
}
