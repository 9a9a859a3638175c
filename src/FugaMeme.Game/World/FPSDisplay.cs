using System.Globalization;
using FugaMeme.Engine.UI;
using Screen = FugaMeme.Engine.Input.Screen;

namespace FugaMeme.Game.Mundo;

/// <summary>The smoothed frame time and frame rate in the top-left corner of the window, over everything else.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float deltaTime;
    readonly GUIStyle _estilo = new() { alignment = TextAnchor.UpperLeft, normal = new GUIStyleState { textColor = Color.white } };

    // Real frame time, so a paused match still reads its true rate.
    protected override void Update() => deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGUI()
    {
        int w = Screen.width, h = Screen.height;
        _estilo.fontSize = h * 2 / 100;
        string texto = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        GUI.Label(new Rect(0, 0, w, h * 2 / 100), texto, _estilo);
    }
}
