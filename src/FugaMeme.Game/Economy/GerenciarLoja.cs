using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The main menu's shop of emoticons and upgrades, on the shop panel's own object, so that every opening reloads
/// the items and the balance. Items are the children of <see cref="transformPaiEmoticons"/> and
/// <see cref="transformPaiMelhorias"/>, laid out by the scene: the item carries a button and its object name is
/// its stored key (1 when bought); child 1 is the price tag, whose child 0 is the price label; child 2, when
/// present, is the mark shown instead of the tag once bought. Clicking an emoticon also plays it on the stand's
/// character, bought or not. Purchases are immediate and for good. Built by <c>Scenes/Telas/TelaDaLoja</c>.
/// </summary>
public sealed class GerenciarLoja : Behaviour
{
    public const float DuracaoMensagem = 5f;
    public static readonly Color PrecoAlto = new(1, 0, 0, 1);
    public static readonly Color PrecoAlcancavel = new(0, 1, 0, 1);

    /// <summary>The balance in the shop's header.</summary>
    public Text tvBarraSalvoMoedas = null!;
    /// <summary>The balance in the menu's top bar, kept in step after a purchase; null when the menu shows none.</summary>
    public Text? tvSaldoMenu;
    public IPalcoDaLoja? personagemSelecao;
    /// <summary>The menu's message line: shown with a text, hidden with "".</summary>
    public Action<string> mensagemParaUsuario = static _ => { };
    /// <summary>The menu camera's controller ("selec_meme", "selec_person").</summary>
    public Animator? animMenu;
    public Transform transformPaiEmoticons = null!;
    public Transform transformPaiMelhorias = null!;
    /// <summary>The stand's models; its first child is the one shown outside the preview.</summary>
    public Transform? transformPaipersonagens;
    public GameObject painelLoja = null!;
    public GameObject[] filhosEmoticons = [];
    public GameObject[] filhosMelhorias = [];
    public bool emoticomFoiUsado;
    public bool lojaAberta;
    public GameObject?[] personagens = [];
    public Vector3 posicaoInicial;
    public int PersonagemSelecionado;

    // The click each item button was bound to, so that a reload replaces it instead of adding a second one.
    readonly Dictionary<Button, Action> _cliques = new();

    protected override void OnEnable()
    {
        carregarEmoticons();
        carregarMelhorias();
        int n = transformPaipersonagens?.childCount ?? 0;
        personagens = new GameObject?[n];
        if (n > 0) personagens[0] = transformPaipersonagens!.GetChild(0).gameObject;
        mostrarSaldo();
    }

    protected override void Start()
    {
        PersonagemSelecionado = posicaoDoPersonagem();
        if (personagemSelecao?.obterPersonagem(PersonagemSelecionado) is { } p) posicaoInicial = p.transform.position;
    }

    /// <summary>The stored choice of the character screen; 1 while none is made (-1).</summary>
    static int posicaoDoPersonagem()
    {
        int p = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado);
        return p == -1 ? 1 : p;
    }

    static int saldo => PlayerPrefs.GetInt(Chaves.saldoMoedas, 0);

    void mostrarSaldo()
    {
        var texto = Formatos.Numero(saldo);
        tvBarraSalvoMoedas.text = texto;
        if (tvSaldoMenu != null) tvSaldoMenu.text = texto;
    }

    public void abrirLoja()
    {
        lojaAberta = true;
        mensagemParaUsuario("");
        painelLoja.SetActive(true);
    }

    /// <summary>Stops the preview, puts the character back and hides the panel; nothing when the shop is closed.</summary>
    public void fecharLoja()
    {
        if (!lojaAberta) return;
        cancelarEmoticons();
        mensagemParaUsuario("");
        painelLoja.SetActive(false);
        lojaAberta = false;
        if (personagemSelecao?.obterPersonagem(PersonagemSelecionado) is { } p) p.transform.position = posicaoInicial;
    }

    public void cancelarEmoticons()
    {
        if (!emoticomFoiUsado) return;
        var anim = personagemSelecao?.obterAnimationPerson(posicaoDoPersonagem());
        foreach (var e in filhosEmoticons) anim?.SetBool(e.name, false);
        emoticomFoiUsado = false;
    }

    public void carregarEmoticons()
    {
        filhosEmoticons = Carregar(transformPaiEmoticons, (i, nome) => () => clickEmoticom(i, nome));
        verificarStatusEmoticons();
    }

    public void carregarMelhorias()
    {
        filhosMelhorias = Carregar(transformPaiMelhorias, (i, _) => () => clickMelhoria(i));
        verificarStatusMelhorias();
    }

    GameObject[] Carregar(Transform pai, Func<int, string, Action> clique)
    {
        var itens = new GameObject[pai.childCount];
        for (int i = 0; i < itens.Length; i++)
        {
            itens[i] = pai.GetChild(i).gameObject;
            if (itens[i].GetComponent<Button>() is not { } botao) continue;
            if (_cliques.Remove(botao, out var antes)) botao.onClick.RemoveListener(antes);
            var acao = clique(i, itens[i].name);
            botao.onClick.AddListener(acao);
            _cliques[botao] = acao;
        }
        return itens;
    }

    public void verificarStatusEmoticons() => VerificarStatus(filhosEmoticons);

    public void verificarStatusMelhorias() => VerificarStatus(filhosMelhorias);

    static void VerificarStatus(GameObject[] itens)
    {
        int s = saldo;
        foreach (var item in itens)
        {
            bool comprado = PlayerPrefs.GetInt(item.name) == 1;
            var t = item.transform;
            t.GetChild(1).gameObject.SetActive(!comprado);
            if (t.childCount > 2) t.GetChild(2).gameObject.SetActive(comprado);
            if (!comprado) RotuloDoPreco(item).color = s < LerPreco(item) ? PrecoAlto : PrecoAlcancavel;
        }
    }

    static Text RotuloDoPreco(GameObject item) =>
        item.transform.GetChild(1).GetChild(0).GetComponent<Text>() ?? throw new InvalidOperationException($"shop item '{item.name}' has no price label");

    /// <summary>The price as its label shows it: digits, thousands grouped by dots ("1.500").</summary>
    static int LerPreco(GameObject item) =>
        int.Parse(RotuloDoPreco(item).text.Replace(".", ""), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>Plays emoticon <paramref name="nome"/> on the stand's character and buys it if it is not owned yet.</summary>
    public void clickEmoticom(int posicaoCorreta, string nome)
    {
        animMenu?.SetBool("selec_meme", false);
        animMenu?.SetBool("selec_person", true);
        PersonagemSelecionado = posicaoDoPersonagem();
        emoticomFoiUsado = true;
        if (personagens.Length > 0) personagens[0]?.SetActive(false);
        personagemSelecao?.ativarPersonagemDemoEmoticom(PersonagemSelecionado);
        var anim = personagemSelecao?.obterAnimationPerson(PersonagemSelecionado);
        foreach (var e in filhosEmoticons)
        {
            if (e.name == nome && personagemSelecao?.obterPersonagem(PersonagemSelecionado) is { } p) p.transform.position = posicaoInicial;
            anim?.SetBool(e.name, e.name == nome);
        }
        var item = filhosEmoticons[posicaoCorreta];
        if (PlayerPrefs.GetInt(item.name) == 0) Comprar(item);
    }

    public void clickMelhoria(int posicaoCorreta)
    {
        var item = filhosMelhorias[posicaoCorreta];
        if (PlayerPrefs.GetInt(item.name) == 0) Comprar(item);
    }

    /// <summary>Pays for an item when the balance reaches its price; otherwise says how many coins are missing.</summary>
    void Comprar(GameObject item)
    {
        int s = saldo, preco = LerPreco(item);
        if (s < preco)
        {
            mensagemParaUsuario(MensagemFaltam(preco - s));
            Invoke(DuracaoMensagem, apagarMensagem);
            return;
        }
        PlayerPrefs.SetInt(Chaves.saldoMoedas, s - preco);
        PlayerPrefs.SetInt(item.name, 1);
        // Both kinds: the lower balance may put the other kind's prices out of reach too.
        carregarEmoticons();
        carregarMelhorias();
        mostrarSaldo();
    }

    public static string MensagemFaltam(int falta) =>
        "Falta " + falta + " " + (falta == 1 ? "moeda" : "moedas") + ". Para conseguir mais, jogue o modo campanha!";

    public void apagarMensagem() => mensagemParaUsuario("");
}
