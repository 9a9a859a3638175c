/*
 * Checks how CicloDiaNoite turns seconds since midnight into sky, light, fog, sun and clock text.
 * Construir stores the chosen time of day, builds a small scene with the parts wired to the
 * component, and loads it. Most tests then write segundos directly and call carregarCeuAtual to
 * repaint for that moment, while others tick the world or freeze it. RenderSettings is shared
 * static state, so tests that check untouched fog set it themselves after the load.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Mundo;

public class CicloDiaNoiteTests
{
    static readonly Color Dia = Color.Hex("#FFF3DD"), FimTarde = Color.Hex("#FFA867"), Noite = Color.Hex("#1E2A44"), Neblina = Color.Hex("#C9D6E2");
    /// <summary>
    /// A marker that matches none of the phase colours, so fog that was left alone can be
    /// recognised.
    /// </summary>
    static readonly Color NeblinaAnterior = Color.Hex("#123456");

    readonly World _world = World.Create(2);
    readonly Material _ceuDia = new(Shader.Standard) { name = "dia" }, _ceuFimTarde = new(Shader.Standard) { name = "fim" }, _ceuNoite = new(Shader.Standard) { name = "noite" };
    CicloDiaNoite _ciclo = null!;
    Light _sol = null!;
    GameObject _objSol = null!;
    Text _relogio = null!;

    /// <summary>
    /// A fresh store in memory for each test keeps an earlier choice from leaking in, which the
    /// "never stored" case depends on.
    /// </summary>
    public CicloDiaNoiteTests() => PlayerPrefs.store = SettingsStore.InMemory();

    /// <summary>
    /// A null horario leaves the preference unwritten, which is not the same as storing 0 even
    /// though both give the running cycle.
    /// </summary>
    void Construir(int? horario, int duracao = 1440)
    {
        if (horario is { } h) PlayerPrefs.SetInt(Chaves.HorarioSelecionado, h);
        SceneManager.RegisterScene("Ciclo", () =>
        {
            // The fields are wired inside the scene's builder, so they are set before the
            // component wakes and reads them.
            _sol = new GameObject("Luz").AddComponent<Light>();
            _objSol = new GameObject("Sol");
            _relogio = UIControls.CreateText(UIControls.CreateCanvas().transform, "Horario", "");
            _ciclo = new GameObject("CicloDiaNoite").AddComponent<CicloDiaNoite>();
            _ciclo.objSol = _objSol;
            _ciclo.luzDirecional = _sol.transform;
            _ciclo.lightSol = _sol;
            _ciclo.duracaoDoDia = duracao;
            _ciclo.horarioText = _relogio;
            (_ciclo.ceuDia, _ciclo.ceuFimTarde, _ciclo.ceuNoite) = (_ceuDia, _ceuFimTarde, _ceuNoite);
            (_ciclo.diaColor, _ciclo.fimTardeColor, _ciclo.noiteColor, _ciclo.neblinaColorPadrao) = (Dia, FimTarde, Noite, Neblina);
        });
        SceneManager.LoadScene("Ciclo");
    }

    /// <summary>
    /// Dawn runs from 18360 to 25200 and dusk from 57600 to 64800, both ends included. Day is what
    /// lies strictly between them and night is the rest. The rows sit on each side of these bounds:
    /// 18360 is 5 × 3600 + 6 × 60, and 18359.9 is still night.
    /// </summary>
    [Theory]
    [InlineData(0f, "noite")]
    [InlineData(18359.9f, "noite")]
    [InlineData(18360f, "amanhecer")] // 05:06, included
    [InlineData(25200f, "amanhecer")] // 07:00, still dawn
    [InlineData(25201f, "dia")]
    [InlineData(57599f, "dia")]
    [InlineData(57600f, "entardecer")] // 16:00
    [InlineData(64800f, "entardecer")] // 18:00, still dusk with the sun shown
    [InlineData(64801f, "noite")]
    [InlineData(86399f, "noite")]
    public void Each_hour_lights_the_map_by_its_phase_bounds_included(float segundos, string fase)
    {
        Construir(64800);
        // Set after the load, because building the scene may already have painted the fog.
        RenderSettings.fogColor = NeblinaAnterior;
        _ciclo.segundos = segundos;
        _ciclo.carregarCeuAtual();

        var (ceu, ambiente, luz, neblina, sol) = fase switch
        {
            "dia" => (_ceuDia, 0.6f, Dia, Neblina, true),
            "noite" => (_ceuNoite, 0.4f, Noite, Noite, false),
            _ => (_ceuFimTarde, 0.5f, FimTarde, NeblinaAnterior, true), // dawn and dusk leave the fog alone
        };
        Assert.Same(ceu, RenderSettings.skybox);
        Assert.Equal(ambiente, RenderSettings.ambientIntensity);
        Assert.Equal(luz, _sol.color);
        Assert.Equal(neblina, RenderSettings.fogColor);
        Assert.Equal(sol, _objSol.activeSelf);
        Assert.Equal(segundos, _ciclo.segundos); // a fixed choice never advances
    }

    /// <summary>
    /// The speed is 86400 divided by the length of the day in whole numbers, so 1000 gives 86 and
    /// not 86.4. A length of 0 gives speed 0 and no division error. Only choice 0 runs. The others
    /// stand still at their hour, and 25200 is moved on to 28800.
    /// </summary>
    [Theory]
    [InlineData(0, 1440, 25200f, 60f, "07:00:00")]  // the running cycle: 86400 / 1440
    [InlineData(0, 1000, 25200f, 86f, "07:00:00")]  // whole-number division
    [InlineData(0, 0, 25200f, 0f, "07:00:00")]      // a day of no length stands still
    [InlineData(25200, 1440, 28800f, 0f, "08:00:00")] // the day choice shows eight o'clock
    [InlineData(64800, 1440, 64800f, 0f, "18:00:00")]
    [InlineData(10800, 1440, 10800f, 0f, "03:00:00")]
    [InlineData(-1, 1440, 25200f, 0f, "07:00:00")]  // nothing chosen
    [InlineData(null, 1440, 25200f, 60f, "07:00:00")] // never stored reads 0: the running cycle
    public void The_chosen_time_of_day_sets_the_start_hour_and_the_speed(int? horario, int duracao, float inicio, float multiplicador, string relogio)
    {
        Construir(horario, duracao);
        // Compared to the whole second, which leaves room for a small advance while the scene
        // loads.
        Assert.Equal(inicio, _ciclo.segundos, 0);
        Assert.Equal(multiplicador, _ciclo.multiplacador);
        Assert.Equal(relogio, _relogio.text);
    }

    /// <summary>
    /// The light makes one full turn a day, so its vertical direction follows the cosine of the
    /// day's fraction: 0 gives 1, a quarter gives 0 and a half gives -1. The last row also shows
    /// that the clock cuts fractions off, since 86399.7 reads 23:59:59 and does not round up.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00", 1f)]       // midnight: the light shines straight up from below the ground
    [InlineData(21600f, "06:00:00", 0f)]   // at the horizon
    [InlineData(43200f, "12:00:00", -1f)]  // noon: straight down
    [InlineData(86399.7f, "23:59:59", 1f)]
    public void The_light_turns_with_the_hour_and_the_clock_shows_it(float segundos, string relogio, float rumoVertical)
    {
        Construir(10800);
        _ciclo.segundos = segundos;
        _ciclo.carregarCeuAtual();
        Assert.Equal(relogio, _relogio.text);
        var f = _sol.transform.forward;
        Assert.Equal(rumoVertical, f.Y, 3);
        // Whatever the hour, the light keeps its heading of 85 degrees (or the opposite one past the zenith).
        float rumo = 85f * Mathf.Deg2Rad;
        // For a heading h, X is proportional to sin h and Z to cos h, so X cos h - Z sin h is 0.
        // The opposite heading only flips both signs, so it passes too.
        Assert.Equal(0f, f.X * MathF.Cos(rumo) - f.Z * MathF.Sin(rumo), 3);
    }

    [Fact]
    public void The_clock_passes_midnight_to_zero()
    {
        // A day of 1440 gives 60 map seconds for each real one, which makes a frame of 1/60 second
        // exactly one map second.
        Construir(0, 1440);
        _ciclo.segundos = 86399.5f;
        _world.Tick(1f / 60f); // one frame is one map second: 86400.5, dropped to midnight
        _ciclo.carregarCeuAtual();
        // The half second beyond 86400 is not carried over: the clock restarts at exactly 0.
        Assert.Equal(0f, _ciclo.segundos);
        Assert.Equal("00:00:00", _relogio.text);
    }

    [Fact]
    public void The_frozen_world_is_magenta_under_the_late_afternoon_sky_and_leaves_fog_and_clock_alone()
    {
        // The stored choice 25200 starts the clock at 28800. That is why the text below reads
        // 08:00:00, and why the repaint after the freeze lands in the day phase and not in dawn.
        Construir(25200);
        RenderSettings.fogColor = NeblinaAnterior;
        _ciclo.oMundoParado();
        Assert.Equal(new Color(1f, 0f, 1f, 1f), _sol.color);
        Assert.Same(_ceuFimTarde, RenderSettings.skybox);
        // The frozen world borrows the late afternoon sky but not its ambient level: 0.6 is the
        // day's value, where dusk uses 0.5.
        Assert.Equal(0.6f, RenderSettings.ambientIntensity);
        Assert.True(_objSol.activeSelf);
        Assert.Equal(NeblinaAnterior, RenderSettings.fogColor);
        Assert.Equal("08:00:00", _relogio.text);
        // 30° above the horizon: the light points down at that angle.
        Assert.Equal(-MathF.Sin(30f * Mathf.Deg2Rad), _sol.transform.forward.Y, 3);

        _ciclo.carregarCeuAtual(); // the freeze over: the day of the stored hour comes back
        Assert.Equal(Dia, _sol.color);
        Assert.Same(_ceuDia, RenderSettings.skybox);
    }
}
