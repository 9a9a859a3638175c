using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Settings;

/// <summary>
/// How every choice list of the menu marks its chosen entry: the chosen button takes the list's selected colour as
/// its normal, highlighted and selected colours, every other button the unselected one; pressed and disabled
/// colours, multiplier and fade stay. The first label of each button turns dark or white to stay readable.
/// </summary>
public static class DestaqueDeEscolha
{
    /// <param name="botoes">The list's buttons; an absent one is skipped.</param>
    /// <param name="escolhido">-1 marks none.</param>
    /// <param name="selecionado">The chosen button's colour.</param>
    /// <param name="naoSelect">Every other button's colour.</param>
    public static void Destacar(IReadOnlyList<Button?> botoes, int escolhido, Color selecionado, Color naoSelect)
    {
        for (int i = 0; i < botoes.Count; i++)
        {
            if (botoes[i] is not { } botao) continue;
            var cor = i == escolhido ? selecionado : naoSelect;
            botao.colors = botao.colors with { normalColor = cor, highlightedColor = cor, selectedColor = cor };
            if (botao.GetComponentInChildren<Text>(true) is { } rotulo) rotulo.color = TextoSobre(cor);
        }
    }

    /// <summary>Dark text on light fills (the gold), white on dark ones.</summary>
    public static Color TextoSobre(Color fundo)
        => 0.2126f * fundo.r + 0.7152f * fundo.g + 0.0722f * fundo.b > 0.5f ? UIControls.darkTextColor : Color.white;
}
