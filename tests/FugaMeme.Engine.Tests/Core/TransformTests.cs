/*
 * Checks the pose of transforms in a hierarchy, the version number and listeners that announce a
 * change, and the engine's random and angle helpers. Tests build a few linked transforms, move or
 * re-parent them and compare world positions through Near, which allows for float rounding. The
 * second argument of SetParent matters throughout: true keeps the world pose, false keeps the
 * local values and lets the world pose change.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void Yaw_of_90_turns_forward_to_the_right_and_children_follow_the_parent()
    {
        World.Create();
        var p = new GameObject("p").transform;
        p.position = new Vector3(10, 0, 0);
        // Forward is +Z at rest. Yaw 90 turns it to +X, and right from +X to -Z.
        p.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, p.forward);
        Near(-Vector3.UnitZ, p.right);

        var c = new GameObject("c").transform;
        c.SetParent(p, false);
        c.localPosition = new Vector3(0, 0, 2);
        // The local offset of 2 lies along the parent's forward, now +X, so the child stands at 10
        // + 2 = 12.
        Near(new Vector3(12, 0, 0), c.position);

        c.SetParent(null, true);
        Near(new Vector3(12, 0, 0), c.position);
        Near(Vector3.UnitX, c.forward);
    }

    /// <summary>
    /// A version must change whenever the world pose or the parent chain of a transform changes,
    /// and must not come back to an earlier number. The table runs in order, each step building on
    /// the last. For example, step 1 turns b at (10, 0, 2) by 90 degrees, so c's local (1, 0, 0)
    /// points to -Z and c lands at (10, 0, 1).
    /// </summary>
    [Fact]
    public void A_change_gives_its_subtree_versions_never_seen_before_and_leaves_the_rest_alone()
    {
        World.Create();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        var other = new GameObject("other").transform;
        b.SetParent(a, false);
        c.SetParent(b, false);
        b.localPosition = new Vector3(0, 0, 2);
        c.localPosition = new Vector3(1, 0, 0);
        other.position = new Vector3(0, 5, 0);
        var all = new[] { a, b, c, other };
        // Holds each transform's versions so far, starting with the present one. HashSet.Add
        // returns false for a repeat, which is how a reused number is caught.
        var seen = all.ToDictionary(t => t, t => new HashSet<int> { t.version });
        // Each step: what it does, which transforms it changes, where c then stands.
        var steps = new (Action act, Transform[] changed, Vector3 c)[]
        {
            (() => a.position = new Vector3(10, 0, 0), [a, b, c], new Vector3(11, 0, 2)),
            (() => b.localEulerAngles = new Vector3(0, 90, 0), [b, c], new Vector3(10, 0, 1)),
            (() => b.SetParent(other, true), [b, c], new Vector3(10, 0, 1)),
            (() => other.position = new Vector3(0, 0, 0), [other, b, c], new Vector3(10, -5, 1)),
            (() => a.position = new Vector3(-3, 0, 0), [a], new Vector3(10, -5, 1)),
            (() => b.SetParent(a, false), [b, c], new Vector3(7, -5, 1)),
            (() => c.SetParent(null, true), [c], new Vector3(7, -5, 1)),
            (() => a.position = new Vector3(0, 0, 0), [a, b], new Vector3(7, -5, 1)),
        };
        for (int i = 0; i < steps.Length; i++)
        {
            var before = all.ToDictionary(t => t, t => t.version);
            steps[i].act();
            foreach (var t in all)
            {
                // Versions are read before c.position is, so they must be up to date without
                // anybody asking for the pose first.
                if (steps[i].changed.Contains(t)) Assert.True(seen[t].Add(t.version), $"step {i}: {t.name} took an old version");
                else Assert.Equal(before[t], t.version);
            }
            Near(steps[i].c, c.position);
        }
    }

    [Fact]
    public void A_change_listener_hears_its_ancestors_where_it_hangs_now_and_not_after_leaving()
    {
        World.Create();
        var oldRoot = new GameObject("old").transform;
        var newRoot = new GameObject("new").transform;
        var branch = new GameObject("branch").transform;
        var leaf = new GameObject("leaf").transform;
        branch.SetParent(oldRoot);
        leaf.SetParent(branch);
        var heard = new List<string>();
        // Kept in a variable because removal needs an equal delegate; a second lambda with the
        // same body would not match.
        Action<Transform> listener = t => heard.Add(t.name);
        leaf.AddChangeListener(listener);

        oldRoot.position = Vector3.One;
        branch.SetParent(newRoot);
        oldRoot.position = Vector3.Zero;
        newRoot.position = Vector3.One;
        // Three entries: the old root moving, the branch changing parents, and the new root
        // moving. The second move of the old root is not heard, since the leaf no longer hangs
        // under it. The listener receives the transform it was added to, not the ancestor that
        // moved.
        Assert.Equal(["leaf", "leaf", "leaf"], heard);

        leaf.RemoveChangeListener(listener);
        newRoot.position = Vector3.Zero;
        leaf.localPosition = Vector3.One;
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_euler_round_trips()
    {
        World.Create();
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.UnitZ, t.forward);
        t.LookAt(new Vector3(-9, 1, 1));
        Near(-Vector3.UnitX, t.forward);
        // The yaw to the left is reported as 270, not -90.
        Assert.Equal(270f, t.eulerAngles.Y, 2);

        // All three angles differ from zero, so reading them back works only if the conversion
        // undoes the rotations in the order they were combined.
        t.eulerAngles = new Vector3(30, 45, 10);
        var e = t.eulerAngles;
        Assert.Equal(30f, e.X, 2);
        Assert.Equal(45f, e.Y, 2);
        Assert.Equal(10f, e.Z, 2);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        World.Create();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Linking a under b would close a loop. The call must throw before it touches any link, so
        // a still has b as its one child afterwards.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Equal(1, a.childCount);
        Assert.Same(b, a.GetChild(0));
    }

    [Fact]
    public void Float_range_includes_both_bounds_and_int_range_excludes_the_maximum()
    {
        // The generator state is static and shared, so seeding makes the draws repeatable. With
        // 5000 draws from three values, each turns up and 3 itself must not.
        Engine.Core.Random.InitState(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => Engine.Core.Random.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // Equal bounds leave no integer to choose from; the call returns the minimum instead of
        // failing.
        Assert.Equal(5, Engine.Core.Random.Range(5, 5));
        for (int i = 0; i < 5000; i++)
        {
            float f = Engine.Core.Random.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Engine.Core.Random.InitState(3);
        var a = Enumerable.Range(0, 10).Select(_ => Engine.Core.Random.Range(0, 1000)).ToArray();
        // The same seed again must restart the same sequence.
        Engine.Core.Random.InitState(3);
        var b = Enumerable.Range(0, 10).Select(_ => Engine.Core.Random.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
        Assert.Equal(90f, MathUtil.ToEuler(MathUtil.Euler(0, 90, 0)).Y, 3);
    }
}
