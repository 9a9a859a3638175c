using FugaMeme.Engine.Audio;

namespace FugaMeme.Game.Settings;

/// <summary>
/// The player's own settings of the settings screen, read where they act: the look's sensitivity and inversion by
/// the camera rig, the effects volume as the listener's master volume, the music volume by the music's source,
/// which stands apart from the master so that each slider moves one kind of sound only.
/// </summary>
public static class AjustesDoJogador
{
    public const float SensibilidadeMinima = 1f, SensibilidadeMaxima = 10f, SensibilidadePadrao = 8f;

    /// <summary>The stored sensitivity; 0 or absent counts as unset and gives the default.</summary>
    public static float sensibilidade
    {
        get
        {
            float guardada = PlayerPrefs.GetFloat(Chaves.sensibilidadeDefinida);
            return guardada == 0f ? SensibilidadePadrao : Math.Clamp(guardada, SensibilidadeMinima, SensibilidadeMaxima);
        }
        set => PlayerPrefs.SetFloat(Chaves.sensibilidadeDefinida, Math.Clamp(value, SensibilidadeMinima, SensibilidadeMaxima));
    }

    /// <summary>The quality level a stored choice stands for, anything unknown read as the lowest.</summary>
    public static int NivelGrafico(int guardado) => guardado is 1 or 2 ? guardado : 0;

    /// <summary>The stored quality level, as every scene applies it; read at start so the first frame is drawn at it.</summary>
    public static int nivelGraficoGuardado => NivelGrafico(PlayerPrefs.GetInt(Chaves.opcaoGrafica));

    public static bool inverterOlhar
    {
        get => PlayerPrefs.GetInt(Chaves.inverterOlhar) == 1;
        set => PlayerPrefs.SetInt(Chaves.inverterOlhar, value ? 1 : 0);
    }

    public static float volumeMusica
    {
        get => Math.Clamp(PlayerPrefs.GetFloat(Chaves.volumeMusica, 1f), 0f, 1f);
        set => PlayerPrefs.SetFloat(Chaves.volumeMusica, Math.Clamp(value, 0f, 1f));
    }

    public static float volumeEfeitos
    {
        get => Math.Clamp(PlayerPrefs.GetFloat(Chaves.volumeEfeitos, 1f), 0f, 1f);
        set
        {
            PlayerPrefs.SetFloat(Chaves.volumeEfeitos, Math.Clamp(value, 0f, 1f));
            AudioListener.volume = volumeEfeitos;
        }
    }

    /// <summary>Puts the stored effects volume on the listener; each scene does it when it starts.</summary>
    public static void AplicarVolumes() => AudioListener.volume = volumeEfeitos;
}
