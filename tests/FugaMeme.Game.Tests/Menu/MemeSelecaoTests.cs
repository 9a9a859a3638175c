using System.Globalization;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Menu;

public sealed class MemeSelecaoTests : IDisposable
{
    readonly MenuEmTeste _m = new();

    public MemeSelecaoTests()
    {
        _m.Abrir();
        _m.FecharAvisos();
        _m.AteMemes();
    }

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// The search hides rows instead of removing them, so listaMemesObj keeps its full length and
    /// activeSelf tells which ones matched.
    /// </summary>
    string[] Visiveis() => _m.lista.listaMemesObj.Where(static o => o.activeSelf).Select(static o => o.GetComponent<RowUiMeme>()!.nome!.text).ToArray();

    [Fact]
    public void The_list_shows_every_meme_newest_first_with_its_count()
    {
        var catalogo = TodosMemes.Instance!;
        var datas = _m.lista.listaMemesObj.Select(o => catalogo.data(Array.IndexOf(Nomes(catalogo), o.GetComponent<RowUiMeme>()!.nome!.text))).ToArray();

        Assert.Equal(44, _m.lista.listaMemesObj.Length);
        Assert.Equal("44 Memes", _m.lista.tvQuantidadeMemes!.text);
        // Only years are compared, so memes of the same year may stand in either order.
        Assert.Equal(datas.OrderByDescending(static d => d), datas);
        Assert.Equal(2025, datas[0]);
    }

    /// <summary>
    /// The index in this array is the catalogue position, the number that meme() takes and
    /// MemeSelecionado stores. Looking a name up gives its first match, so it relies on names being
    /// unique.
    /// </summary>
    static string[] Nomes(TodosMemes c) => Enumerable.Range(0, c.quantidadeMemes()).Select(c.obterNomeMeme).ToArray();

    [Theory]
    [InlineData("gato", "1 meme", new[] { "Gato Desconfiado" })] // "gatão" folds to "gatao", which does not hold "gato"
    [InlineData("GATAO", "1 meme", new[] { "Gatão Sério" })]
    [InlineData("gatão sério", "1 meme", new[] { "Gatão Sério" })]
    [InlineData("Gat", "2 memes", new[] { "Gatão Sério", "Gato Desconfiado" })]
    [InlineData("PAO DE QUEIJO", "1 meme", new[] { "Pão de Queijo Maligno" })]
    [InlineData("oculos", "1 meme", new[] { "Óculos Escuros Sinistro" })]
    public void The_search_ignores_case_and_accents_and_counts_what_it_shows(string busca, string contagem, string[] esperados)
    {
        _m.lista.buscarMemes!.text = busca;

        // Both sides are sorted because this test is about which rows remain, not their order.
        Assert.Equal(esperados.Order(StringComparer.Ordinal), Visiveis().Order(StringComparer.Ordinal));
        Assert.Equal(contagem, _m.lista.tvQuantidadeMemes!.text);
        Assert.False(_m.lista.infoBuscarMemes!.activeSelf);
    }

    [Fact]
    public void Nothing_found_shows_the_box_with_the_folded_query_and_clearing_brings_every_row_back()
    {
        _m.lista.buscarMemes!.text = "Dragão";

        Assert.Empty(Visiveis());
        // The plural starts at two, so zero reads "0 meme". After a search the word is in lower
        // case, unlike the "44 Memes" of the untouched list.
        Assert.Equal("0 meme", _m.lista.tvQuantidadeMemes!.text);
        Assert.True(_m.lista.infoBuscarMemes!.activeSelf);
        Assert.Equal("Ops!\nNenhum meme encontrado com o nome:\n''dragao''", _m.lista.infoBuscarMemes.GetComponentInChildren<FugaMeme.Engine.UI.Text>(true)!.text);

        _m.Clicar(GameObject.Find("BtnLimpar")!.GetComponent<FugaMeme.Engine.UI.Button>()!);

        Assert.Equal("", _m.lista.buscarMemes.text);
        Assert.Equal(44, Visiveis().Length);
        Assert.Equal("44 memes", _m.lista.tvQuantidadeMemes.text);
        Assert.False(_m.lista.infoBuscarMemes.activeSelf);
    }

    [Fact]
    public void A_row_puts_its_meme_on_the_stage_with_its_sound_and_date_and_is_the_only_one_marked()
    {
        var catalogo = TodosMemes.Instance!;
        var primeira = _m.lista.listBotoes[0];
        // The first row is the newest meme, not necessarily position 0, so the expected position
        // is looked up by name. This relies on listBotoes and listaMemesObj sharing one order.
        int posicao = Array.IndexOf(Nomes(catalogo), _m.lista.listaMemesObj[0].GetComponent<RowUiMeme>()!.nome!.text);

        _m.Clicar(primeira);

        Assert.Equal(posicao, PlayerPrefs.GetInt(Chaves.MemeSelecionado));
        var material = _m.memes.objPNGMeme!.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Same(catalogo.obterFotoMeme(posicao), material.mainTexture);
        // Without depth writes, the clear parts of the picture do not hide what is drawn behind
        // them afterwards.
        Assert.True(material.isTransparent && !material.zWrite);
        Assert.Same(catalogo.obterAudioMeme(posicao), _m.memes.mediaPlayer!.clip);
        Assert.True(_m.memes.mediaPlayer.isPlaying);
        Assert.Equal(catalogo.data(posicao).ToString(CultureInfo.InvariantCulture), _m.memes.dataMeme!.text);
        Assert.Equal(_m.lista.selecionado, primeira.colors.normalColor);
        Assert.All(_m.lista.listBotoes.Skip(1), b => Assert.Equal(_m.lista.naoSelect, b.colors.normalColor));
    }

    [Fact]
    public void Random_mode_on_and_off_without_a_row_brings_back_the_neutral_picture_silent_and_the_next_step_refuses()
    {
        // Kept by reference while it is visible, since random mode hides it and the test needs it
        // again afterwards.
        var limpar = GameObject.Find("BtnLimpar")!;
        _m.memes.checkAleatorio!.isOn = true;
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.MemesAleatorios));
        Assert.Equal("???", _m.memes.dataMeme!.text);
        Assert.False(_m.memes.scrollTodosMemes!.activeSelf);
        Assert.True(_m.memes.infoMemesAleatorios!.activeSelf);
        Assert.False(limpar.activeInHierarchy); // the search's clear button goes with its field

        _m.memes.checkAleatorio.isOn = false;
        Assert.True(limpar.activeInHierarchy);

        // With MemeSelecionado still at -1 there is no meme to return to, hence the neutral
        // picture and the refusal below.
        Assert.Same(TodosMemes.Instance!.padraoTexture(), _m.memes.objPNGMeme!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        Assert.False(_m.memes.mediaPlayer!.isPlaying);
        _m.menu.ProximoSelecionarMeme();
        Assert.Equal(MenuController.SelecioneMeme, _m.mensagem);
    }

    [Fact]
    public void Random_mode_lets_the_set_up_go_on_and_turning_it_off_brings_the_chosen_meme_back_with_its_sound()
    {
        _m.memes.meme(5);
        _m.memes.checkAleatorio!.isOn = true;
        Assert.Equal(5, PlayerPrefs.GetInt(Chaves.MemeSelecionado)); // kept; in the match random mode wins

        _m.memes.checkAleatorio.isOn = false;
        Assert.Same(TodosMemes.Instance!.obterAudioMeme(5), _m.memes.mediaPlayer!.clip);
        Assert.True(_m.memes.mediaPlayer.isPlaying);

        // Taking the choice away shows that random mode alone satisfies the step. The next screen
        // is the time of day because the map is still the flooded one.
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, -1);
        _m.memes.checkAleatorio.isOn = true;
        _m.menu.ProximoSelecionarMeme();
        Assert.True(_m.menu.selecionarHorario!.activeSelf);
    }

    [Fact]
    public void The_loud_audio_option_stores_its_flag_and_routes_the_stage_sound_through_the_distorted_output()
    {
        _m.memes.meme(0);
        _m.memes.checkAudioestourado!.isOn = true;
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.AudioEstourado));
        Assert.Same(_m.memes.saidaEstourada, _m.memes.mediaPlayer!.outputAudioMixerGroup);

        _m.memes.checkAudioestourado.isOn = false;
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.AudioEstourado));
        // No mixer group means the source plays straight to the listener, without the distortion.
        Assert.Null(_m.memes.mediaPlayer.outputAudioMixerGroup);
    }
}
