/*
 * Runs PartidaDireta.Preparar against an empty or partly filled store and reads back what
 * PlayerPrefs then holds. xUnit makes a new instance for each test case, so the constructor gives
 * each one a new world and an in-memory store, and no case sees another's choices. A test that
 * needs an earlier choice writes it before calling Preparar.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Scenes;

/// <summary>A map started without the menu plays with what the menu would have stored.</summary>
public sealed class PartidaDiretaTests
{
    public PartidaDiretaTests()
    {
        World.Create(1);
        PlayerPrefs.store = SettingsStore.InMemory();
    }

    [Fact]
    public void A_fresh_folder_gets_a_new_players_first_choices_seen_from_behind()
    {
        PartidaDireta.Preparar("Galeria_Memes");

        Assert.Equal("Galeria_Memes", PlayerPrefs.GetString(Chaves.MapaAtual));
        // The fallback -9 shows up if the key was never written; a fallback of 0 would hide that,
        // since 0 is also the expected choice.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.PersonagemSelecionado, -9));
        Assert.Equal(PersonagemSelecao.TerceiraPessoa, PlayerPrefs.GetInt(Chaves.posicaoCamera));
        // The camera values must be those of character 0, the one just chosen by default, so they
        // are read from the same table instead of being repeated here.
        var camera = TabelaPersonagens.Camera(0)!.Value;
        Assert.Equal(camera.altura, PlayerPrefs.GetFloat(Chaves.alturaCamera));
        Assert.Equal(camera.ajustePrimeiraPessoa, PlayerPrefs.GetFloat(Chaves.ajustePrimeiraPessoa));
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.MemeSelecionado, -9));
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.qtdBotsInicial));
    }

    [Theory]
    // a key "not chosen" (-1, as the menu leaves it) takes the first choice; a choice made stays
    [InlineData(Chaves.PersonagemSelecionado, -1, 0)]
    [InlineData(Chaves.PersonagemSelecionado, 7, 7)]
    [InlineData(Chaves.MemeSelecionado, -1, 0)]
    [InlineData(Chaves.MemeSelecionado, 12, 12)]
    [InlineData(Chaves.dificuldadeDoJogo, -1, 0)]
    [InlineData(Chaves.dificuldadeDoJogo, 2, 2)]
    [InlineData(Chaves.HorarioSelecionado, -1, 0)]
    [InlineData(Chaves.HorarioSelecionado, 64800, 64800)]
    [InlineData(Chaves.posicaoCamera, 1, 1)]
    [InlineData(Chaves.qtdBotsInicial, 5, 5)]
    public void Choices_already_made_are_kept_and_unchosen_ones_take_the_first(string chave, int guardado, int esperado)
    {
        // Preparar runs after the value is stored, so a result equal to the stored number means it
        // was left alone, and 0 in place of -1 means it was filled in.
        PlayerPrefs.SetInt(chave, guardado);
        PartidaDireta.Preparar("Backrooms");
        Assert.Equal(esperado, PlayerPrefs.GetInt(chave));
    }

    [Fact]
    public void A_character_chosen_before_gets_its_own_camera_height()
    {
        // Character 33 is already stored, so the height must come from that row of the table and
        // not from the default character's.
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, 33);
        PartidaDireta.Preparar("Industrial");
        Assert.Equal(TabelaPersonagens.Camera(33)!.Value.altura, PlayerPrefs.GetFloat(Chaves.alturaCamera));
    }
}
