/*
 * Puts agents on small baked surfaces and checks where their transforms end up, mostly after a
 * number of ticks. NavMesh.active is a static that agents pick up, so a test creates the world
 * first, then bakes and assigns a surface, then adds agents. Walking needs ticks and running game
 * time, whereas placing, Warp and Move act at once. The baked edge lies about 0.5 inside the real
 * one, so an agent on the 10 by 10 floor stops near 9.5.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;

namespace FugaMeme.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Lower corner of the floor boxes: they are 0.2 thick and have their top at height 0.
    /// </summary>
    static readonly Vector3 Low = new(0, -0.2f, 0);

    static World FloorWorld()
    {
        var w = World.Create(1);
        NavMesh.active = new TestGeometry().Box(Low, new(10, 0, 10)).Bake();
        return w;
    }

    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("bot");
        // The position is set before the component is added, because the agent joins the surface
        // from where it stands at that moment.
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// The first three numbers are the start, the last two the expected X and Z. Above the floor
    /// the agent drops straight down. At X -3 it is brought to 0.5 and at Z 14 to 9.5, the borders
    /// of the walkable part.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, 5f, 5f, 5f)]
    [InlineData(-3f, 0f, 5f, 0.5f, 5f)]
    [InlineData(5f, -2f, 14f, 5f, 9.5f)]
    public void An_agent_placed_off_the_surface_stands_on_its_nearest_point(float x, float y, float z, float ex, float ez)
    {
        FloorWorld();
        var agent = Agent(new(x, y, z));
        Assert.True(agent.isOnNavMesh);
        var p = agent.transform.position;
        Assert.Equal(0f, p.Y, 0.05f);
        Assert.Equal(ex, p.X, 0.1f);
        Assert.Equal(ez, p.Z, 0.1f);
    }

    [Fact]
    public void An_agent_added_before_the_surface_is_baked_joins_it_then()
    {
        World.Create(1);
        var agent = Agent(new(5, 3, 5));
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(new(1, 0, 1)));
        // Assigning the surface is enough to place the waiting agent, since no tick runs before
        // the next check. Until then it refuses destinations by returning false.
        NavMesh.active = new TestGeometry().Box(Low, new(10, 0, 10)).Bake();
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(0f, agent.transform.position.Y, 0.05f);
    }

    [Fact]
    public void The_remaining_distance_shrinks_as_the_agent_walks_and_is_exactly_zero_without_a_path_and_on_arrival()
    {
        var w = FloorWorld();
        var agent = Agent(new(1, 0, 1));
        agent.speed = 4f;
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.hasPath);

        var goal = new Vector3(8, 0, 8);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        // Nothing stands in the way on the open floor, so the path is as long as the straight
        // line, about 9.9.
        Assert.Equal(Vector3.Distance(new(1, 0, 1), goal), agent.remainingDistance, 0.05f);

        float last = agent.remainingDistance;
        int frames = 0;
        // The frame limit lets an agent that gets stuck fail the hasPath check below instead of
        // looping for ever.
        while (agent.hasPath && frames++ < 600)
        {
            w.Tick(1 / 60f);
            if (agent.hasPath) Assert.True(agent.remainingDistance < last, $"frame {frames}: {agent.remainingDistance} after {last}");
            last = agent.remainingDistance;
        }
        Assert.False(agent.hasPath);
        // Compared without a tolerance: arrival must give exactly 0, so that callers can test for
        // it directly.
        Assert.Equal(0f, agent.remainingDistance);
        Assert.True(Vector3.Distance(goal, agent.transform.position) < 0.05f, agent.transform.position.ToString());
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agents_stand_still_while_game_time_is_stopped()
    {
        var w = FloorWorld();
        var agent = Agent(new(1, 0, 1));
        agent.SetDestination(new(8, 0, 8));
        // One frame under way first, so that stopping time has to halt an agent already walking.
        // Its destination must survive the stop, as one tick afterwards moves it again.
        w.Tick(1 / 60f);
        var before = agent.transform.position;
        Time.timeScale = 0f;
        for (int i = 0; i < 30; i++) w.Tick(1 / 60f);
        Assert.Equal(before, agent.transform.position);
        Time.timeScale = 1f;
        w.Tick(1 / 60f);
        Assert.NotEqual(before, agent.transform.position);
    }

    [Fact]
    public void An_agent_standing_still_leaves_its_transform_untouched_and_one_moved_away_is_stood_back_on_the_surface()
    {
        var w = FloorWorld();
        var agent = Agent(new(1, 0, 1));
        agent.SetDestination(new(3, 0, 1));
        for (int i = 0; i < 120; i++) w.Tick(1 / 60f);
        Assert.False(agent.hasPath);
        // A transform takes a new version when it changes, so an equal version after 30 frames
        // shows that the resting agent did not disturb it.
        int version = agent.transform.version;
        for (int i = 0; i < 30; i++) w.Tick(1 / 60f);
        Assert.Equal(version, agent.transform.version);

        // Moved from outside while at rest: the agent must notice this without a new destination
        // and come down from height 2.
        agent.transform.position = new Vector3(6, 2, 6);
        w.Tick(1 / 60f);
        Assert.True(Vector3.Distance(new Vector3(6, 0, 6), agent.transform.position) < 0.05f, agent.transform.position.ToString());
    }

    [Fact]
    public void Move_stays_on_the_surface_and_slides_along_its_edge()
    {
        FloorWorld();
        var agent = Agent(new(8, 0, 5));
        // Move shifts the agent straight away. 8 + 5 would be 13, off the floor, so it is held at
        // the edge.
        agent.Move(new(5, 0, 0));
        Assert.InRange(agent.transform.position.X, 9f, 9.5f);
        Assert.Equal(5f, agent.transform.position.Z, 0.01f);
        // The part pointing out of the floor is lost, but the part along the edge counts in full:
        // Z goes from 5 to 7.
        agent.Move(new(3, 0, 2));
        Assert.InRange(agent.transform.position.X, 9f, 9.5f);
        Assert.Equal(7f, agent.transform.position.Z, 0.01f);
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void An_agent_walks_up_the_ramp_following_its_height()
    {
        var w = World.Create(1);
        NavMesh.active = NavMeshBakeTests.Building.Bake();
        var agent = Agent(new(15, 0, 4));
        agent.speed = 5f;
        agent.acceleration = 50f;
        Assert.True(agent.SetDestination(new(15, 3, 15)));
        bool onRamp = false;
        for (int i = 0; i < 1200 && agent.hasPath; i++)
        {
            w.Tick(1 / 60f);
            var p = agent.transform.position;
            // Only the inner part of the ramp is measured, away from its sides, foot and top,
            // where the height need not follow the slope.
            if (p.X > 1.5f && p.X < 3.5f && p.Z > 2f && p.Z < 7f)
            {
                onRamp = true;
                // The ramp climbs 3 over Z 1 to 8, so at Z 4.5 the agent should be near 1.5.
                Assert.Equal(3f * (p.Z - 1f) / 7f, p.Y, 0.3f);
            }
        }
        // Without this check the height test could pass by never being reached.
        Assert.True(onRamp);
        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(new(15, 3, 15), agent.transform.position) < 0.1f, agent.transform.position.ToString());
    }

    [Fact]
    public void An_unreachable_destination_leads_to_the_nearest_reachable_point_and_keeps_being_retried()
    {
        var w = World.Create(1);
        // Two floors with a gap from X 10 to 15, too wide to be joined, so the goal at X 20 has no
        // complete path.
        NavMesh.active = new TestGeometry().Box(Low, new(10, 0, 10)).Box(new(15, -0.2f, 0), new(25, 0, 10)).Bake();
        var agent = Agent(new(2, 0, 5));
        agent.speed = 10f;
        var goal = new Vector3(20, 0, 5);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        for (int i = 0; i < 300; i++)
        {
            w.Tick(1 / 60f);
            // Asks again every 12 frames, also when the agent already stands at the edge. The
            // request must still be accepted there and must not push the agent off.
            if (i % 12 == 0) Assert.True(agent.SetDestination(goal));
        }
        Assert.InRange(agent.transform.position.X, 9f, 9.6f);
        // Measured to the end of the partial path, not to the goal, so it reaches 0 although the
        // goal is more than 10 units away.
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
    }

    [Fact]
    public void An_agent_at_rest_steps_again_for_a_moved_parent_a_new_offset_and_a_new_destination()
    {
        var w = FloorWorld();
        var holder = new GameObject("holder").transform;
        var agent = Agent(new(1, 0, 1));
        agent.transform.SetParent(holder);
        // The idle frames let the agent come to rest, so each change below has to wake it. The
        // holder is still at the origin, so world and local positions are the same.
        for (int i = 0; i < 10; i++) w.Tick(1 / 60f);

        holder.position = new Vector3(4, 3, 0);
        w.Tick(1 / 60f);
        // The parent carried the agent by (4, 3, 0). X 1 + 4 = 5 stays, and the height of 3 is
        // taken back to the surface.
        Assert.True(Vector3.Distance(new(5, 0, 1), agent.transform.position) < 0.05f, agent.transform.position.ToString());

        for (int i = 0; i < 10; i++) w.Tick(1 / 60f);
        agent.baseOffset = 0.5f;
        w.Tick(1 / 60f);
        Assert.Equal(0.5f, agent.transform.position.Y, 0.05f);

        for (int i = 0; i < 10; i++) w.Tick(1 / 60f);
        agent.SetDestination(new(5, 0, 4));
        for (int i = 0; i < 120; i++) w.Tick(1 / 60f);
        // The destination was given at height 0, but the transform ends 0.5 above it, because the
        // base offset is added on top of the surface.
        Assert.True(Vector3.Distance(new(5, 0.5f, 4), agent.transform.position) < 0.05f, agent.transform.position.ToString());
    }

    [Fact]
    public void An_agent_at_rest_follows_an_offset_set_while_time_stands_and_a_position_switch_turned_back_on()
    {
        var w = FloorWorld();
        var agent = Agent(new(1, 0, 1));
        for (int i = 0; i < 10; i++) w.Tick(1 / 60f);

        Time.timeScale = 0f;
        agent.baseOffset = 0.5f;
        // This frame sees the new offset but has no game time. The change must not count as dealt
        // with here, or the agent would stay low once time runs again.
        w.Tick(1 / 60f);
        Time.timeScale = 1f;
        for (int i = 0; i < 3; i++) w.Tick(1 / 60f);
        Assert.Equal(0.5f, agent.transform.position.Y, 0.05f);

        // The agent now walks without writing its transform, which stays at X 1 while the agent
        // goes on to X 5.
        agent.updatePosition = false;
        agent.SetDestination(new(5, 0, 1));
        for (int i = 0; i < 120; i++) w.Tick(1 / 60f);
        Assert.True(Vector3.Distance(new(1, 0.5f, 1), agent.transform.position) < 0.05f, agent.transform.position.ToString());
        // Switched on again, the transform catches up with the agent within one frame, although
        // the agent is already at rest.
        agent.updatePosition = true;
        w.Tick(1 / 60f);
        Assert.True(Vector3.Distance(new(5, 0.5f, 1), agent.transform.position) < 0.05f, agent.transform.position.ToString());
    }

    [Fact]
    public void Warp_and_external_moves_put_the_agent_on_the_surface_at_its_base_offset()
    {
        var w = FloorWorld();
        var agent = Agent(new(1, 0, 1));
        agent.baseOffset = 1f;
        // Warp finds the surface below height 5 and applies the offset of 1 before it returns,
        // with no tick. A position set directly on the transform is corrected only in the next
        // frame.
        Assert.True(agent.Warp(new(6, 5, 6)));
        Assert.True(Vector3.Distance(new(6, 1, 6), agent.transform.position) < 0.01f, agent.transform.position.ToString());
        agent.transform.position = new Vector3(3, 7, 2);
        w.Tick(1 / 60f);
        Assert.Equal(1f, agent.transform.position.Y, 0.05f);
        Assert.Equal(3f, agent.transform.position.X, 0.01f);
    }
}
