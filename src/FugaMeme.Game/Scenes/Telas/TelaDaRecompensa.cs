using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;

namespace FugaMeme.Game.Scenes.Telas;

/// <summary>
/// Lays out the free-coins panel: a modal box in the middle of the screen with the way back, the title, the coin,
/// the countdown or availability line, the balance or receipt line and "Receber", padlocked while nothing is due.
/// </summary>
public static class TelaDaRecompensa
{
    public const string Titulo = "Moedas grátis";

    /// <summary>
    /// Builds the panel under <paramref name="pai"/> (normally the menu canvas, which it dims while shown), hidden,
    /// and puts the scene's <see cref="Recompensa"/> on an object of its own (a copy that finds one already alive
    /// removes itself). The menu shows the panel at start when <c>Recompensa.instancia.podeRecompensa()</c> or on
    /// the first start of a version, by activating <see cref="controlRecompensa.PainelRecompensaDiaria"/>, and so
    /// does its coin button; "Voltar" hides it (<see cref="controlRecompensa.fecharPainel"/>).
    /// </summary>
    /// <param name="pai">Where the panel goes.</param>
    /// <param name="tvBarraSalvoMoedas">The balance of the menu's top bar, refreshed by a claim.</param>
    public static controlRecompensa Construir(RectTransform pai, Text? tvBarraSalvoMoedas)
    {
        new GameObject("Recompensa").AddComponent<Recompensa>();

        // Built inactive: the panel reads the balance each time it is shown, and not before it is wired.
        var fundo = UIControls.CreateImage(pai, "PainelRecompensaDiaria", Color.black.WithAlpha(0.5f));
        fundo.gameObject.SetActive(false);
        fundo.rectTransform.Stretch();

        var painel = PecasDoMenu.Painel(fundo.transform, "Recompensa");
        painel.rectTransform.sizeDelta = new Vector2(640, 420);
        var voltar = PecasDoMenu.Cabecalho(painel.transform, Titulo);

        PecasDoMenu.Icone(painel.transform, "Moeda", PecasDoMenu.IconeMoeda, new Vector2(0.5f, 1), new Vector2(0, -88), new Vector2(96, 96));
        var liberacao = Linha(painel.transform, "ContLiberacao", 28, -192, 76);
        liberacao.bold = true;
        var recebimento = Linha(painel.transform, "InfoRecebimento", 20, -272, 60);

        var receber = UIControls.CreateButton(painel.transform, "BtnReceber", "Receber", primary: true);
        receber.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-PecasDoMenu.Margem, PecasDoMenu.Margem), new Vector2(220, 56));
        var cadeado = UIControls.CreateImage(receber.transform, "Cadeado", Color.black.WithAlpha(0.55f));
        cadeado.raycastTarget = false;
        cadeado.rectTransform.Stretch();
        PecasDoMenu.Icone(cadeado.transform, "Icone", PecasDoMenu.IconeCadeado, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(36, 36));

        var control = fundo.gameObject.AddComponent<controlRecompensa>();
        control.PainelRecompensaDiaria = fundo.gameObject;
        control.objCadeado = cadeado.gameObject;
        control.tvContLiberacao = liberacao;
        control.tvInfoRecebimento = recebimento;
        control.tvBarraSalvoMoedas = tvBarraSalvoMoedas;
        receber.onClick.AddListener(control.pegarRecompensa);
        voltar.onClick.AddListener(control.fecharPainel);
        return control;
    }

    /// <summary>A centred line across the panel, its top <paramref name="topo"/> below the panel's top.</summary>
    static Text Linha(Transform painel, string nome, int tamanho, float topo, float altura)
    {
        var t = UIControls.CreateText(painel, nome, "", tamanho);
        t.raycastTarget = false;
        t.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, topo), new Vector2(592, altura));
        return t;
    }
}
