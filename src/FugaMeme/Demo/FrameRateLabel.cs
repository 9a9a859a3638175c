using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;

namespace FugaMeme.Demo;

/// <summary>Shows the frame rate in the top-right corner through the immediate-mode overlay.</summary>
public sealed class FrameRateLabel : Behaviour
{
    readonly GUIStyle _style = new() { fontSize = 16, alignment = TextAnchor.UpperRight };
    float _smoothed = 1f / 60f;

    protected override void Update() => _smoothed += (Time.unscaledDeltaTime - _smoothed) * 0.05f;

    protected override void OnGUI()
        => GUI.Label(new Rect(Screen.width - 224, 24, 200, 24), $"{1f / System.Math.Max(_smoothed, 1e-4f):0} quadros/s", _style);
}
