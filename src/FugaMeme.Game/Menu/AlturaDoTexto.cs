using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>
/// Sizes a panel to the lines its text wraps into, so a one-line message gets a slim panel and a long one a tall
/// panel. The width of a line is estimated from the font size (bold DejaVu Sans averages 0.62 em per character).
/// </summary>
public sealed class AlturaDoTexto : Behaviour
{
    const float EmPorCaractere = 0.62f, EntreLinhas = 1.2f;

    // Scene data.
    public Text? texto;
    /// <summary>Room above and below the text, in canvas units.</summary>
    public float margem = 16f;

    protected override void LateUpdate()
    {
        if (texto == null) return;
        float largura = MathF.Max(1f, texto.rectTransform.rect.width);
        int porLinha = Math.Max(1, (int)(largura / (texto.fontSize * EmPorCaractere)));
        int linhas = texto.text.Split('\n').Sum(p => Math.Max(1, (p.Length + porLinha - 1) / porLinha));
        var rt = gameObject.rectTransform;
        rt.sizeDelta = rt.sizeDelta with { Y = linhas * texto.fontSize * EntreLinhas + 2 * margem };
    }
}
