using System.Collections;
using System.Globalization;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The one way to change scenes. A loading screen with the current map's picture fades in over the old scene, the
/// new scene loads behind it while the bar shows the progress, and the screen fades out over the new scene, so the
/// switch itself is never seen. Lives for the whole run; copies that later scenes bring remove themselves.
/// </summary>
public sealed class CarregadorDeCena : Behaviour
{
    public const string PastaImagens = "UI/Loading";
    /// <summary>Above every other canvas of the game.</summary>
    public const int OrdemDaTela = 1000;
    /// <summary>How long a failed load's message stays readable before the screen fades out.</summary>
    public const float TempoMensagemFalha = 2.5f;
    // A fade counts at most this much of one frame, so the long frame of a scene build does not swallow it.
    const float PassoMaximo = 0.05f;

    // Scene data.
    public Image? imgCarregamento;
    /// <summary>By the stored map: 0 "Solos_Inundados", 1 "Backrooms", 2 "Industrial", 3 any other.</summary>
    public Sprite?[] imgsLoading = new Sprite?[4];
    public CanvasGroup? loadingOverLay;
    public float fadeTime = 0.5f;
    public StatusBarra? _statusBarra;
    public GameObject? _barraDeProgesso;
    public Text? _textoProgresso;
    public float _maxProgresso = 100f;
    /// <summary>Says on the screen why a scene could not be loaded.</summary>
    public Text? _textoMensagem;

    public static CarregadorDeCena? Instance { get; private set; }

    readonly Dictionary<Sprite, Sprite> _opacas = new();

    protected override void Awake()
    {
        var instance = Instance;
        Singleton.Claim(ref instance, this);
        Instance = instance;
        // The screen shows only while a load runs; a copy that lost the claim stays hidden until it is gone.
        gameObject.SetActive(false);
    }

    /// <summary>Replaces the current scene by <paramref name="nomeDaCena"/> behind the loading screen; <paramref name="pelaRede"/>
    /// asks the multiplayer service to change the scene of the whole room instead.</summary>
    public void CarregarCenaAsync(string nomeDaCena, bool pelaRede)
    {
        gameObject.SetActive(true);
        int indice = IndiceDaImagem(PlayerPrefs.GetString(Chaves.MapaAtual));
        if (imgCarregamento != null && indice < imgsLoading.Length && imgsLoading[indice] is { } imagem) imgCarregamento.sprite = Opaca(imagem);
        if (_textoMensagem != null) _textoMensagem.text = "";
        StartCoroutine(PerformCarregarCenaAsync(nomeDaCena, pelaRede));
    }

    // Flattened over black once per picture: a see-through corner would let the old scene show through the screen.
    Sprite Opaca(Sprite imagem)
    {
        if (_opacas.TryGetValue(imagem, out var opaca)) return opaca;
        var pixels = (byte[])imagem.texture.pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            for (int c = i; c < i + 3; c++) pixels[c] = (byte)(pixels[c] * a / 255);
            pixels[i + 3] = 255;
        }
        var textura = new Texture2D(imagem.texture.width, imagem.texture.height, imagem.texture.name);
        textura.SetPixels(pixels);
        return _opacas[imagem] = new Sprite(textura, imagem.rect, imagem.pivot, imagem.name);
    }

    // The first three maps have a picture each; the gallery and anything else share the fourth.
    static int IndiceDaImagem(string mapa)
    {
        for (int i = 0; i < 3; i++)
            if (Constantes.Mapas[i] == mapa) return i;
        return 3;
    }

    public IEnumerator PerformCarregarCenaAsync(string nomeDaCena, bool pelaRede)
    {
        float inicio = Time.unscaledTime;
        yield return FadeIn();
        if (pelaRede)
        {
            Debug.Log($"Troca de cena da sala para \"{nomeDaCena}\" pedida, mas ainda não há serviço multiplayer: a cena continua a mesma.");
        }
        else
        {
            var carga = SceneManager.LoadSceneAsync(nomeDaCena);
            while (!carga.isDone)
            {
                // The engine reports 0.9 once the scene is built; the bar only covers the last percent.
                MostrarProgresso(99f + Mathf.Clamp(carga.progress / 0.9f, 0f, 1f));
                yield return null;
            }
            if (carga.error != null)
            {
                yield return MostrarFalha(nomeDaCena, carga.error);
                yield return FadeOut();
                yield break;
            }
        }
        MostrarBarra(100f);
        if (_textoProgresso != null) _textoProgresso.text = "...";
        yield return FadeOut();
        // From the request to the new scene in full view, both fades included: what the player waits.
        if (!pelaRede) Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Cena \"{nomeDaCena}\" pronta em {Time.unscaledTime - inicio:0.00} s."));
    }

    public IEnumerator FadeIn()
    {
        if (loadingOverLay == null) yield break;
        loadingOverLay.alpha = 0f;
        while (loadingOverLay.alpha < 1f)
        {
            loadingOverLay.alpha += Passo();
            yield return null;
        }
        loadingOverLay.alpha = 1f;
    }

    public IEnumerator FadeOut()
    {
        if (loadingOverLay != null)
        {
            loadingOverLay.alpha = 1f;
            while (loadingOverLay.alpha > 0f)
            {
                loadingOverLay.alpha -= Passo();
                yield return null;
            }
            loadingOverLay.alpha = 0f;
        }
        gameObject.SetActive(false);
    }

    // Real frame time: the end-of-match scene stops game time as it starts, while this screen is still up.
    float Passo() => MathF.Min(Time.unscaledDeltaTime, PassoMaximo) / fadeTime;

    void MostrarProgresso(float valor)
    {
        MostrarBarra(valor);
        if (_textoProgresso != null && _statusBarra != null)
            _textoProgresso.text = _statusBarra.PegarPorcentagemBarra(valor, _maxProgresso, 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    void MostrarBarra(float valor)
    {
        if (_barraDeProgesso == null || _statusBarra == null) return;
        var t = _barraDeProgesso.transform;
        t.localScale = t.localScale with { X = _statusBarra.PegarTamanhoBarra(valor, _maxProgresso) };
    }

    IEnumerator MostrarFalha(string nomeDaCena, string motivo)
    {
        string mensagem = $"Não foi possível carregar a cena \"{nomeDaCena}\".";
        Debug.LogError(mensagem + " " + motivo);
        if (_textoMensagem != null) _textoMensagem.text = mensagem;
        if (_textoProgresso != null) _textoProgresso.text = "";
        MostrarBarra(0f);
        for (float t = 0f; t < TempoMensagemFalha; t += Time.unscaledDeltaTime) yield return null;
    }

    /// <summary>
    /// The loader with its screen, as a scene holds it: a canvas above all others with the map's picture over the
    /// whole window, a dark strip along the bottom with the progress bar, its percentage and the failure message.
    /// </summary>
    public static CarregadorDeCena Criar()
    {
        var canvas = UIControls.CreateCanvas("CarregadorDeCena", OrdemDaTela);
        var raiz = canvas.transform;
        var grupo = canvas.gameObject.AddComponent<CanvasGroup>();
        var status = canvas.gameObject.AddComponent<StatusBarra>();

        var imagem = UIControls.CreateImage(raiz, "ImagemCarregamento", Color.white);
        imagem.rectTransform.Stretch();

        var faixa = UIControls.CreateImage(raiz, "Faixa", UIControls.panelColor.WithAlpha(0.7f)).rectTransform;
        faixa.anchorMin = Vector2.Zero;
        faixa.anchorMax = new Vector2(1, 0);
        faixa.pivot = new Vector2(0.5f, 0);
        faixa.anchoredPosition = Vector2.Zero;
        faixa.sizeDelta = new Vector2(0, 104);

        var trilho = UIControls.CreateImage(faixa, "Barra", UIControls.secondaryColor).rectTransform;
        trilho.anchorMin = Vector2.Zero;
        trilho.anchorMax = new Vector2(1, 0);
        trilho.pivot = new Vector2(0.5f, 0);
        trilho.anchoredPosition = new Vector2(0, 24);
        trilho.sizeDelta = new Vector2(-48, 14);
        // Pivot on the left edge so that the horizontal scale fills from the left.
        var preenchimento = UIControls.CreateImage(trilho, "Progresso", UIControls.primaryColor).rectTransform;
        preenchimento.pivot = new Vector2(0, 0.5f);
        preenchimento.Stretch();

        var porcentagem = Rotulo(faixa, "TextoProgresso", TextAnchor.MiddleRight);
        porcentagem.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-24, 50), new Vector2(240, 40));
        var mensagem = Rotulo(faixa, "TextoMensagem", TextAnchor.MiddleLeft);
        mensagem.rectTransform.PlaceAt(Vector2.Zero, new Vector2(24, 50), new Vector2(960, 40));

        var carregador = canvas.gameObject.AddComponent<CarregadorDeCena>();
        carregador.imgCarregamento = imagem;
        for (int i = 0; i < carregador.imgsLoading.Length; i++)
            carregador.imgsLoading[i] = Resources.Load<Sprite>(PastaImagens + "/" + Constantes.Mapas[i]);
        carregador.loadingOverLay = grupo;
        carregador._statusBarra = status;
        carregador._barraDeProgesso = preenchimento.gameObject;
        carregador._textoProgresso = porcentagem;
        carregador._textoMensagem = mensagem;
        // Every fade-in looks like the end of the last load: a full bar and "...".
        porcentagem.text = "...";
        return carregador;
    }

    static Text Rotulo(Transform pai, string nome, TextAnchor alinhamento)
    {
        var rotulo = UIControls.CreateText(pai, nome, "", 28, alinhamento);
        rotulo.bold = true;
        rotulo.outline = true;
        rotulo.raycastTarget = false;
        return rotulo;
    }
}
