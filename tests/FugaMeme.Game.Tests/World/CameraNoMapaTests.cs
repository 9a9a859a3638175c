/*
 * Checks what a built map scene leaves in place: the camera rig, the objective spawner and the day
 * and night cycle. Each test writes its choices to PlayerPrefs, has _cena build the scene, lets it
 * settle or step by frames, then reads the live components. The stored values have to go in before
 * Construir, because the assertions expect the finished scene to reflect them. Dispose puts the
 * quality level back and then releases the scene.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Mundo;

/// <summary>The rig and the day and night cycle as a map scene assembles them.</summary>
public sealed class CameraNoMapaTests : IDisposable
{
    readonly CenaDeTeste _cena = new("Zeca", "F:Duda");
    /// <summary>
    /// Quality is a static setting that outlives a test, so its level is kept here for Dispose to
    /// restore.
    /// </summary>
    readonly int _qualidadeAntes = QualitySettings.GetQualityLevel();

    public void Dispose()
    {
        QualitySettings.SetQualityLevel(_qualidadeAntes);
        _cena.Dispose();
    }

    static CameraController rig => Component.FindObjectOfType<CameraController>()!;

    [Fact]
    public void The_rig_follows_the_chosen_character_at_its_height_and_opens_the_match_through_the_spawner()
    {
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, 1);
        PlayerPrefs.SetFloat(Chaves.alturaCamera, 2.1f);
        PlayerPrefs.SetFloat(Chaves.ajustePrimeiraPessoa, 0.25f);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 1);
        _cena.Construir();
        _cena.Assentar();

        var jogador = _cena.jogador.transform;
        Assert.Equal("Duda", jogador.name);
        Assert.Same(jogador, rig.posicaoPlayer);
        // The rig stands 2.1 along the character's own up axis. The small tolerance absorbs float
        // rounding in the transforms.
        Assert.True(Vector3.Distance(jogador.position + jogador.up * 2.1f, rig.transform.position) < 1e-3f);
        // The stored first-person adjustment moves the camera along the rig's local z only, so x
        // and y must stay 0.
        Assert.Equal(new Vector3(0, 0, 0.25f), rig.t_camera.localPosition);
        Assert.Same(_cena.hub.cameraPlayer, rig.cameraPrincipal);

        var gerar = rig.gerarRandom!;
        Assert.Same(rig.posicaoSeta, gerar.direcaoSeta!.parent);
        Assert.All(new[] { gerar.moeda, gerar.coracao, gerar.relogio }, Assert.NotNull);
        // Invoking onClick stands for a press and proves that the clock button is wired to this
        // same spawner: its setaRelogio flag must turn on.
        rig.btnRelogio!.GetComponent<FugaMeme.Engine.UI.Button>()!.onClick.Invoke();
        Assert.True(gerar.setaRelogio);
    }

    [Fact]
    public void Without_stored_camera_values_the_rig_takes_the_chosen_characters_own()
    {
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, 1);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 1);
        _cena.Construir();
        _cena.Assentar();

        // The expected numbers come from the character table at the stored index 1, so the test
        // still holds if that character's height or adjustment is retuned.
        var propria = FugaMeme.Game.Player.TabelaPersonagens.Camera(1)!.Value;
        var jogador = _cena.jogador.transform;
        Assert.True(Vector3.Distance(jogador.position + jogador.up * propria.altura, rig.transform.position) < 1e-3f);
        Assert.Equal(new Vector3(0, 0, propria.ajustePrimeiraPessoa), rig.t_camera.localPosition);
    }

    [Fact]
    public void Under_the_sky_the_running_cycle_starts_five_seconds_in_at_its_speed_and_stands_still_while_time_is_frozen()
    {
        PlayerPrefs.SetInt(Chaves.HorarioSelecionado, 0);
        _cena.Construir(_ =>
        {
            // The sky and the sun are made inside the build callback, so they belong to the map
            // while the scene is being put together.
            RenderSettings.skybox = new Material(Shader.Standard) { name = "ceu" };
            MapKit.Sun(new Vector3(50f, -40f, 0f), Color.white);
        });
        _cena.Passo();
        var ciclo = Component.FindObjectOfType<CicloDiaNoite>()!;
        Assert.Equal(CicloDoMapa.DuracaoDoDia, ciclo.duracaoDoDia);
        float inicio = ciclo.segundos;
        Assert.Equal(25200f, inicio, 0);

        // Four seconds at 60 frames a second stay short of the five-second opening, so the clock
        // must not have moved at all.
        _cena.Passo(4 * 60);
        Assert.Equal(inicio, ciclo.segundos);

        _cena.Passo(2 * 60);
        // Two more seconds pass the opening. The flag is then cleared by hand so that the next 60
        // frames measure a running clock.
        _cena.controlador.tempoFoiParado = false;
        float antes = ciclo.segundos;
        _cena.Passo(60);
        Assert.Equal(60f, ciclo.segundos - antes, 1); // a real second is a minute of the map

        _cena.controlador.tempoFoiParado = true;
        antes = ciclo.segundos;
        _cena.Passo(60);
        Assert.Equal(antes, ciclo.segundos);
    }
}
