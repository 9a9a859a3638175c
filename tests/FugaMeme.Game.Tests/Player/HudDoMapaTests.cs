/*
 * Builds a test scene from saved preferences and checks what the match HUD then shows: the frame
 * of the hunting meme, and the radar with its marks. The scene tests register memes or write
 * PlayerPrefs first, then call Construir, step a few frames and read the HUD objects by name. The
 * last test needs no scene, since it calls the radar's projection directly with plain numbers.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

/// <summary>What the HUD tells about the chase: the meme that hunts and, where it helps, the radar.</summary>
public sealed class HudDoMapaTests : IDisposable
{
    readonly CenaDeTeste _cena = new("Zeca", "F:Duda");

    public void Dispose() => _cena.Dispose();

    /// <summary>
    /// The global search goes first, and a direct child of HUD is tried when it yields null. A name
    /// that neither finds throws here, so a renamed HUD object breaks the test at once.
    /// </summary>
    static GameObject Achar(string nome) => GameObject.Find(nome) ?? GameObject.Find("HUD")!.transform.Find(nome)!.gameObject;

    [Theory]
    [InlineData(0, "Gato Curioso", false)]
    [InlineData(1, "Pato Bravo", false)]
    [InlineData(0, "Memes aleatórios", true)]
    public void The_hud_shows_the_chasing_meme_or_the_random_memes(int meme, string nome, bool aleatorios)
    {
        // The rows expect Gato Curioso at index 0 and Pato Bravo at index 1, and both must be
        // registered before Construir.
        _cena.assets.Meme("Gato Curioso", 2015);
        _cena.assets.Meme("Pato Bravo", 2019);
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, meme);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, aleatorios ? 1 : 0);
        _cena.Construir();
        _cena.Passo(2);

        Assert.Equal(1f, Achar("MemeCacando").GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(nome, Achar("NomeMeme").GetComponent<Text>()!.text);
        var preview = Achar("MemePreview").GetComponent<Image>()!.sprite;
        var catalogo = FugaMeme.Game.Mundo.TodosMemes.Instance!;
        Assert.Same(aleatorios ? catalogo.memeAleatorioSprite : catalogo.obterFotoPreviewMeme(meme), preview);
        // Assert.Same also passes when both sides are null, so a chosen meme must be shown to have
        // a picture at all.
        if (!aleatorios) Assert.NotNull(preview);
    }

    [Fact]
    public void A_bot_without_a_meme_leaves_no_empty_frame_in_the_hud()
    {
        _cena.assets.Meme("Gato Curioso", 2015);
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, -1); // nothing chosen, as the gallery starts from the menu
        _cena.Construir();
        _cena.Passo(2);

        Assert.Null(Achar("MemePreview").GetComponent<Image>()!.sprite);
        // The frame is hidden by its group's alpha and not by switching the object off.
        Assert.Equal(0f, Achar("MemeCacando").GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData(0, true, true)]   // easy: the radar and the collectibles on it
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    public void The_radar_and_its_collectible_icons_show_on_easy_offline(int dificuldade, bool radar, bool icones)
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        _cena.Construir();
        _cena.Passo(2);

        // The radar is asked whether it shows together with its parents, the icons only for their
        // own switch. A false for an icon therefore means it was turned off itself, not just
        // hidden along with the radar.
        Assert.Equal(radar, Achar("Radar").activeInHierarchy);
        foreach (var nome in new[] { "Moeda", "Coracao", "Relogio" })
            Assert.Equal(icones, Achar("Radar").transform.Find("Area/" + nome)!.gameObject.activeSelf);
    }

    [Fact]
    public void On_the_radar_the_coin_sits_where_it_lies_from_the_character_the_view_ahead_up()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 0);
        _cena.Construir();
        _cena.Assentar();
        var gerar = Component.FindObjectOfType<GerarRandom>()!;
        var jogador = _cena.jogador.transform.position;
        var frente = FugaMeme.Engine.Rendering.Camera.main!.transform.forward;
        // Forward turned a quarter on the ground: a view along +z gives (1, 0, 0). Leaving out the
        // height and normalising keep the offset at ten units even when the camera is tilted.
        var direita = Vector3.Normalize(new Vector3(frente.Z, 0, -frente.X));
        gerar.moeda!.transform.position = jogador + direita * 10f; // ten units to the right of the view
        _cena.Passo();

        // The mark's distance is the world distance scaled by radius over reach: 10 / 40 × 74 =
        // 18.5 px to the right and nothing upwards, each within 1 px.
        var marca = Achar("Radar").transform.Find("Area/Moeda")!.GetComponent<RectTransform>()!.anchoredPosition;
        Assert.True(MathF.Abs(marca.X - 10f / 40f * 74f) < 1f && MathF.Abs(marca.Y) < 1f, $"coin mark at {marca}");
    }

    [Theory]
    // point, view ahead, expected position on a radar of 74 px and 40 units
    [InlineData(0, 20, 0, 1, 0, 37)]     // ahead: up
    [InlineData(20, 0, 0, 1, 37, 0)]     // right: right
    [InlineData(0, -20, 0, 1, 0, -37)]   // behind: down
    [InlineData(0, 20, 1, 0, -37, 0)]    // looking along +x, a point along +z is on the left
    [InlineData(0, 400, 0, 1, 0, 74)]    // beyond reach: on the rim
    [InlineData(300, 400, 0, 1, 44.4, 59.2)]
    public void A_world_point_maps_onto_the_radar_turned_with_the_view(float x, float z, float fx, float fz, float rx, float ry)
    {
        // The point's height of 5 and the view's tilt of -0.3 must not change the result, since
        // the radar is flat. The point (300, 400) is 500 units away, far beyond 40, so only its
        // direction (0.6, 0.8) is kept and put on the rim: 0.6 × 74 = 44.4 and 0.8 × 74 = 59.2.
        var p = Radar.NoRadar(new Vector3(x, 5, z), Vector3.Zero, new Vector3(fx, -0.3f, fz), 40f, 74f);
        Assert.Equal(rx, p.X, 0.1f);
        Assert.Equal(ry, p.Y, 0.1f);
    }
}
