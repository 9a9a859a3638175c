/*
 * Drives the shop screen through its real buttons and checks coins, stored purchases, messages,
 * price colours and the emoticon preview. The constructor builds the screen on an in-memory store
 * with two emoticons, four models and a list that collects the messages. A test stores its balance
 * and chosen character first, then calls Abrir, clicks items by key and reads the result from
 * PlayerPrefs, the item's children or the animators. Prices come from the catalogue, so expected
 * balances follow it.
 */
using System.Numerics;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Economy;

public class LojaTests
{
    const string Campanha = ". Para conseguir mais, jogue o modo campanha!";

    /// <summary>The menu's stand: child 0 the default model, child k + 1 character k.</summary>
    sealed class Palco(Transform modelos) : IPalcoDaLoja
    {
        /// <summary>
        /// The offset skips the default model. With four children, positions 0 to 2 give P0 to P2,
        /// position 3 gives null because 4 is not below the count, and -1 would give the default
        /// model itself.
        /// </summary>
        public GameObject? obterPersonagem(int posicao) => posicao + 1 < modelos.childCount ? modelos.GetChild(posicao + 1).gameObject : null;
        public Animator? obterAnimationPerson(int posicao) => obterPersonagem(posicao)?.GetComponent<Animator>();
        public void ativarPersonagemDemoEmoticom(int posicao)
        {
            // Starts at 1, so the default model is left as it is; hiding it during a preview is up
            // to the shop, which receives the same parent transform.
            for (int i = 1; i < modelos.childCount; i++) modelos.GetChild(i).gameObject.SetActive(i == posicao + 1);
        }
    }

    /// <summary>
    /// The first value serves as the item's name in the list, the PlayerPrefs key that marks it
    /// bought and the animator bool that plays it, so the three must stay the same word.
    /// </summary>
    static readonly EntradaEmoticon[] Emoticons =
    [
        new("Acenar", "Aceno", "UI/Emoticons/Acenar"),
        new("Robozinho", "Robozinho", "UI/Emoticons/Robozinho"),
    ];

    readonly World _world = World.Create(3);
    readonly List<string> _mensagens = [];
    readonly Transform _modelos;
    readonly Palco _palco;
    readonly Animator _animMenu;
    readonly Text _barra;
    readonly GerenciarLoja _loja;

    public LojaTests()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        var canvas = UIControls.CreateCanvas();
        _barra = UIControls.CreateText(canvas.transform, "Barra", "");
        _animMenu = new GameObject("Camera").AddComponent<Animator>();
        _modelos = new GameObject("Personagens").transform;
        foreach (var nome in new[] { "Padrao", "P0", "P1", "P2" })
        {
            var m = new GameObject(nome);
            m.transform.SetParent(_modelos, false);
            // The count is read after SetParent, so the models stand at X = 1, 2, 3 and 4. With
            // distinct spots, a model put back at the origin or in another's place fails the
            // position checks.
            m.transform.position = new Vector3(_modelos.childCount, 0, 0);
            m.AddComponent<Animator>();
        }
        _palco = new Palco(_modelos);
        _loja = TelaDaLoja.Construir(canvas.rectTransform, Emoticons, _mensagens.Add, _palco, _modelos, _animMenu, _barra);
    }

    /// <summary>
    /// Single throws when a key is missing from the catalogue or appears twice, so a renamed item
    /// fails here and not with a wrong balance.
    /// </summary>
    static int Preco(string chave) => CatalogoDaLoja.Emoticons(Emoticons).Concat(CatalogoDaLoja.Melhorias).Single(i => i.chave == chave).preco;

    void Passo(float segundos = 1f / 60f)
    {
        // The default length gives one frame. Over longer times the rounding of the running sum
        // can shift the count by a frame, so timed checks need a margin around the limit.
        for (float t = 0; t < segundos; t += 1f / 60f) _world.Tick(1f / 60f);
    }

    void Abrir()
    {
        _loja.abrirLoja();
        Passo();
    }

    /// <summary>
    /// Emoticons are searched before upgrades. A key found in neither gives null, which shows up as
    /// a null reference where the item is used.
    /// </summary>
    Transform Item(string chave) => (_loja.transformPaiEmoticons.Find(chave) ?? _loja.transformPaiMelhorias.Find(chave))!;

    void Clicar(string chave) => Item(chave).GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// An empty message wipes the line on screen and is not a notice, so it is left out here; tests
    /// of the wiping read _mensagens directly.
    /// </summary>
    IEnumerable<string> Avisos => _mensagens.Where(m => m != "");

    [Theory]
    [InlineData("Acenar", 1, "Falta 1 moeda" + Campanha)]
    [InlineData("Robozinho", 50, "Falta 50 moedas" + Campanha)]
    [InlineData("MelhoriaVida", 1, "Falta 1 moeda" + Campanha)]
    [InlineData("MelhoriaTempo", 2500, "Falta 2500 moedas" + Campanha)]
    public void Without_enough_coins_the_menu_tells_how_many_are_missing_for_five_seconds_and_nothing_is_stored(string chave, int falta, string texto)
    {
        // The balance is set below the price by the wanted amount, so the rows hold for whatever
        // price the catalogue has. One missing coin must give the singular "moeda".
        int saldo = Preco(chave) - falta;
        PlayerPrefs.SetInt(Chaves.saldoMoedas, saldo);
        Abrir();
        _loja.fecharLoja();
        Abrir(); // a second opening must not bind the items twice

        // An item's child 1 holds the price, with its text as first child; child 2 is the mark
        // shown once it is bought.
        Assert.Equal(GerenciarLoja.PrecoAlto, Item(chave).GetChild(1).GetChild(0).GetComponent<Text>()!.color);
        Clicar(chave);

        // Comparing the whole list also proves the click was handled once: a second binding from
        // the reopening would log the text twice.
        Assert.Equal([texto], Avisos);
        Assert.Equal(saldo, PlayerPrefs.GetInt(Chaves.saldoMoedas));
        Assert.False(PlayerPrefs.HasKey(chave));
        // 4.9 s and then 0.2 s more bracket the five seconds: the text still stands before the
        // limit and is wiped by 5.1 s.
        Passo(4.9f);
        Assert.Equal(texto, _mensagens[^1]);
        Passo(0.2f);
        Assert.Equal("", _mensagens[^1]);
    }

    /// <summary>
    /// A remainder of 0 is the edge where the balance equals the price, which must still buy and
    /// must show the affordable colour.
    /// </summary>
    [Theory]
    [InlineData("Acenar", 0)]
    [InlineData("Acenar", 50)]
    [InlineData("Robozinho", 7)]
    [InlineData("MelhoriaPulo", 1200)]
    [InlineData("MelhoriaCorrida", 1234)]
    public void A_purchase_spends_the_price_once_and_marks_the_item_bought(string chave, int sobra)
    {
        PlayerPrefs.SetInt(Chaves.saldoMoedas, Preco(chave) + sobra);
        Abrir();
        Assert.Equal(GerenciarLoja.PrecoAlcancavel, Item(chave).GetChild(1).GetChild(0).GetComponent<Text>()!.color);

        Clicar(chave);
        Clicar(chave); // bought already: costs nothing, says nothing

        Assert.Equal(sobra, PlayerPrefs.GetInt(Chaves.saldoMoedas));
        Assert.Equal(1, PlayerPrefs.GetInt(chave));
        Assert.Empty(Avisos);
        Assert.Equal((Formatos.Numero(sobra), Formatos.Numero(sobra)), (_loja.tvBarraSalvoMoedas.text, _barra.text));
        Assert.False(Item(chave).GetChild(1).gameObject.activeSelf);
        Assert.True(Item(chave).GetChild(2).gameObject.activeSelf);
        // Every other price is coloured for the new balance, in both lists.
        foreach (var outro in _loja.filhosEmoticons.Concat(_loja.filhosMelhorias).Where(o => o.name != chave))
        {
            var cor = outro.transform.GetChild(1).GetChild(0).GetComponent<Text>()!.color;
            // The comparison is strict: a price equal to the remaining balance counts as
            // affordable.
            Assert.Equal(sobra < Preco(outro.name) ? GerenciarLoja.PrecoAlto : GerenciarLoja.PrecoAlcancavel, cor);
        }
    }

    /// <summary>
    /// Compares the label alone. Changing an upgrade's strength in play does not fail this test, so
    /// the text has to be updated along with it.
    /// </summary>
    [Theory]
    [InlineData("MelhoriaVida", "Vida máxima 150 em vez de 100")]
    [InlineData("MelhoriaPulo", "Pulo 50% mais alto")]
    [InlineData("MelhoriaCorrida", "Corrida 30% mais rápida")]
    [InlineData("MelhoriaTempo", "Tempo parado por 20 s em vez de 15 s")]
    public void Each_upgrade_says_under_its_name_what_it_changes_in_play(string chave, string efeito)
    {
        Abrir();
        Assert.Equal(efeito, Item(chave).Find("Efeito")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_hint_says_a_click_buys_at_once_since_there_is_no_confirmation()
    {
        Abrir();
        var dica = _loja.transform.GetComponentsInChildren<Text>(true).Single(t => t.name == "Dica").text;
        Assert.Contains("compra", dica, StringComparison.Ordinal);
        Assert.Contains("sem confirmação", dica, StringComparison.Ordinal);
    }

    [Fact]
    public void The_smallest_free_reward_buys_the_cheapest_emoticon_so_a_new_player_can_have_one_on_the_first_day()
    {
        // The minimum is read from a fresh component, so lowering the reward or raising the
        // cheapest price above it breaks this test.
        int recompensa = new GameObject("Recompensa").AddComponent<Recompensa>().valorMinimo;
        PlayerPrefs.SetInt(Chaves.saldoMoedas, recompensa);
        Abrir();
        var maisBarato = _loja.filhosEmoticons.MinBy(static e => Preco(e.name))!.name;

        Clicar(maisBarato);

        Assert.Equal(1, PlayerPrefs.GetInt(maisBarato));
        Assert.Equal(recompensa - Preco(maisBarato), PlayerPrefs.GetInt(Chaves.saldoMoedas));
    }

    /// <summary>
    /// A stored -1, no choice made, previews character 1. Position 1 is child 2 of the models, so
    /// the expected active states are false, false, true, false.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(-1, 1, true)]
    public void An_emoticon_plays_on_the_chosen_character_until_the_shop_closes(int guardado, int posicao, bool comprado)
    {
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, guardado);
        if (comprado) PlayerPrefs.SetInt("Robozinho", 1);
        Abrir();
        var modelo = _palco.obterPersonagem(posicao)!;
        var anim = modelo.GetComponent<Animator>()!;
        var inicio = modelo.transform.position;

        Clicar("Robozinho");
        Assert.True(anim.GetBool("Robozinho"));
        Assert.False(anim.GetBool("Acenar"));
        Assert.Equal((false, true), (_animMenu.GetBool("selec_meme"), _animMenu.GetBool("selec_person")));
        // Only the previewed character stands; the default model is hidden too.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == posicao + 1), Enumerable.Range(0, 4).Select(i => _modelos.GetChild(i).gameObject.activeSelf));

        modelo.transform.position += new Vector3(0, 0, 5); // the clip walked it off its spot
        Clicar("Acenar");
        Assert.Equal((true, false), (anim.GetBool("Acenar"), anim.GetBool("Robozinho")));
        Assert.Equal(inicio, modelo.transform.position);
        // The balance was 0 from the start, so both clicks preview without buying: a lack of coins
        // does not stop the preview, and an earlier purchase stays marked.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.saldoMoedas));
        Assert.Equal(comprado ? 1 : 0, PlayerPrefs.GetInt("Robozinho"));

        modelo.transform.position += new Vector3(0, 0, 5);
        _loja.fecharLoja();
        Assert.Equal((false, false), (anim.GetBool("Acenar"), anim.GetBool("Robozinho")));
        Assert.Equal(inicio, modelo.transform.position);
        Assert.False(_loja.painelLoja.activeSelf);
        // Closing also wipes the message line, so the last entry is empty.
        Assert.Equal("", _mensagens[^1]);
    }
}
