using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Online;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The character screen: the roster list, the character standing on the menu's stage with its voice, the camera
/// view (first or third person) and, for male characters, the sound they make when hurt. Every character can be
/// looked at and heard; a locked one becomes the choice too, and the menu's next step refuses it.
/// </summary>
public sealed class PersonagemSelecao : Behaviour, IPalcoDaLoja
{
    public const int TerceiraPessoa = 3, PrimeiraPessoa = 1;
    static Color Dourado => UIControls.primaryColor;
    static readonly string[] FilhosRemovidos = ["SomMorte", "SomColetarMoeda", "SomParandoTempo", "SomVoltandoTempo", "SomMicrofone", "NomePersonagem"];

    // Scene data.
    public Prefab? rowUiPersonagem;
    /// <summary>First child the model shown before any choice, then one model per character in roster order.</summary>
    public Transform? transformPaiPersonagens;
    public Transform? transformPaiBtnsPerson;
    public Text? numeropersonagens;
    public Color selecionado = UIControls.primaryColor;
    public Color naoSelect = UIControls.choiceColor;
    /// <summary>Each character's voice, by index; an entry may be empty.</summary>
    public AudioClip?[] audioPersonagens = [];
    public AudioSource? mediaPlayer;
    public GameObject? bloqueado;
    public GameObject? habilitarPosicaoCamera;
    public GameObject? mntVisaoCamera;
    public GameObject? selecionarPersonagem;
    public Button? btnPrimeiraPessoa, btnTerceiraPessoa, btnPrimeiraPessoaMNT, btnTerceiraPessoaMNT;
    public Text? infoPosicaoCamera;
    public GameObject? viewSomDoDano;
    public ToggleGroup? toggleGroup;
    /// <summary>The hurt sounds a male character may take, by toggle position.</summary>
    public AudioClip?[] audiosParaDanos_M = [];
    public MenuController? menuController;

    public GameObject[] personagens = [];
    public Button[] listBotoesPersonagens = [];
    public bool personagemMasculino;
    public int posicaoAtual;

    // The stage models are full characters; they lose their gameplay parts before any of them can start.
    protected override void Awake()
    {
        if (transformPaiPersonagens == null) return;
        for (int i = 1; i < transformPaiPersonagens.childCount; i++) removerComponentes(transformPaiPersonagens.GetChild(i).gameObject);
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(Chaves.ReconectarMapa) == 1)
        {
            PlayerPrefs.SetInt(Chaves.ReconectarMapa, 0);
            return;
        }
        if (infoPosicaoCamera != null) infoPosicaoCamera.text = "3º";
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, -1);
        Tingir(TerceiraPessoa);

        int n = transformPaiPersonagens != null ? transformPaiPersonagens.childCount - 1 : 0;
        personagens = new GameObject[Math.Max(n, 0)];
        listBotoesPersonagens = new Button[personagens.Length];
        for (int i = 1; i <= n; i++)
        {
            var modelo = transformPaiPersonagens!.GetChild(i).gameObject;
            personagens[i - 1] = modelo;
            if (rowUiPersonagem == null || transformPaiBtnsPerson == null) continue;
            var linha = Instantiate(rowUiPersonagem, transformPaiBtnsPerson);
            if (linha.GetComponent<RowUiPersonagem>() is { } row)
            {
                if (row.nome != null) row.nome.text = modelo.name;
                row.cadeado?.SetActive(bloqueadoNoMenu(i - 1));
            }
            var botao = linha.GetComponent<Button>()!;
            int posicao = i - 1;
            botao.onClick.AddListener(() => personagem(posicao));
            listBotoesPersonagens[i - 1] = botao;
        }
        DestaqueDeEscolha.Destacar(listBotoesPersonagens, -1, selecionado, naoSelect);
        if (numeropersonagens != null) numeropersonagens.text = listBotoesPersonagens.Length.ToString(CultureInfo.InvariantCulture) + " Personagens";

        if (toggleGroup != null)
        {
            toggleGroup.allowSwitchOff = false;
            foreach (var t in Toggles()) t.onValueChanged.AddListener(_ => ToggleValueChanged(t));
        }
    }

    /// <summary>Characters 0 and 1 are always playable; the others until their stone head is found.</summary>
    public static bool bloqueadoNoMenu(int posicao) => posicao >= 2 && PlayerPrefs.GetInt(Chaves.Personagem(posicao)) == 0;

    /// <summary>Male characters' controllers are named with "M" (or "Naruto") after the first "_".</summary>
    public static bool masculino(Animator? anim)
    {
        var partes = (anim?.controllerName ?? "").Split('_');
        return partes.Length > 1 && partes[1] is "M" or "Naruto";
    }

    public void personagem(int posicao)
    {
        posicaoAtual = posicao;
        if (mediaPlayer != null)
        {
            var voz = posicao < audioPersonagens.Length ? audioPersonagens[posicao] : null;
            mediaPlayer.clip = voz;
            if (voz != null) mediaPlayer.Play();
            else mediaPlayer.Pause();
        }
        habilitarPosicaoCamera?.SetActive(true);
        menuController?.pngMapaFloresta?.SetActive(false);
        menuController?.mensagemParaUsuario("");
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, posicao);
        ativarPersonagemDemoEmoticom(posicao);

        bool travado = bloqueadoNoMenu(posicao);
        if (!travado)
        {
            personagemMasculino = masculino(obterAnimationPerson(posicao));
            viewSomDoDano?.SetActive(personagemMasculino);
            // The sound chosen before comes back switched on.
            var toggles = Toggles();
            int somGuardado = PlayerPrefs.GetInt(Chaves.SomDoDano_M);
            if (personagemMasculino && somGuardado >= 0 && somGuardado < toggles.Length) toggles[somGuardado].isOn = true;
            mntVisaoCamera?.SetActive(true);
            selecionarPersonagem?.SetActive(false);
        }
        bloqueado?.SetActive(travado);

        if (TabelaPersonagens.Camera(posicao) is { } camera)
        {
            PlayerPrefs.SetFloat(Chaves.ajustePrimeiraPessoa, camera.ajustePrimeiraPessoa);
            PlayerPrefs.SetFloat(Chaves.alturaCamera, camera.altura);
        }
        DestaqueDeEscolha.Destacar(listBotoesPersonagens, posicao, selecionado, naoSelect);
    }

    public void posicaoCamera(int positon)
    {
        if (infoPosicaoCamera != null) infoPosicaoCamera.text = positon == TerceiraPessoa ? "3ª" : "1ª";
        Tingir(positon);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, positon);
    }

    // The chosen view's two buttons gold, the other two white.
    void Tingir(int positon)
    {
        bool terceira = positon == TerceiraPessoa;
        foreach (var b in new[] { btnTerceiraPessoa, btnTerceiraPessoaMNT }) Tinta(b, terceira ? Dourado : Color.white);
        foreach (var b in new[] { btnPrimeiraPessoa, btnPrimeiraPessoaMNT }) Tinta(b, terceira ? Color.white : Dourado);
    }

    static void Tinta(Button? botao, Color cor)
    {
        if (botao?.GetComponent<Image>() is { } imagem) imagem.color = cor;
    }

    public void ToggleValueChanged(Toggle toggle)
    {
        if (mntVisaoCamera is not { activeSelf: true } || !toggle.isOn) return;
        int posicao = Array.IndexOf(Toggles(), toggle);
        if (posicao < 0 || posicao >= audiosParaDanos_M.Length) return;
        if (obterPersonagem(posicaoAtual)?.transform.Find("SomDano")?.GetComponent<AudioSource>() is not { } somDano) return;
        somDano.clip = audiosParaDanos_M[posicao];
        somDano.Play();
    }

    public void finalizarMNTVisaoCamera()
    {
        if (personagemMasculino)
        {
            int ligado = Array.FindIndex(Toggles(), static t => t.isOn);
            if (ligado >= 0) PlayerPrefs.SetInt(Chaves.SomDoDano_M, ligado);
        }
        selecionarPersonagem?.SetActive(true);
        mntVisaoCamera?.SetActive(false);
    }

    Toggle[] Toggles() => toggleGroup != null ? toggleGroup.gameObject.GetComponentsInChildren<Toggle>(true) : [];

    /// <summary>Strips a full character down to a stage model: no body, capsule, controller, network parts or play sounds.</summary>
    public void removerComponentes(GameObject objPersonagem)
    {
        Remover(objPersonagem.GetComponent<Rigidbody>());
        Remover(objPersonagem.GetComponent<CapsuleCollider>());
        Remover(objPersonagem.GetComponent<ControladorPlayer>());
        Remover(objPersonagem.GetComponent<IgnorarScripts>());
        Remover(objPersonagem.GetComponent<NetworkIdentity>());
        var t = objPersonagem.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
            if (FilhosRemovidos.Contains(t.GetChild(i).gameObject.name)) Destroy(t.GetChild(i).gameObject);
    }

    // Removal waits for the end of the frame: the parts are stopped now so that none of them acts before.
    static void Remover(Component? parte)
    {
        switch (parte)
        {
            case null: return;
            case Behaviour b: b.enabled = false; break;
            case Rigidbody rb: rb.isKinematic = true; break;
        }
        Destroy(parte);
    }

    /// <summary>Shows model <paramref name="posicao"/> only (the shop previews its emoticons on it).</summary>
    public void ativarPersonagemDemoEmoticom(int posicao)
    {
        for (int i = 0; i < personagens.Length; i++) personagens[i].SetActive(i == posicao);
    }

    public Animator? obterAnimationPerson(int posicao) => obterPersonagem(posicao)?.GetComponent<Animator>();

    public GameObject? obterPersonagem(int posicao) => posicao >= 0 && posicao < personagens.Length ? personagens[posicao] : null;
}
