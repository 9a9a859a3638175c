using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class CameraControllerTests : IDisposable
{
    readonly CameraArena _arena = new();

    public void Dispose() => _arena.Dispose();

    static float Pitch(Transform t) => MathF.Asin(Math.Clamp(-t.forward.Y, -1f, 1f)) * Mathf.Rad2Deg;

    [Theory]
    [InlineData(1000f, 600f, 0f, 100000f, -45f)]  // a long drag up looks up, no further than the limit
    [InlineData(1000f, 600f, 0f, -100000f, 45f)]  // and down
    [InlineData(1000f, 300f, 60f, -30f, 4f)]      // 8 × 1/60 of a degree per pixel
    [InlineData(641f, 300f, 0f, -30f, 4f)]        // just right of the middle
    [InlineData(640f, 300f, 0f, -30f, 0f)]        // the middle itself is the left half
    [InlineData(200f, 300f, 60f, -30f, 0f)]       // the left half moves the character, not the camera
    [InlineData(1224f, 580f, 0f, 30f, 0f)]        // a drag on an objective button turns nothing
    public void Drags_on_the_right_half_turn_the_pivot_within_the_pitch_limit(float x, float y, float dx, float dy, float pitch)
    {
        _arena.Construir();
        _arena.Passo();
        _arena.Arrastar(new Vector2(x, y), new Vector2(dx, dy));

        Assert.Equal(pitch, _arena.rig.rotY, 3);
        Assert.Equal(pitch == 0f ? 0f : dx * 8f / 60f, _arena.rig.rotX, 3);
        Assert.Equal(pitch, Pitch(_arena.rig.transform), 2);
    }

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, -4f)] // inverted: the same drag down looks up
    public void The_inverted_look_turns_the_pitch_the_other_way(int invertido, float pitch)
    {
        PlayerPrefs.SetInt(Chaves.inverterOlhar, invertido);
        _arena.Construir();
        _arena.Passo();
        _arena.Arrastar(new Vector2(1000f, 300f), new Vector2(60f, -30f));

        Assert.Equal(pitch, _arena.rig.rotY, 3);
        Assert.Equal(60f * 8f / 60f, _arena.rig.rotX, 3); // the turn sideways stays as it was
    }

    /// <summary>A slab 3.5 in front of the pivot on the camera's line, tagged as the row says.</summary>
    static void Parede(string tag)
    {
        var parede = new GameObject("Parede") { tag = tag };
        parede.transform.position = new Vector3(0, 0, -4f);
        parede.AddComponent<BoxCollider>().size = new Vector3(4, 4, 1);
    }

    [Theory]
    [InlineData(null, 0.25f - 4.25f / 60f)] // clear: a sixtieth of the way back out per frame of a sixtieth
    [InlineData("parede", -2.5f)]           // a wall: in front of it
    [InlineData("agua", -2.5f)]
    [InlineData("Untagged", 0.25f)]         // plain scenery, characters and bots leave it where it was
    [InlineData("Player", 0.25f)]
    [InlineData("corpoPNG", 0.25f)]
    [InlineData("Inimigo", 0.25f)]
    public void The_third_person_camera_stands_in_front_of_walls_but_not_of_what_does_not_count(string? tag, float z)
    {
        PlayerPrefs.SetFloat(Chaves.ajustePrimeiraPessoa, 0.25f);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 1);
        _arena.Construir();
        // The scene's offset is straight back here, so the line meets the slab 3.5 away.
        _arena.camera.localPosition = new Vector3(0, 0, -4f);
        _arena.Passo(2);
        Assert.Equal(new Vector3(0, 0, 0.25f), _arena.camera.localPosition);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), _arena.rig.posicaoSeta!.localPosition);

        // Only now, so that the hub does not take a slab tagged "Player" for the character.
        if (tag != null) Parede(tag);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 3);
        _arena.Passo();
        Assert.Equal(0f, _arena.camera.localPosition.X, 4);
        Assert.Equal(0f, _arena.camera.localPosition.Y, 4);
        Assert.Equal(z, _arena.camera.localPosition.Z, 3);
        Assert.Equal(new Vector3(1.348405f, 0.3919139f, 0.8213241f), _arena.rig.posicaoSeta.localPosition);
    }

    [Theory]
    [InlineData(null, 0, 100f, 50f)]
    [InlineData(0, 0, 100f, 50f)]
    [InlineData(1, 1, 150f, 100f)]
    [InlineData(2, 2, 200f, 150f)]
    [InlineData(5, 0, 100f, 50f)] // an unknown preset starts as the lowest and is stored back as it
    public void The_stored_preset_sets_the_quality_level_the_view_distance_the_trees_and_the_flooded_surface(int? opcao, int nivel, float longe, float arvores)
    {
        if (opcao is { } o) PlayerPrefs.SetInt(Chaves.opcaoGrafica, o);
        QualitySettings.SetQualityLevel(2 - nivel);
        Material barato = new(Shader.Standard) { name = "barato" }, rico = new(Shader.Standard) { name = "rico" };
        Renderer superficie = null!;
        var distancias = new[] { 45f, 95f, 145f, 195f };
        _arena.Construir(m =>
        {
            m.detalhes = new GameObject("Árvores").transform;
            // Along the camera's own line, so each stands exactly its distance from the camera.
            foreach (float d in distancias)
            {
                var arvore = Primitives.CreateObject(PrimitiveType.Cube, "Árvore", barato);
                arvore.transform.SetParent(m.detalhes, false);
                arvore.transform.position = CameraDoMapa.OffsetCamera + new Vector3(0, 0, d);
            }
        }, rig =>
        {
            superficie = Primitives.CreateObject(PrimitiveType.Plane, "Superficie", rico).GetComponent<Renderer>()!;
            rig.solos_Inundados = new GameObject("OtimizarSolos").AddComponent<Solos_Inundados>();
            rig.solos_Inundados.renderer = superficie;
            rig.solos_Inundados.tiposMateriais = [barato, rico];
        });
        _arena.Passo();

        Assert.Equal(nivel, QualitySettings.GetQualityLevel());
        Assert.Equal(nivel, PlayerPrefs.GetInt(Chaves.opcaoGrafica, -1));
        Assert.Equal(longe, _arena.rig.cameraPrincipal.farClipPlane);
        Assert.Equal(arvores, _arena.rig.terrenoGeral!.treeDistance);
        var arvoresVistas = Enumerable.Range(0, 4).Where(i => _arena.rig.terrenoGeral.transform.GetChild(i).GetComponent<Renderer>()!.enabled);
        Assert.Equal(distancias.Select((d, i) => (d, i)).Where(p => p.d <= arvores).Select(p => p.i), arvoresVistas);
        Assert.Same(nivel == 2 ? rico : barato, superficie.sharedMaterial);
    }

    [Fact]
    public void A_preset_chosen_from_the_open_pause_menu_applies_is_kept_and_resumes_play()
    {
        GameObject painel = null!;
        _arena.Construir(ajustar: rig =>
        {
            painel = new GameObject("PreviewPause");
            rig.pausaJogo = new GameObject("Pausa").AddComponent<PausaJogo>();
            rig.pausaJogo.previewPause = painel;
        });
        _arena.Passo();
        _arena.rig.pausaJogo!.Pause();
        Assert.Equal(0f, Time.timeScale);

        _arena.rig.qualidadeUltra(true);
        Assert.Equal((2, 2, 200f), (QualitySettings.GetQualityLevel(), PlayerPrefs.GetInt(Chaves.opcaoGrafica), _arena.rig.cameraPrincipal.farClipPlane));
        Assert.False(painel.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        _arena.rig.qualidadeMedia(false); // no menu: the pause stays as it is
        Assert.Equal((1, 1, 150f), (QualitySettings.GetQualityLevel(), PlayerPrefs.GetInt(Chaves.opcaoGrafica), _arena.rig.cameraPrincipal.farClipPlane));
        Assert.False(painel.activeSelf);
    }

    [Theory]
    [InlineData(null, 8f)]  // never set
    [InlineData(0f, 8f)]    // 0 counts as unset
    [InlineData(3.5f, 3.5f)]
    [InlineData(15f, 10f)]  // the slider holds it to its range
    public void The_sensitivity_slider_starts_at_the_stored_value_or_8_and_stores_what_the_player_sets(float? guardada, float inicial)
    {
        if (guardada is { } g) PlayerPrefs.SetFloat(Chaves.sensibilidadeDefinida, g);
        Slider barra = null!;
        _arena.Construir(ajustar: rig => rig.barraSensibilidade = barra = UIControls.CreateSlider(UIControls.CreateCanvas().transform, "Sensibilidade"));
        _arena.Passo();

        Assert.Equal((1f, 10f, inicial), (barra.minValue, barra.maxValue, barra.value));
        Assert.Equal(inicial, _arena.rig.Sensibilidade);
        Assert.Equal(guardada ?? 0f, PlayerPrefs.GetFloat(Chaves.sensibilidadeDefinida)); // opening stores nothing

        barra.value = 5f;
        Assert.Equal(5f, _arena.rig.Sensibilidade);
        Assert.Equal(5f, PlayerPrefs.GetFloat(Chaves.sensibilidadeDefinida));
    }

    [Theory]
    [InlineData(false, new[] { "Liberar_2_A", "Liberar_4_C" })] // the unlocked head goes, the locked ones show
    [InlineData(true, new string[0])]                           // online nobody unlocks: they all go
    public void Stone_heads_of_characters_already_unlocked_are_removed(bool online, string[] restantes)
    {
        PlayerPrefs.SetInt(Chaves.Online, online ? 1 : 0);
        PlayerPrefs.SetInt(Chaves.Personagem(3), 1);
        PlayerPrefs.SetInt(Chaves.Personagem(1), 1); // 0 and 1 have no head
        _arena.Construir(m =>
        {
            m.cabecasDePedra = new GameObject("Cabeças de Pedra").transform;
            foreach (var nome in (string[])["Liberar_2_A", "Liberar_3_B", "Liberar_4_C"])
            {
                var cabeca = new GameObject(nome);
                cabeca.transform.SetParent(m.cabecasDePedra, false);
                cabeca.SetActive(false);
            }
        });
        _arena.Passo(2);

        var pai = _arena.rig.transformPaipersonagensBloqueados!;
        Assert.Equal(restantes, Enumerable.Range(0, pai.childCount).Select(i => pai.GetChild(i).gameObject).Where(g => g.activeSelf).Select(g => g.name));
        Assert.Equal(restantes.Length, pai.childCount);
    }

    [Theory]
    [InlineData("Solos_Inundados", 1, true)] // a lone bot in the flooded map: the character starts at a spawn point too
    [InlineData("Solos_Inundados", 3, false)]
    [InlineData("Backrooms", 1, false)]
    public void The_match_opens_with_a_heart_a_coin_and_a_clock_each_at_its_own_spawn_point(string mapa, int bots, bool personagemMovido)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, bots);
        var criados = new List<string>();
        Prefab Registrar(string nome) => new(nome, () => { criados.Add(nome); return new GameObject(nome); });
        GerarRandom gerar = null!;
        Transform avatar = null!;
        _arena.Construir(m =>
        {
            avatar = new GameObject("Avatar").transform;
            avatar.SetParent(_arena.personagens, false);
        }, rig =>
        {
            gerar = new GameObject("GerarRandom").AddComponent<GerarRandom>();
            (gerar.objetoCoracao, gerar.objetoMoeda, gerar.objetoRelogio, gerar.objetoBOT) = (Registrar("coracao"), Registrar("moeda"), Registrar("relogio"), Registrar("bot"));
            CameraDoMapa.Ligar(rig, gerar);
        });
        _arena.Passo();

        Assert.Equal(["coracao", "moeda", "relogio"], criados);
        var alturas = TabelasDeSpawn.Para(mapa).Select(p => p.centro.Y).ToHashSet();
        Assert.All(new[] { gerar.coracao!, gerar.moeda!, gerar.relogio! }, c => Assert.Contains(c.transform.position.Y, alturas));
        Assert.Same(avatar, _arena.rig.posicaoPlayer);
        Assert.Equal(personagemMovido, avatar.position != Vector3.Zero);
        if (personagemMovido) Assert.Contains(avatar.position.Y, alturas);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_arrow_and_its_buttons_show_at_difficulty_0_only(int dificuldade, bool mostrar)
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        _arena.Construir();
        _arena.Passo();
        var rig = _arena.rig;
        Assert.All(new[] { rig.viewSeta!, rig.btnMoeda!, rig.btnCoracao!, rig.btnRelogio! }, g => Assert.Equal(mostrar, g.activeSelf));
    }
}
