/*
 * Checks the timed coin reward: Recompensa, which draws the amount and stores when the next claim
 * is due, and controlRecompensa, the panel that pays and counts down. Each test gets its own
 * settings folder on disk and a clock moved by hand, so waits of days take no real time. The usual
 * path is to set interval and amounts, call Abrir, claim with pegarRecompensa, then move clock and
 * frame together with Avancar and read the texts and the store.
 */
using System.Globalization;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Economy;

public sealed class RecompensaTests : IDisposable
{
    /// <summary>
    /// Hand-made zones have no daylight saving and do not depend on the machine's zone data. The
    /// offset of 5 h 45 min catches code that assumes whole hours.
    /// </summary>
    static readonly TimeZoneInfo Brasilia = TimeZoneInfo.CreateCustomTimeZone("BRT", TimeSpan.FromHours(-3), "BRT", "BRT");
    static readonly TimeZoneInfo Kathmandu = TimeZoneInfo.CreateCustomTimeZone("NPT", new TimeSpan(5, 45, 0), "NPT", "NPT");

    /// <summary>A device clock that moves only when the test says so.</summary>
    sealed class Relogio(DateTimeOffset agora, TimeZoneInfo zona) : TimeProvider
    {
        /// <summary>
        /// In the initialiser the right-hand agora is the constructor's parameter; in GetUtcNow the
        /// name means this field, which is what lets Avancar move the clock.
        /// </summary>
        public DateTimeOffset agora = agora;
        public override DateTimeOffset GetUtcNow() => agora.ToUniversalTime();
        public override TimeZoneInfo LocalTimeZone => zona;
    }

    readonly World _world = World.Create(7);
    readonly string _pasta = Directory.CreateTempSubdirectory("fugameme-recompensa-").FullName;
    readonly Relogio _relogio = new(new DateTimeOffset(2026, 1, 2, 0, 4, 5, TimeSpan.FromHours(-3)), Brasilia);
    readonly Text _barra;
    readonly controlRecompensa _painel;
    readonly Recompensa _recompensa;

    public RecompensaTests()
    {
        PlayerPrefs.store = new SettingsStore(_pasta);
        var canvas = UIControls.CreateCanvas();
        _barra = UIControls.CreateText(canvas.transform, "Barra", "");
        _painel = TelaDaRecompensa.Construir(canvas.rectTransform, _barra);
        _recompensa = Recompensa.instancia!;
        // Must happen before the first frame; otherwise the panel would work from the device's
        // real time and the expected texts would not match.
        _recompensa.relogio = _relogio;
    }

    public void Dispose()
    {
        // The store is static and outlives the test, so it is replaced before its folder is
        // deleted.
        PlayerPrefs.store = SettingsStore.InMemory();
        Directory.Delete(_pasta, true);
    }

    void Abrir()
    {
        _painel.PainelRecompensaDiaria.SetActive(true);
        _world.Tick(1f / 60f);
    }

    void Avancar(TimeSpan quanto)
    {
        // The clock moves first, so the frame that follows redraws the countdown for the new time.
        _relogio.agora += quanto;
        _world.Tick(1f / 60f);
    }

    /// <summary>
    /// What remains is cut to whole seconds: 30 s less 0.5 s leaves 29.5 s, shown as 00:00:29. Days
    /// are split off from 24 hours up: 77 h less 15 s is 3 days and 04:59:45.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 0, 1, "23:59:59")]
    [InlineData(0, 10, 0, 61, "00:08:59")]
    [InlineData(0, 0, 30, 0.5, "00:00:29")]
    [InlineData(48, 0, 0, 1, "1 dia e 23:59:59")]
    [InlineData(77, 0, 0, 15, "3 dias e 04:59:45")]
    public void A_claim_pays_the_amount_locks_the_button_and_counts_down_the_interval(int h, int m, int s, double depois, string contagem)
    {
        (_recompensa.intervaloHoras, _recompensa.intervaloMinutos, _recompensa.intervaloSegundos) = (h, m, s);
        // Equal limits leave the draw a single result, so the texts can be compared exactly.
        _recompensa.valorMinimo = _recompensa.valorMaximo = 10;
        Abrir();
        Assert.False(_painel.objCadeado.activeSelf);
        Assert.Equal("Recompensa Disponível!\nClique em ''Receber''", _painel.tvContLiberacao.text);
        Assert.Equal("Seu saldo atual é de 0 moeda!", _painel.tvInfoRecebimento.text);

        _painel.pegarRecompensa();
        Avancar(TimeSpan.FromSeconds(depois));

        Assert.Equal(10, PlayerPrefs.GetInt(Chaves.saldoMoedas));
        Assert.Equal("10", _barra.text);
        Assert.Equal("Parabéns, você recebeu 10 moedas! Seu saldo agora é de 10 moedas.", _painel.tvInfoRecebimento.text);
        Assert.True(_painel.objCadeado.activeSelf);
        Assert.Equal("Receba suas próximas moedas em " + contagem, _painel.tvContLiberacao.text);

        var guardado = PlayerPrefs.GetString(Chaves.NEXT_RECOMPENSA_TIME);
        _painel.pegarRecompensa(); // while the countdown runs
        // A press during the countdown must neither pay nor push the due moment further away, so
        // both stored values are compared.
        Assert.Equal((10, guardado), (PlayerPrefs.GetInt(Chaves.saldoMoedas), PlayerPrefs.GetString(Chaves.NEXT_RECOMPENSA_TIME)));

        // Brings the total to exactly one interval; with zero time left the reward is already
        // available.
        Avancar(new TimeSpan(h, m, s) - TimeSpan.FromSeconds(depois));
        Assert.False(_painel.objCadeado.activeSelf);
        Assert.Equal(controlRecompensa.Disponivel, _painel.tvContLiberacao.text);
    }

    /// <summary>
    /// Zero and one take the singular "moeda", the plural starts at two, and thousands are split by
    /// a dot.
    /// </summary>
    [Theory]
    [InlineData(0, "Seu saldo atual é de 0 moeda!", "Seu saldo agora é de 25 moedas.", "25")]
    [InlineData(1, "Seu saldo atual é de 1 moeda!", "Seu saldo agora é de 26 moedas.", "26")]
    [InlineData(2, "Seu saldo atual é de 2 moedas!", "Seu saldo agora é de 27 moedas.", "27")]
    [InlineData(1234, "Seu saldo atual é de 1.234 moedas!", "Seu saldo agora é de 1.259 moedas.", "1.259")]
    public void The_panel_tells_the_balance_and_the_claim_adds_to_it(int saldo, string antes, string depois, string barra)
    {
        PlayerPrefs.SetInt(Chaves.saldoMoedas, saldo);
        _recompensa.valorMinimo = _recompensa.valorMaximo = 25;
        Abrir();
        Assert.Equal(antes, _painel.tvInfoRecebimento.text);
        _painel.pegarRecompensa();
        Assert.Equal("Parabéns, você recebeu 25 moedas! " + depois, _painel.tvInfoRecebimento.text);
        Assert.Equal(barra, _barra.text);
    }

    [Fact]
    public void Every_amount_of_the_range_can_come_and_nothing_outside_it()
    {
        var vistos = new HashSet<int>();
        for (int i = 0; i < 2000; i++) vistos.Add(_recompensa.GetValorRecompensa());
        // Starting at 10, 16 numbers run up to 25, so both ends of the default range are included.
        // If the draw is even, 2000 tries miss one of them with a chance far below one in a
        // billion.
        Assert.Equal(Enumerable.Range(10, 16), vistos.Order());
    }

    [Fact]
    public void A_stored_moment_is_the_packed_local_time_in_decimal_and_is_on_disk_at_once()
    {
        // 2026-01-02 00:04:05 at UTC-3 is 03:04:05 UTC: 639029198450000000 ticks, with bit 63 set.
        _recompensa.timeRecompensaLoja(new DateTime(2026, 1, 2, 0, 4, 5));

        // Setting bit 63 makes the number negative: 639029198450000000 - 9223372036854775808 =
        // -8584342838404775808.
        Assert.Equal("-8584342838404775808", PlayerPrefs.GetString(Chaves.NEXT_RECOMPENSA_TIME));
        Assert.False(PlayerPrefs.store.isDirty);
        // A second store opened on the same folder reads what is on disk, not what the first holds
        // in memory.
        Assert.Equal("-8584342838404775808", new SettingsStore(_pasta).GetString(Chaves.NEXT_RECOMPENSA_TIME));
        Assert.Equal(new DateTime(2026, 1, 2, 0, 4, 5), _recompensa.GetTimeRecompensa());
    }

    /// <summary>
    /// Covers the last tick before a new year and a date in year 1. There, 12:00 at UTC-3 is 15:00
    /// UTC, so the tick count stays positive.
    /// </summary>
    public static TheoryData<DateTime, TimeZoneInfo> Momentos => new()
    {
        { new DateTime(2026, 1, 2, 0, 4, 5), Brasilia },
        { new DateTime(2026, 12, 31, 23, 59, 59, 999).AddTicks(9999), Kathmandu },
        { new DateTime(1999, 3, 28, 2, 30, 0), TimeZoneInfo.Utc },
        { new DateTime(1, 1, 1, 12, 0, 0), Brasilia },
    };

    [Theory]
    [MemberData(nameof(Momentos))]
    public void A_packed_moment_reads_back_as_the_same_local_time(DateTime local, TimeZoneInfo zona)
    {
        long valor = Recompensa.Empacotar(local, zona);
        Assert.True(valor < 0); // the local-time mark is the sign bit
        Assert.Equal(local, Recompensa.Desempacotar(valor, zona));
        // The mask keeps the low 62 bits, which hold the UTC ticks. Subtracting the offset turns
        // local into UTC: at UTC-3 it adds three hours, so 00:04:05 becomes 03:04:05.
        Assert.Equal(local.Ticks - zona.BaseUtcOffset.Ticks, valor & ((1L << 62) - 1));
    }

    /// <summary>
    /// A missing key, an empty text and a text that does not parse must act alike: the reward is
    /// due now and can be claimed, with no exception.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(true, "não é um número")]
    public void Nothing_stored_counts_as_now(bool guardar, string texto)
    {
        if (guardar) PlayerPrefs.SetString(Chaves.NEXT_RECOMPENSA_TIME, texto);
        Assert.Equal(_relogio.agora.DateTime, _recompensa.GetTimeRecompensa());
        Assert.Equal(TimeSpan.Zero, _recompensa.TimeRecompensa());
        Assert.True(_recompensa.podeRecompensa());
    }

    /// <summary>
    /// These stand for a clock that was set back or a damaged setting. Without a limit the player
    /// would wait for days, or for ever.
    /// </summary>
    public static TheoryData<string> MomentosDistantes => new()
    {
        Recompensa.Empacotar(new DateTime(2026, 1, 12, 0, 4, 5), Brasilia).ToString(CultureInfo.InvariantCulture), // ten days ahead
        Recompensa.Empacotar(DateTime.MaxValue, Brasilia).ToString(CultureInfo.InvariantCulture),
        long.MaxValue.ToString(CultureInfo.InvariantCulture),
        "-1", // every tick bit set: no date at all
    };

    [Theory]
    [MemberData(nameof(MomentosDistantes))]
    public void A_moment_beyond_one_interval_is_brought_back_to_one_interval_and_stored(string guardado)
    {
        PlayerPrefs.SetString(Chaves.NEXT_RECOMPENSA_TIME, guardado);
        // Taken before the panel opens. The stored moment must still equal it one second later,
        // which shows the correction happens once and does not slide along with the clock.
        var devido = _relogio.agora.DateTime.AddHours(24);
        Abrir();

        Assert.Equal(TimeSpan.FromHours(24), _recompensa.TimeRecompensa());
        Avancar(TimeSpan.FromSeconds(1));
        Assert.Equal("Receba suas próximas moedas em 23:59:59", _painel.tvContLiberacao.text);
        var agora = new SettingsStore(_pasta).GetString(Chaves.NEXT_RECOMPENSA_TIME);
        Assert.Equal(devido, Recompensa.Desempacotar(long.Parse(agora, CultureInfo.InvariantCulture), Brasilia));
        Avancar(TimeSpan.FromHours(24));
        Assert.True(_recompensa.podeRecompensa());
    }

    [Fact]
    public void A_second_reward_object_removes_itself()
    {
        var segundo = new GameObject("Outra").AddComponent<Recompensa>();
        // The duplicate goes after a frame, and instancia must still be the first object, which
        // the panel uses.
        _world.Tick(1f / 60f);
        Assert.True(segundo.IsDestroyed);
        Assert.Same(_recompensa, Recompensa.instancia);
    }
}
