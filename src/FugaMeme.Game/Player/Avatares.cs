using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Online;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Player;

/// <summary>
/// The playable characters of a map scene: one avatar per roster entry under one parent, each a full character
/// (physics body, capsule, animator, network identity, controller, sounds and name tag) ready to play.
/// </summary>
public static class Avatares
{
    public const string NomePai = "Personagens";
    public const string TagPlayer = ArtificialInteligence.TagPlayer;
    const float AlturaSemModelo = 1.8f;
    const float Raio = 0.3f;

    /// <summary>The characters' parent with every avatar of the roster, in roster order, all at <paramref name="inicio"/>.</summary>
    public static Transform ConstruirPai(ElencoDePersonagens? elenco, Vector3 inicio)
    {
        var pai = new GameObject(NomePai).transform;
        pai.position = inicio;
        if (elenco == null) return pai;
        foreach (var entrada in elenco.personagens) Construir(entrada, elenco.sons, pai);
        return pai;
    }

    /// <summary>One character's avatar under <paramref name="pai"/>, named as the roster names it.</summary>
    public static GameObject Construir(EntradaPersonagem entrada, SonsDosPersonagens sons, Transform pai)
    {
        var go = new GameObject(entrada.nomeExibido) { tag = TagPlayer };
        go.transform.SetParent(pai, false);
        var modelo = MontarModelo(go, entrada, sons);
        float altura = modelo?.altura ?? AlturaSemModelo;

        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1f;
        rb.freezeRotation = true;
        var capsula = go.AddComponent<CapsuleCollider>();
        capsula.radius = MathF.Min(Raio, altura / 2f);
        capsula.height = altura;
        capsula.center = new Vector3(0, altura / 2f, 0);
        go.AddComponent<NetworkIdentity>();
        go.AddComponent<IgnorarScripts>();

        Som(go.transform, "SomMorte", sons.morte);
        Som(go.transform, "SomColetarMoeda", sons.moeda);
        Som(go.transform, "SomParandoTempo", sons.paradaDoTempo);
        Som(go.transform, "SomVoltandoTempo", sons.voltaDoTempo);
        new GameObject("SomMicrofone").transform.SetParent(go.transform, false);
        EtiquetaDeNome(go.transform, altura, entrada.nomeExibido);

        go.AddComponent<ControladorPlayer>();
        return go;
    }

    /// <summary>
    /// What every avatar has, on the stage as in play: the model, its animator and the sound it makes when hurt
    /// (male characters take the first of the male sounds). Null when the model file is missing.
    /// </summary>
    public static ModeloPersonagem? MontarModelo(GameObject go, EntradaPersonagem entrada, SonsDosPersonagens sons)
    {
        var modelo = ModeloPersonagem.Carregar(entrada.arquivo);
        modelo?.Montar(go.transform);
        (go.GetComponent<Animator>() ?? go.AddComponent<Animator>()).runtimeAnimatorController = modelo?.controlador;
        bool masculino = modelo?.masculino ?? true;
        Som(go.transform, "SomDano", masculino && sons.danoMasculino.Count > 0 ? sons.danoMasculino[0] : sons.danoFeminino);
        return modelo;
    }

    /// <summary>
    /// Shows the chosen character (stored "PersonagemSelecionado"; an index outside the roster counts as 0) and hides
    /// every other one; returns the chosen avatar, or null when the parent is empty. The map's camera does this
    /// when the scene is created, before any behaviour looks for the player.
    /// </summary>
    public static Transform? AtivarSelecionado(Transform pai)
    {
        if (pai.childCount == 0) return null;
        int escolhido = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado, 0);
        if (escolhido < 0 || escolhido >= pai.childCount) escolhido = 0;
        for (int i = 0; i < pai.childCount; i++) pai.GetChild(i).gameObject.SetActive(i == escolhido);
        return pai.GetChild(escolhido);
    }

    static void Som(Transform avatar, string nome, string clipe)
    {
        var go = new GameObject(nome);
        go.transform.SetParent(avatar, false);
        var fonte = go.AddComponent<AudioSource>();
        fonte.playOnAwake = false;
        fonte.clip = Resources.Load<AudioClip>(clipe);
        if (fonte.clip == null) Debug.LogError($"Som ausente: '{clipe}'");
    }

    // The tag floats over the head; its first child carries the text, which online shows the owner's nickname.
    static void EtiquetaDeNome(Transform avatar, float altura, string nome)
    {
        var etiqueta = new GameObject("NomePersonagem");
        etiqueta.transform.SetParent(avatar, false);
        etiqueta.transform.localPosition = new Vector3(0, altura + 0.35f, 0);
        var texto = new GameObject("Texto", ui: true);
        texto.transform.SetParent(etiqueta.transform, false);
        var label = texto.AddComponent<Text>();
        label.text = nome;
        label.alignment = TextAnchor.MiddleCenter;
        label.outline = true;
        label.rectTransform.sizeDelta = new Vector2(240, 30);
    }
}
