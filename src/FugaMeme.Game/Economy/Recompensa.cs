using System.Globalization;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The free coins of the main menu: the interval between them, the range of the amount and the moment the next
/// one is due, kept under "NEXT_RECOMPENSA_TIME" as the decimal text of a packed local date and time
/// (<see cref="Empacotar"/>). Nothing stored counts as now, so the first start has a reward waiting.
/// One per scene: a second copy destroys its own object on creation.
/// </summary>
public sealed class Recompensa : Behaviour
{
    public const string recapensaPP = Chaves.NEXT_RECOMPENSA_TIME;

    // Bit 63 marks a local time; bits 0 to 61 hold the moment in UTC, in 100 ns ticks since 0001-01-01.
    const long MarcaLocal = long.MinValue;
    const long MascaraTicks = (1L << 62) - 1;
    // Packed moments beyond this (a day short of the last date, so no time zone takes it past) are not dates.
    static readonly long UltimoMomento = DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;
    static readonly TimeSpan IntervaloMaximo = TimeSpan.FromDays(366);

    public static Recompensa? instancia { get; private set; }

    public int intervaloHoras = 24;
    public int intervaloMinutos;
    public int intervaloSegundos;
    public int valorMinimo = 10;
    public int valorMaximo = 25;

    /// <summary>The device's clock and time zone; tests put their own.</summary>
    public TimeProvider relogio = TimeProvider.System;

    bool _avisouIlegivel, _avisouDistante;

    protected override void Awake()
    {
        var instance = instancia;
        Singleton.Claim(ref instance, this);
        instancia = instance;
    }

    /// <summary>Coins of one reward, from <see cref="valorMinimo"/> to <see cref="valorMaximo"/>, both included.</summary>
    public int GetValorRecompensa() => Random.Range(valorMinimo, valorMaximo + 1);

    /// <summary>The next reward is one interval from now.</summary>
    public void ResetRecompensaTime() => timeRecompensaLoja(Agora() + Intervalo());

    /// <summary>The interval as the scene sets it, kept between none and a year so that now plus it is always a date.</summary>
    TimeSpan Intervalo()
    {
        double segundos = intervaloHoras * 3600.0 + intervaloMinutos * 60.0 + intervaloSegundos;
        return TimeSpan.FromSeconds(Math.Clamp(segundos, 0, IntervaloMaximo.TotalSeconds));
    }

    /// <summary>Stores the moment of the next reward and writes the store at once, so a claim survives a crash.</summary>
    public void timeRecompensaLoja(DateTime time)
    {
        PlayerPrefs.SetString(recapensaPP, Empacotar(time, relogio.LocalTimeZone).ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The stored moment in local time, or now when none is stored. A claim never sets it more than one interval
    /// ahead, so a moment further away (a clock set back, an edited file) is brought back to one interval from now
    /// and stored so; otherwise the reward would stay locked for as long as that moment is away.
    /// </summary>
    public DateTime GetTimeRecompensa()
    {
        var agora = Agora();
        var texto = PlayerPrefs.GetString(recapensaPP, "");
        if (texto.Length == 0) return agora;
        if (!long.TryParse(texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var valor))
        {
            // Only this class writes the key; an unreadable value must not keep the reward locked for ever.
            if (!_avisouIlegivel) Debug.LogError($"Recompensa: \"{recapensaPP}\" holds \"{texto}\", not a moment; counting it as now.");
            _avisouIlegivel = true;
            return agora;
        }
        var limite = agora + Intervalo();
        if ((valor & MascaraTicks) <= UltimoMomento)
        {
            var momento = Desempacotar(valor, relogio.LocalTimeZone);
            if (momento <= limite) return momento;
        }
        if (!_avisouDistante) Debug.LogError($"Recompensa: the next reward was stored beyond one interval from now (\"{texto}\"); it is due at {limite:yyyy-MM-dd HH:mm:ss} instead.");
        _avisouDistante = true;
        timeRecompensaLoja(limite);
        return limite;
    }

    /// <summary>Time left until the next reward; zero or negative once it is due.</summary>
    public TimeSpan TimeRecompensa() => GetTimeRecompensa() - Agora();

    public bool podeRecompensa() => TimeRecompensa() <= TimeSpan.Zero;

    DateTime Agora() => relogio.GetLocalNow().DateTime;

    /// <summary>
    /// A wall-clock time of <paramref name="zona"/> as one signed 64-bit number: bit 63 set (a local time), bits
    /// 0 to 61 the same moment in UTC as 100 ns ticks since 0001-01-01 00:00:00.
    /// </summary>
    public static long Empacotar(DateTime local, TimeZoneInfo zona)
    {
        var semFuso = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        long utc = semFuso.Ticks - zona.GetUtcOffset(semFuso).Ticks;
        return (utc & MascaraTicks) | MarcaLocal;
    }

    /// <summary>The wall-clock time in <paramref name="zona"/> of a moment packed by <see cref="Empacotar"/>.</summary>
    public static DateTime Desempacotar(long valor, TimeZoneInfo zona)
    {
        var utc = new DateTime(valor & MascaraTicks, DateTimeKind.Utc);
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zona), DateTimeKind.Unspecified);
    }
}
