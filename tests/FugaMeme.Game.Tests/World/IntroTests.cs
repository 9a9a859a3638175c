/*
 * Runs the intro scene through the scene harness, once with a menu scene registered and once
 * without. The constructor supplies three memes and registers the intro; the test then starts it,
 * checks what its first frames set up, and steps past the moment when it tries to open the menu.
 * With no menu, the intro must stay active and show its failure text.
 */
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
        // Starts at 1 so that the 0 read after the start proves the intro reset it.
        PlayerPrefs.SetInt(Chaves.ReconectarMapa, 1);
    }

    public void Dispose() => _cena.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // until the main menu exists
    public void The_intro_holds_the_run_long_singletons_and_after_a_second_opens_the_menu_directly(bool menuExiste)
    {
        if (menuExiste) _cena.Registrar(Intro.CenaMenu);
        _cena.Iniciar(CenaIntro.Nome);

        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.ReconectarMapa));
        Assert.Contains(Component.FindObjectsOfType<Text>(), static t => t.text == "Fuga Meme");
        Assert.NotNull(Constantes.Instance);
        Assert.Equal(3, TodosMemes.Instance!.quantidadeMemes());
        var memes = Component.FindObjectOfType<VitrineDeMemes>()!.molduras.Take(3).Select(static m => m.sprite!.name);
        Assert.Equal(["Abacaxi Bravo", "Gatão Sério", "Zé Risada"], memes.Order());
        // These 58 steps end just short of the change of scene; the six in the loop below carry it
        // across.
        _cena.Passo(58);
        Assert.Equal(CenaIntro.Nome, SceneManager.GetActiveScene().name);

        // Cleared here so that the line about the menu being ready can only come from the steps
        // that follow.
        Debug.ClearTail();
        for (int i = 0; i < 6; i++)
        {
            _cena.Passo();
            Assert.False(_cena.carregador.gameObject.activeSelf); // no loading screen, no fades
        }

        Assert.Equal(menuExiste ? Intro.CenaMenu : CenaIntro.Nome, SceneManager.GetActiveScene().name);
        Assert.NotNull(CarregadorDeCena.Instance); // the loader outlives the intro for every later change
        if (menuExiste) Assert.Contains(Debug.Tail, static l => l.text.StartsWith("Cena \"Menu\" pronta em ", StringComparison.Ordinal));
        else Assert.Contains(Component.FindObjectsOfType<Text>(), static t => t.text == Intro.FalhaAoAbrir);
    }
}
