/*
 * Checks the mode flags, the first-access notice, the single Constantes object and the composed
 * store keys. The flags and the notice work through PlayerPrefs, which the constructor points at
 * an in-memory store for each test case, beside a new world. The tests write raw key strings and
 * then read through the game's methods, so renaming a key fails here before it orphans values that
 * players have stored.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Settings;

public class ModeFlagTests
{
    public ModeFlagTests()
    {
        World.Create();
        PlayerPrefs.store = SettingsStore.InMemory();
    }

    // The menu's operations forward to the Settings ones; both must read the same key.
    public static TheoryData<string, Func<bool>> Flags => new()
    {
        { "Online", ModoDeJogo.MODO_ONLINE },
        { "SalaPrivada", ModoDeJogo.MODO_SALA_PRIVADA },
        { "CriandoSalaPrivada", ModoDeJogo.MODO_CRIANDO_SALA_PV },
        { "DonoDoLobby", ModoDeJogo.MODO_DONO_LOBBY },
        { "MenuPricipal", ModoDeJogo.MODO_MENU_PRINCIPAL },
        { "Online", MenuController.MODO_ONLINE },
        { "SalaPrivada", MenuController.MODO_SALA_PRIVADA },
        { "CriandoSalaPrivada", MenuController.MODO_CRIANDO_SALA_PV },
        { "DonoDoLobby", MenuController.MODO_DONO_LOBBY },
        { "MenuPricipal", MenuController.MODO_MENU_PRINCIPAL },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_holds_only_for_a_stored_one_and_is_read_afresh_each_call(string key, Func<bool> flag)
    {
        // Nothing is stored yet, so a missing key must read as false.
        Assert.False(flag());
        foreach (var value in new[] { -1, 0, 2, 10 })
        {
            // Only exactly 1 turns a flag on; 2 and 10 are not taken as true. The same delegate is
            // called after each write, so a flag that remembered its first answer would fail
            // below.
            PlayerPrefs.SetInt(key, value);
            Assert.False(flag());
        }
        PlayerPrefs.SetInt(key, 1);
        Assert.True(flag());
        PlayerPrefs.SetString(key, "1"); // a text under the key is not the integer 1
        Assert.False(flag());
    }

    [Fact]
    public void First_access_notice_returns_with_every_new_version()
    {
        Assert.True(MenuController.MOBILE_COMP());
        Assert.True(MenuController.PRIMEIRO_ACESSO_VERSAO());
        PlayerPrefs.SetInt("PA_Menu_v29.0", 1); // acknowledged for an older version only
        Assert.True(MenuController.PRIMEIRO_ACESSO_VERSAO());
        // The version is part of the key, so acknowledging one version says nothing about another.
        PlayerPrefs.SetInt("PA_Menu_v" + Application.version, 1);
        Assert.False(MenuController.PRIMEIRO_ACESSO_VERSAO());
        // This ties the test to version 30.0: a change of Application.version needs a new text
        // here.
        Assert.Equal("PA_Menu_v30.0", Chaves.PrimeiroAcesso(Application.version));
    }

    [Fact]
    public void A_second_constants_object_from_a_later_scene_removes_itself()
    {
        var w = World.Current;
        // Both scenes bring their own Constantes, so loading the second one puts a duplicate
        // beside the surviving first.
        SceneManager.RegisterScene("Primeira", () => new GameObject("Constantes").AddComponent<Constantes>());
        SceneManager.RegisterScene("Segunda", () => new GameObject("Constantes").AddComponent<Constantes>());
        SceneManager.LoadScene("Primeira");
        var first = Constantes.Instance;
        Assert.NotNull(first);

        var op = SceneManager.LoadSceneAsync("Segunda");
        while (!op.isDone) w.Tick(1 / 60f);
        // The load advances only as the world ticks; one more frame passes before the count,
        // giving the duplicate time to go.
        w.Tick(1 / 60f);

        Assert.Same(first, Constantes.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.Single(w.FindObjectsOfType<Constantes>());
        Assert.Equal("Solos_Inundados", first.Solos_Inundados());
        // The order counts as well as the names, because the lists are compared element by
        // element.
        Assert.Equal(["Solos_Inundados", "Backrooms", "Industrial", "Galeria_Memes"], Constantes.Mapas);
        Assert.Equal("MapaAtual", first.MapaAtual());
    }

    [Theory]
    [InlineData(2, "Gato Sério", "2 - melhor Gato Sério")]
    [InlineData(0, "Memes aleatórios", "0 - melhor Memes aleatórios")]
    public void Composed_keys_follow_the_stored_forms(int dificuldade, string meme, string esperado)
    {
        // The current key begins with the difficulty, while the older form has only the meme, so
        // the two never coincide for the same meme.
        Assert.Equal(esperado, Chaves.MelhorLocal(dificuldade, meme));
        Assert.Equal("melhor " + meme, Chaves.MelhorLocalAntigo(meme));
        Assert.Equal("personagem 7", Chaves.Personagem(7));
        Assert.Equal("Ana_bestScore_Backrooms", Chaves.MelhorOnline("Ana", "Backrooms"));
    }
}
