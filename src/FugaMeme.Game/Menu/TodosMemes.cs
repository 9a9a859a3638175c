using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The meme catalogue: every meme's picture, preview, sound and creation date, loaded once from the resource
/// folder "Memes" and looked up by position for the whole run.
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
        try
        {
            var fotos = Resources.LoadAll<Texture2D>(PastaMemes);
            var sons = Resources.LoadAll<AudioClip>(PastaMemes);
            int n = sons.Length;
            audioMeme = new AudioClip[n];
            fotoMemePreview = new Sprite[n];
            fotoMeme = new Texture2D[n];
            dataCriacao = new int[n];
            for (int i = 0; i < n; i++)
            {
                fotoMeme[i] = fotos[i];
                fotoMemePreview[i] = obterSprite(fotos[i], PastaMemes, i);
                audioMeme[i] = sons[i];
                string primeiraParte = sons[i].name.Split('-')[0];
                if (!int.TryParse(primeiraParte, NumberStyles.Integer, CultureInfo.InvariantCulture, out int data))
                    throw new FormatException("Esse MEME está sem a data! -> " + sons[i].name);
                dataCriacao[i] = data;
            }
        }
        catch (Exception e)
        {
            // Loading stops at the failing meme; the entries filled so far stay.
            Debug.Log(e.Message);
        }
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
