using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The free-coins panel of the main menu, on the panel's own object: while it is shown it counts down to the next
/// reward of <see cref="Recompensa.instancia"/> or tells that one is waiting, and "Receber" pays it into
/// "saldoMoedas". Built by <c>Scenes/Telas/TelaDaRecompensa</c>.
/// </summary>
public sealed class controlRecompensa : Behaviour
{
    public const string Disponivel = "Recompensa Disponível!\nClique em ''Receber''";

    public GameObject PainelRecompensaDiaria = null!;
    /// <summary>The padlock over "Receber", shown while no reward is due.</summary>
    public GameObject objCadeado = null!;
    public Text tvContLiberacao = null!;
    public Text tvInfoRecebimento = null!;
    /// <summary>The balance in the menu's top bar; null when the menu shows none.</summary>
    public Text? tvBarraSalvoMoedas;
    public int saldoAtual;

    static Recompensa recompensa => Recompensa.instancia ?? throw new InvalidOperationException("no Recompensa in the scene");

    protected override void OnEnable()
    {
        saldoAtual = PlayerPrefs.GetInt(Chaves.saldoMoedas, 0);
        // Grouped as everywhere else, also on this panel's line after a claim.
        tvInfoRecebimento.text = "Seu saldo atual é de " + Formatos.Numero(saldoAtual) + " " + (saldoAtual < 2 ? "moeda" : "moedas") + "!";
    }

    protected override void Update()
    {
        bool a = recompensa.podeRecompensa();
        objCadeado.SetActive(!a);
        if (a)
        {
            tvContLiberacao.text = Disponivel;
            return;
        }
        tvContLiberacao.text = "Receba suas próximas moedas em " + Contagem(recompensa.TimeRecompensa());
    }

    /// <summary>The time left as "hh:mm:ss", after the whole days when there are any ("3 dias e 04:59:45").</summary>
    public static string Contagem(TimeSpan falta)
    {
        var relogio = $"{falta.Hours:00}:{falta.Minutes:00}:{falta.Seconds:00}";
        return falta.Days switch
        {
            <= 0 => relogio,
            1 => "1 dia e " + relogio,
            int dias => $"{dias} dias e {relogio}",
        };
    }

    /// <summary>"Receber": pays a reward when one is due and starts the next interval; otherwise nothing.</summary>
    public void pegarRecompensa()
    {
        var r = recompensa;
        if (!r.podeRecompensa()) return;
        int amount = r.GetValorRecompensa();
        saldoAtual = PlayerPrefs.GetInt(Chaves.saldoMoedas, 0);
        int novoSaldo = saldoAtual + amount;
        PlayerPrefs.SetInt(Chaves.saldoMoedas, novoSaldo);
        if (tvBarraSalvoMoedas != null) tvBarraSalvoMoedas.text = Formatos.Numero(novoSaldo);
        r.ResetRecompensaTime();
        tvInfoRecebimento.text = $"Parabéns, você recebeu {amount} moedas! Seu saldo agora é de {Formatos.Numero(novoSaldo)} moedas.";
    }

    public void fecharPainel() => PainelRecompensaDiaria.SetActive(false);
}
