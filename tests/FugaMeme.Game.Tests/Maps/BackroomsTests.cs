/*
 * Runs the inherited map checks on the Backrooms and adds one for its teleport volumes, looked up
 * by tag.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Game.Tests.Maps;

public sealed class BackroomsTests(BackroomsMapa mapa) : MapaTests(mapa), IClassFixture<BackroomsMapa>
{
    [Fact]
    public void Teleports_are_tagged_volumes_reached_on_foot()
    {
        var teles = GameObject.FindGameObjectsWithTag("TeleBackrooms");
        Assert.InRange(teles.Length, 3, 12);
        foreach (var t in teles)
        {
            Assert.True(t.GetComponent<BoxCollider>()!.isTrigger, t.name);
            // The volume's own position may sit off the mesh, so walkable ground within 2 m of it
            // counts.
            Assert.True(NavMesh.SamplePosition(t.transform.position, out var nav, 2f, NavMesh.AllAreas), t.name);
            Assert.True(NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position), t.name);
        }
    }
}
