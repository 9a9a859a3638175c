using FugaMeme.Engine.Audio;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Keeps a music source at its scene's level times the player's music volume, apart from the master volume that
/// the effects slider sets, so a change in the settings is heard at once.
/// </summary>
public sealed class VolumeDaMusica : Behaviour
{
    // Scene data.
    public AudioSource? fonte;
    /// <summary>The scene's own level for its music, under the bots' sounds.</summary>
    public float nivel = 1f;

    protected override void LateUpdate()
    {
        if (fonte == null) return;
        fonte.ignoreListenerVolume = true;
        fonte.volume = nivel * AjustesDoJogador.volumeMusica;
    }
}
