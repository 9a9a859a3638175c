using FugaMeme.Engine.Audio;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>The short, soft click of every button and toggle of the scene.</summary>
public sealed class SomDeClique : Behaviour
{
    public const string Caminho = "Audio/Efeitos/clique";

    // Scene data.
    public AudioSource? fonte;

    protected override void OnEnable() => Selectable.Clicked += Tocar;
    protected override void OnDisable() => Selectable.Clicked -= Tocar;

    void Tocar(Selectable _)
    {
        if (fonte?.clip != null) fonte.PlayOneShot(fonte.clip);
    }
}
