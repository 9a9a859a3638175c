using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Mundo;

/// <summary>The map scene's holder of what the bots show on screen and of the map's spawner.</summary>
public sealed class PaiDoInimigo : Behaviour
{
    /// <summary>The holder of the current scene; the last one created wins.</summary>
    public static PaiDoInimigo? Instancia { get; private set; }

    public Text? viewNomeMeme;
    public Image? memePreview;
    public Text? viewQtdBots;
    public GerarRandom? gerarRandom;
    /// <summary>The local character the bots chase, handed in by the map scene; none yet, the bots wait.</summary>
    public Func<Transform?> jogadorLocal = static () => null;

    protected override void Awake() => Instancia = this;

    protected override void OnDestroy()
    {
        if (Instancia == this) Instancia = null;
    }
}
