/*
 * Bakes small scenes of boxes, ramps and height fields into a navigation mesh and asks it whether
 * points are connected, which paths exist and which point is nearest. Most theories change one
 * measure across a limit of the agent, such as climb, slope or height, and expect the connection
 * to open or close. Building is shared with the agent tests, so changing its shape affects those
 * too.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;

namespace FugaMeme.Engine.Tests.Navigation;

public class NavMeshBakeTests
{
    static readonly Vector3 Low = new(0, -0.2f, 0);

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Steps_up_to_the_climb_height_are_walked(float step, bool connected)
    {
        World.Create(1);
        // The block spans the full depth of the floor, so there is no way round it: the far side
        // is reached only by stepping up and down again.
        var mesh = new TestGeometry().Box(Low, new(20, 0, 6)).Box(new(8, 0, 0), new(12, step, 6)).Bake();
        Assert.Equal(connected, mesh.IsConnected(new(2, 0, 3), new(18, 0, 3)));
        var path = new NavMeshPath();
        // A path is still found when the far side is cut off; the status alone tells that it ends
        // early.
        Assert.True(mesh.CalculatePath(new(2, 0, 3), new(18, 0, 3), NavMesh.AllAreas, path));
        Assert.Equal(connected ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.status);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_steeper_than_the_limit_are_not_walkable(float degrees, bool connected)
    {
        World.Create(1);
        // A high climb, so that only the slope rule can stop the steep ramp.
        var settings = new NavMeshBuildSettings { agentClimb = 1f };
        // Length of the ramp for a rise of 2: about 3.46 at 30 degrees and 1.15 at 60. It ends at
        // Z 20, where the raised floor begins.
        float run = 2f / MathF.Tan(degrees * MathF.PI / 180f);
        var mesh = new TestGeometry().Box(Low, new(6, 0, 30)).Box(new(0, 0, 20), new(6, 2, 30)).Ramp(0, 6, 20 - run, 20, 0, 2).Bake(settings);
        Assert.Equal(connected, mesh.IsConnected(new(3, 0, 2), new(3, 2, 25)));
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.5f, true)]
    public void A_door_lower_than_the_agent_blocks(float doorHeight, bool connected)
    {
        World.Create(1);
        // Two walls leave an opening from X 8 to 12, and a third box hangs above it from
        // doorHeight upwards. The opening is wide enough in both cases, so only the headroom
        // decides.
        var mesh = new TestGeometry().Box(Low, new(20, 0, 20))
            .Box(new(0, 0, 9.8f), new(8, 3, 10.2f)).Box(new(12, 0, 9.8f), new(20, 3, 10.2f))
            .Box(new(8, doorHeight, 9.6f), new(12, 3, 10.4f))
            .Bake();
        Assert.Equal(connected, mesh.IsConnected(new(10, 0, 5), new(10, 0, 15)));
    }

    [Fact]
    public void Two_floors_of_a_building_are_both_walkable_and_a_point_finds_the_floor_it_stands_on()
    {
        World.Create(1);
        var mesh = Building.Bake();
        // The point is 2 above the ground and only 1 below the upper floor, yet the ground is
        // expected: the floor beneath a point wins over a nearer one above it.
        Assert.True(mesh.SamplePosition(new(15, 2f, 15), out var ground, 3f, NavMesh.AllAreas));
        Assert.Equal(0f, ground.position.Y, 0.1f);
        Assert.True(mesh.SamplePosition(new(15, 3.5f, 15), out var upper, 3f, NavMesh.AllAreas));
        Assert.Equal(3f, upper.position.Y, 0.1f);
        Assert.True(mesh.IsConnected(ground.position, upper.position));
    }

    [Fact]
    public void Erosion_keeps_cells_an_agent_radius_from_walls_and_drops()
    {
        World.Create(1);
        var mesh = new TestGeometry().Box(Low, new(10, 0, 10)).Box(new(4.8f, 0, 0), new(5.2f, 2, 6)).Bake();
        // Asked from outside at X -5, the nearest cell marks the eroded border: one agent radius
        // of 0.5 inside the edge, with room for about one cell more.
        Assert.True(mesh.SamplePosition(new(-5, 0, 8), out var edge, 20f, NavMesh.AllAreas));
        Assert.InRange(edge.position.X, 0.5f, 1.1f);
        Assert.True(mesh.SamplePosition(new(5, 0, 3), out var byWall, 5f, NavMesh.AllAreas));
        // Half the wall's thickness, 0.2, plus the radius of 0.5, measured from the wall's middle
        // at X 5.
        Assert.True(MathF.Abs(byWall.position.X - 5f) >= 0.2f + 0.5f, $"cell at {byWall.position} is inside the agent's radius of the wall");
    }

    [Fact]
    public void Cells_are_stored_compactly()
    {
        World.Create(1);
        // 100 × 100 units at 0.5: 40 000 cells.
        var mesh = new TestGeometry().HeightField(Vector3.Zero, 50, 50, 2f, (x, z) => MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.1f)).Bake();
        // The lower bound leaves room for the border cells that erosion takes away.
        Assert.InRange(mesh.cellCount, 35_000, 41_000);
        Assert.InRange(mesh.memoryBytes / (double)mesh.cellCount, 8, 40);
        // Regions must hold more than 50 cells on average, so 40 000 cells may form fewer than
        // 800.
        Assert.True(mesh.regionCount < mesh.cellCount / 50, $"{mesh.regionCount} regions for {mesh.cellCount} cells");
    }

    /// <summary>A box with a ground floor at 0, an upper floor at 3 over z ≥ 8 and a ramp between them at x 1–4.</summary>
    internal static TestGeometry Building => new TestGeometry()
        .Box(Low, new(20, 0, 20))
        .Box(new(0, 2.8f, 8), new(20, 3, 20))
        .Ramp(1, 4, 1, 8, 0, 3);
}
