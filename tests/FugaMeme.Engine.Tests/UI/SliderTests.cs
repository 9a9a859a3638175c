/*
 * Checks that a slider keeps its value within range, reports real changes and follows the pointer.
 * The first two tests set properties from code and read the results at once, without stepping the
 * scene. The last one steps first, because it needs the track's laid-out screen rectangle to aim
 * the pointer.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 100f, false, 50f, 50f)]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -5f, 0f)]
    [InlineData(1f, 10f, false, 0f, 1f)]
    [InlineData(1f, 10f, true, 7.4f, 7f)]
    [InlineData(1f, 10f, true, 7.6f, 8f)]
    [InlineData(1f, 10f, true, 12.2f, 10f)]
    public void The_value_stays_within_its_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        var s = new UIScene();
        var slider = UIControls.CreateSlider(s.root, "s");
        // The range and rounding are set before the value, so the value is judged by the final
        // rules.
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.value = set;
        Assert.Equal(expected, slider.value, 4);
        // The fill ends at the value's share of the range: 7 in 1 to 10 gives 6 / 9 = 0.6667.
        Assert.Equal((expected - min) / (max - min), slider.fillRect!.anchorMax.X, 4);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_reports_it_once()
    {
        var s = new UIScene();
        var slider = UIControls.CreateSlider(s.root, "health");
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        slider.maxValue = 100;
        slider.value = 80;
        slider.value = 80;
        slider.maxValue = 50;
        slider.SetValueWithoutNotify(10);
        // Setting 80 again, widening the range and the silent setter add nothing. Lowering the
        // maximum to 50 pulls 80 down and does report it.
        Assert.Equal([80f, 50f], seen);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value()
    {
        var s = new UIScene(1920, 1080);
        var slider = UIControls.CreateSlider(s.root, "sens");
        slider.minValue = 1;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        s.Step();
        var area = ((RectTransform)slider.handleRect!.parent!).GetScreenRect();
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        float y = area.center.Y;
        s.input.PointerDown(new Vector2(area.xMin + area.width * 0.55f, y));
        s.Step();
        // The press alone sets the value, before any movement: 1 + 9 × 0.55 = 5.95, which rounds
        // to 6.
        Assert.Equal(6, slider.value); // 1 + 9 × 0.55, rounded
        // 200 pixels beyond the track's end, where the value must hold at the maximum.
        s.input.MoveMouse(new Vector2(area.xMax + 200, y));
        s.Step();
        Assert.Equal(10, slider.value);
        Assert.Equal(1f, slider.handleRect.anchorMin.X);
        s.Release();
        Assert.Equal([6f, 10f], seen);
    }
}
