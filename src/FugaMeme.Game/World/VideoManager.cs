using System.Globalization;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Engine.Video;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// A video screen that plays one random clip of its list, not repeated across runs of the game until every clip has
/// played: the draw's history lives in the settings store.
/// </summary>
public sealed class VideoManager : Behaviour
{
    public const string NumerosSorteados_VideoManager = Chaves.NumerosSorteados_VideoManager;

    // Scene data.
    public List<VideoClip> videos = new();
    /// <summary>Where the frames show: a renderer in the world, a picture on a canvas, or both.</summary>
    public Renderer? tela;
    public RawImage? telaUI;

    public List<int> numerosSorteados = new();
    VideoPlayer? _videoPlayer;

    protected override void Start()
    {
        _videoPlayer = GetComponent<VideoPlayer>();
        LoadNumerosSorteados();
        PlayRandomVideo();
    }

    public void LoadNumerosSorteados()
    {
        if (!PlayerPrefs.HasKey(NumerosSorteados_VideoManager)) return;
        foreach (var parte in PlayerPrefs.GetString(NumerosSorteados_VideoManager).Split(','))
            if (int.TryParse(parte, NumberStyles.Integer, CultureInfo.InvariantCulture, out int numero)) numerosSorteados.Add(numero);
    }

    public void SaveNumerosSorteados()
        => PlayerPrefs.SetString(NumerosSorteados_VideoManager, string.Join(",", numerosSorteados.Select(static n => n.ToString(CultureInfo.InvariantCulture))));

    public int ObterNumeroAleatorioNaoRepetido(int min, int max)
    {
        int numero = SorteioSemRepeticao.Sortear(numerosSorteados, min, max);
        SaveNumerosSorteados();
        return numero;
    }

    public void PlayRandomVideo()
    {
        if (_videoPlayer == null || videos.Count == 0) return;
        var clip = videos[ObterNumeroAleatorioNaoRepetido(0, videos.Count)];
        // The player makes a target of the clip's size when it has none.
        if (_videoPlayer.targetTexture is { } alvo && (alvo.width != clip.width || alvo.height != clip.height)) _videoPlayer.targetTexture = null;
        _videoPlayer.clip = clip;
        _videoPlayer.Play();
        if (tela != null) tela.material!.mainTexture = _videoPlayer.targetTexture;
        if (telaUI != null) telaUI.texture = _videoPlayer.targetTexture;
    }

    /// <summary>A screen in the world: an unlit quad <paramref name="largura"/> wide, 16:9, facing along its forward axis.</summary>
    public static VideoManager CriarTela(IEnumerable<VideoClip> videos, Vector3 posicao, Quaternion rotacao, float largura)
    {
        var quadro = Primitives.CreateObject(PrimitiveType.Quad, "TelaDeVideo", new Material(Shader.Find("Unlit/Texture")!) { name = "TelaDeVideo" });
        quadro.transform.position = posicao;
        quadro.transform.rotation = rotacao;
        quadro.transform.localScale = new Vector3(largura, largura * 9f / 16f, 1f);
        var manager = Equipar(quadro, videos);
        manager.tela = quadro.GetComponent<Renderer>();
        return manager;
    }

    /// <summary>A screen on a canvas: a picture of <paramref name="tamanho"/> under <paramref name="pai"/>.</summary>
    public static VideoManager CriarTelaUI(IEnumerable<VideoClip> videos, Transform pai, Vector2 tamanho)
    {
        var imagem = UIControls.CreateElement(pai, "TelaDeVideo").gameObject.AddComponent<RawImage>();
        imagem.rectTransform.sizeDelta = tamanho;
        imagem.raycastTarget = false;
        var manager = Equipar(imagem.gameObject, videos);
        manager.telaUI = imagem;
        return manager;
    }

    static VideoManager Equipar(GameObject objeto, IEnumerable<VideoClip> videos)
    {
        var player = objeto.AddComponent<VideoPlayer>();
        player.playOnAwake = false;
        player.isLooping = true;
        var manager = objeto.AddComponent<VideoManager>();
        manager.videos = videos.ToList();
        return manager;
    }
}
