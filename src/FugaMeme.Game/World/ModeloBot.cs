using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The nextbot template: a navigation agent carrying the chase behaviour, the eye point the sight ray starts from,
/// the picture surface that keeps facing along the camera's view, the body volume whose touch hurts ("corpoPNG")
/// and the source of the meme's loop, loud near and silent beyond hearing.
/// </summary>
public static class ModeloBot
{
    public const string Nome = "BOT";
    public const string TagCorpo = "corpoPNG";
    public const string TagBot = "Inimigo";
    /// <summary>Side of the square picture, in units; it stands on the ground.</summary>
    public const float Tamanho = 3f;
    /// <summary>Beyond this distance a bot is not heard.</summary>
    public const float Audicao = 80f;
    /// <summary>Radius of the body volume around the picture's upright axis.</summary>
    public const float RaioDoCorpo = Tamanho * 0.3f;

    /// <summary>The scene's extra output: the loud, clipped sound of the "AudioEstourado" option.</summary>
    public static readonly AudioMixerGroup SaidaEstourada = AudioMixerGroup.Distorted("AudioEstourado");

    // What an undressed picture shows until its bot picks a meme; every dressed bot gets a material of its own.
    static readonly Material SemMeme = MaterialMeme.Criar(null);

    public static Prefab Criar() => new(Nome, Construir);

    /// <summary>One bot as the scene holds it (the scene's own bot is built so; copies come from <see cref="Criar"/>).</summary>
    public static GameObject Construir()
    {
        var bot = new GameObject(Nome) { tag = TagBot };

        var agente = bot.AddComponent<NavMeshAgent>();
        agente.speed = 8f;
        // Nextbots glide: full speed at once, no braking before the end of the way.
        agente.acceleration = 10_000f;
        agente.autoBraking = false;
        agente.angularSpeed = 720f;

        var olho = Filho(bot, "VisãoLocal", new Vector3(0f, 1.5f, 0f));

        var foto = Primitives.CreateObject(PrimitiveType.Quad, "PNGMeme", SemMeme);
        foto.transform.SetParent(bot.transform, false);
        foto.transform.localPosition = new Vector3(0f, Tamanho / 2f, 0f);
        foto.transform.localScale = new Vector3(Tamanho, Tamanho, 1f);
        foto.AddComponent<OlharParaCamera>();

        var corpo = Filho(bot, "CorpoPNG", Vector3.Zero);
        corpo.tag = TagCorpo;
        var volume = corpo.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        // Off until its bot pairs it with the character.
        volume.enabled = false;
        volume.radius = RaioDoCorpo;
        volume.height = Tamanho;
        volume.center = new Vector3(0f, Tamanho / 2f, 0f);

        var som = bot.AddComponent<AudioSource>();
        som.playOnAwake = false;
        som.loop = true;
        som.spatialBlend = 1f;
        som.rolloffMode = AudioRolloffMode.Logarithmic;
        som.minDistance = 4f;
        som.maxDistance = Audicao;

        bot.AddComponent<VariaveisBOT>();
        var ia = bot.AddComponent<ArtificialInteligence>();
        ia.agent = agente;
        ia.VisãoLocal = olho.transform;
        ia.mediaPlayer = som;
        ia.objPNGMeme = foto;
        ia.corpo = volume;
        ia.saidaEstourada = SaidaEstourada;
        return bot;
    }

    static GameObject Filho(GameObject pai, string nome, Vector3 posicao)
    {
        var go = new GameObject(nome);
        go.transform.SetParent(pai.transform, false);
        go.transform.localPosition = posicao;
        return go;
    }
}
