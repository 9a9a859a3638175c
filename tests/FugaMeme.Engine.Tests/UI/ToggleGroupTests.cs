/*
 * Checks how toggles in a group switch each other off, with and without permission to have none
 * on. Build makes three toggles that share one group and write each change to a common log, then
 * steps once so the group can apply its rule. The tests change toggles by clicks or from code and
 * compare the states and, where it matters, the order of the log.
 */
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class ToggleGroupTests
{
    static (UIScene s, ToggleGroup group, Toggle[] toggles, List<string> log) Build(bool allowSwitchOff)
    {
        var s = new UIScene();
        var group = UIControls.CreateElement(s.root, "group").gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UIControls.CreateToggle(group.transform, "t" + i, "T" + i);
            // Spaced 50 units apart, so a click at one toggle's centre cannot land on another.
            t.rectTransform.anchoredPosition = new System.Numerics.Vector2(0, -50 * i);
            t.group = group;
            t.onValueChanged.AddListener(on => log.Add($"t{i}:{on}"));
            return t;
        }).ToArray();
        s.Step();
        return (s, group, toggles, log);
    }

    [Fact]
    public void A_group_that_forbids_switching_all_off_keeps_one_on()
    {
        var (s, group, t, log) = Build(allowSwitchOff: false);
        Assert.True(t[0].isOn); // the group turns its first toggle on when none is
        // Drops what was logged during the build, so the next check sees just the click's events.
        log.Clear();

        s.Click(UIScene.Centre(t[1]));
        Assert.Equal([false, true, false], t.Select(x => x.isOn));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["t0:False", "t1:True"], log);

        log.Clear();
        s.Click(UIScene.Centre(t[1]));   // clicking the one that is on
        t[1].isOn = false;               // and switching it off from code
        Assert.True(t[1].isOn);
        // One entry answers the click and one the assignment; both say True because the toggle
        // stays on.
        Assert.Equal(["t1:True", "t1:True"], log); // the refusal is answered, never a switch-off
        Assert.Equal(new[] { t[1] }, group.ActiveToggles());

        // Clearing the whole group is allowed even where a single toggle may not be switched off.
        group.SetAllTogglesOff(sendCallback: false);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_the_last_one_go()
    {
        var (s, group, t, _) = Build(allowSwitchOff: true);
        Assert.False(group.AnyTogglesOn());
        s.Click(UIScene.Centre(t[2]));
        Assert.Equal(t[2], group.GetFirstActiveToggle());
        s.Click(UIScene.Centre(t[2]));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void The_mark_shows_only_while_on_and_silent_changes_stay_silent()
    {
        var (_, _, t, log) = Build(allowSwitchOff: true);
        t[0].SetIsOnWithoutNotify(true);
        t[1].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        // Silent setters still obey the group: turning on the second turns off the first, with no
        // event for either.
        Assert.Equal([false, true, false], t.Select(x => x.isOn));
        // The mark is hidden by its tint's alpha, which is 1 on the toggle that is on and 0 on the
        // others.
        Assert.Equal([0f, 1f, 0f], t.Select(x => x.graphic!.tintColor.a));
    }
}
