using FugaMeme.Engine.Audio;

namespace FugaMeme.Game.Mundo;

/// <summary>Background music: a random track first, then the list in turn from its second entry, round and round.</summary>
public sealed class MusicasAmbiente : Behaviour
{
    public const string PastaMusicas = "Audio/Music";

    // Scene data.
    public AudioSource? mediaPlayer;
    public List<AudioClip> listaDeMusicas = new();

    /// <summary>The entry the rotation started last; the random first track leaves it at 0.</summary>
    public int indiceAtual;
    public bool musicaTerminada;

    protected override void Start()
    {
        if (listaDeMusicas.Count == 0) return;
        Tocar(listaDeMusicas[Random.Range(0, listaDeMusicas.Count)]);
    }

    protected override void Update()
    {
        // A paused track has not ended: the pause menu resumes it where it stopped.
        if (mediaPlayer != null && !mediaPlayer.isPlaying && !mediaPlayer.isPaused) ProximaMusica();
    }

    public void ProximaMusica()
    {
        if (listaDeMusicas.Count == 0) return;
        indiceAtual = (indiceAtual + 1) % listaDeMusicas.Count;
        Tocar(listaDeMusicas[indiceAtual]);
    }

    void Tocar(AudioClip musica)
    {
        if (mediaPlayer == null) return;
        mediaPlayer.clip = musica;
        mediaPlayer.loop = false;
        mediaPlayer.Play();
        musicaTerminada = false;
    }

    /// <summary>A plain (not placed) music source playing <paramref name="musicas"/>, for a scene to hold.</summary>
    public static MusicasAmbiente Criar(IEnumerable<AudioClip> musicas, float volume = 0.5f)
    {
        var objeto = new GameObject("MusicasAmbiente");
        var fonte = objeto.AddComponent<AudioSource>();
        fonte.playOnAwake = false;
        fonte.volume = volume;
        var musicasAmbiente = objeto.AddComponent<MusicasAmbiente>();
        musicasAmbiente.mediaPlayer = fonte;
        musicasAmbiente.listaDeMusicas = musicas.ToList();
        return musicasAmbiente;
    }

    /// <summary>Every track of the game's music folder, in file-name order.</summary>
    public static AudioClip[] TodasAsMusicas() => Resources.LoadAll<AudioClip>(PastaMusicas);
}
