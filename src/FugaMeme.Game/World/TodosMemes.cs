using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The meme catalogue: every meme's picture, preview, sound and creation date, loaded once from the resource
/// folder "Memes" as its manifest pairs them (<see cref="ManifestoDeMemes"/>) and looked up by position for the
/// whole run. A meme whose picture or sound is missing or unreadable is left out with a log line naming it; the
/// others keep their own files and dates, and the four arrays always have the same length.
/// </summary>
public sealed class TodosMemes : Behaviour
{
    public const string PastaMemes = "Memes";

    public static TodosMemes? Instance { get; private set; }

    // Scene data.
    public Texture2D? defaultTexture;
    public Texture2D? memeAleatorioTexture;
    public Sprite? memeAleatorioSprite;

    public Sprite[] fotoMemePreview = [];
    public Texture2D[] fotoMeme = [];
    public AudioClip[] audioMeme = [];
    public int[] dataCriacao = [];

    readonly Dictionary<string, Sprite[]> _sprites = new(StringComparer.Ordinal);

    /// <summary>The catalogue as a scene holds it, with the neutral and the random-memes pictures.</summary>
    public static TodosMemes Criar()
    {
        var memes = new GameObject("TodosMemes").AddComponent<TodosMemes>();
        memes.defaultTexture = Resources.Load<Texture2D>("UI/padrao");
        memes.memeAleatorioTexture = Resources.Load<Texture2D>("UI/memes_aleatorios");
        memes.memeAleatorioSprite = Resources.Load<Sprite>("UI/memes_aleatorios_sprite");
        return memes;
    }

    protected override void Awake()
    {
        var instance = Instance;
        bool first = Singleton.Claim(ref instance, this);
        Instance = instance;
        if (first) Carregar();
    }

    void Carregar()
    {
        var carregados = new List<(EntradaDeMeme m, Texture2D foto, Sprite previa, AudioClip som)>();
        foreach (var m in ManifestoDeMemes.Ler(PastaMemes))
        {
            // Each meme on its own: a missing or unreadable file leaves out only the meme it belongs to.
            var foto = Carregar<Texture2D>(m, m.foto, "picture");
            var previa = foto == null ? null : Carregar<Sprite>(m, m.foto, "picture");
            var som = Carregar<AudioClip>(m, m.som, "sound");
            if (foto != null && previa != null && som != null) carregados.Add((m, foto, previa, som));
        }
        var fotos = new List<Texture2D>();
        var previas = new List<Sprite>();
        var sons = new List<AudioClip>();
        var datas = new List<int>();
        // Pictures decode in the background from their load; asking whether one decoded waits for it, so every
        // load starts before the first question.
        foreach (var (m, foto, previa, som) in carregados)
        {
            if (foto.placeholder)
            {
                Debug.LogError($"The meme '{m.nome}' is left out: its picture '{m.foto}' cannot be read (it does not decode).");
                continue;
            }
            fotos.Add(foto);
            previas.Add(previa);
            sons.Add(som);
            datas.Add(m.data);
        }
        fotoMeme = [.. fotos];
        fotoMemePreview = [.. previas];
        audioMeme = [.. sons];
        dataCriacao = [.. datas];
    }

    static T? Carregar<T>(EntradaDeMeme meme, string arquivo, string oQue) where T : class
    {
        try
        {
            if (Resources.Load<T>(PastaMemes + "/" + arquivo) is { } asset) return asset;
            Debug.LogError($"The meme '{meme.nome}' is left out: its {oQue} '{arquivo}' is missing from {PastaMemes}.");
        }
        catch (Exception e) when (Resources.IsUnreadable(e))
        {
            Debug.LogError($"The meme '{meme.nome}' is left out: its {oQue} '{arquivo}' cannot be read ({e.Message}).");
        }
        return null;
    }

    public int quantidadeMemes() => fotoMeme.Length;
    public Texture2D obterFotoMeme(int position) => fotoMeme[position];
    public Sprite obterFotoPreviewMeme(int position) => fotoMemePreview[position];
    public AudioClip obterAudioMeme(int position) => audioMeme[position];
    public string obterNomeMeme(int position) => fotoMeme[position].name;
    public int data(int position) => dataCriacao[position];
    public Sprite? obterFotoMemeAleatorioSprite() => memeAleatorioSprite;
    public Texture2D? obterFotoMemeAleatorioTexture() => memeAleatorioTexture;
    public Texture2D? padraoTexture() => defaultTexture;

    /// <summary>The sprite at <paramref name="count"/> among the folder's sprites; the texture plays no part.</summary>
    public Sprite obterSprite(Texture2D texture, string diretorioAtual, int count) => Sprites(diretorioAtual)[count];

    public Sprite obterSpriteExistente(string diretorioMemes, int count) => Sprites(diretorioMemes)[count];

    // One listing per folder serves every position: the folder never changes during a run.
    Sprite[] Sprites(string pasta)
    {
        if (!_sprites.TryGetValue(pasta, out var lista)) _sprites[pasta] = lista = Resources.LoadAll<Sprite>(pasta);
        return lista;
    }
}
