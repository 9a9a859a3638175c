using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class IntroTests : IDisposable
{
    readonly CenaDeCarga _cena = new();

    public IntroTests()
    {
        foreach (var (meme, som) in new[] { ("Abacaxi Bravo", "2010-a"), ("Gatão Sério", "2011-b"), ("Zé Risada", "2012-c") })
        {
            _cena.assets.Picture(TodosMemes.PastaMemes, meme);
            _cena.assets.Sound(TodosMemes.PastaMemes, som);
        }
        SceneManager.RegisterScene(CenaIntro.Nome, CenaIntro.Construir);
        PlayerPrefs.SetInt(Chaves.ReconectarMapa, 1);
    }

    public void Dispose() => _cena.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // until the main menu exists
    public void The_intro_holds_the_run_long_singletons_and_after_a_second_hands_over_to_the_menu_through_the_loader(bool menuExiste)
    {
        if (menuExiste) _cena.Registrar(Intro.CenaMenu);
        _cena.Iniciar(CenaIntro.Nome);

        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.ReconectarMapa));
        Assert.Contains(Component.FindObjectsOfType<Text>(), static t => t.text == "Fuga Meme");
        Assert.NotNull(Constantes.Instance);
        Assert.Equal(3, TodosMemes.Instance!.quantidadeMemes());
        var memes = Component.FindObjectOfType<VitrineDeMemes>()!.molduras.Take(3).Select(static m => m.sprite!.name);
        Assert.Equal(["Abacaxi Bravo", "Gatão Sério", "Zé Risada"], memes.Order());
        _cena.Passo(58);
        Assert.False(_cena.carregador.gameObject.activeSelf);

        _cena.Passo(3);
        Assert.True(_cena.carregador.gameObject.activeSelf);
        var quadros = _cena.Gravar();

        Assert.Equal(menuExiste ? Intro.CenaMenu : CenaIntro.Nome, quadros[^1].cena);
        Assert.Equal(menuExiste ? "" : "Não foi possível carregar a cena \"Menu\".", quadros[^1].mensagem);
    }
}
