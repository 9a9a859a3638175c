using System.Globalization;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;
using KeyCode = FugaMeme.Engine.Input.KeyCode;
using Screen = FugaMeme.Engine.Input.Screen;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The smoothed frame time and frame rate in the top-left corner of the window, over everything else. One copy
/// lives for the whole run; F3 shows or hides it, in any scene.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const KeyCode Tecla = KeyCode.F3;
    static FPSDisplay? _instancia;

    public float deltaTime;
    public bool visivel;
    readonly GUIStyle _estilo = new() { alignment = TextAnchor.UpperLeft, normal = new GUIStyleState { textColor = Color.white } };

    /// <summary>Each scene asks for it; the first copy of the run wins.</summary>
    public static FPSDisplay Criar()
    {
        var copia = new GameObject("FPSDisplay").AddComponent<FPSDisplay>();
        return Singleton.Claim(ref _instancia, copia) ? copia : _instancia!;
    }

    // Real frame time, so a paused match still reads its true rate.
    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (Input.GetKeyDown(Tecla)) visivel = !visivel;
    }

    protected override void OnGUI()
    {
        if (!visivel) return;
        int w = Screen.width, h = Screen.height;
        _estilo.fontSize = h * 2 / 100;
        string texto = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        GUI.Label(new Rect(0, 0, w, h * 2 / 100), texto, _estilo);
    }
}
