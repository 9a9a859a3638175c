using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Puts a scrolled list's item back at a horizontal position 0.1 s after the list is shown, undoing whatever moved
/// it meanwhile (the list settling its content); here the position it had when shown.
/// </summary>
public class UltimaPosicao : Behaviour
{
    const float Espera = 0.1f;

    public ScrollRect? scrollView;
    public RectTransform? itemTransform;
    public Vector2 ultimaPosicao;

    protected override void OnEnable()
    {
        if (itemTransform == null) return;
        ultimaPosicao = new Vector2(xLembrado(itemTransform), itemTransform.anchoredPosition.Y);
        Invoke(Espera, setarUltimaPosicao);
    }

    /// <summary>The horizontal position the item returns to.</summary>
    protected virtual float xLembrado(RectTransform item) => item.anchoredPosition.X;

    void setarUltimaPosicao()
    {
        if (itemTransform == null) return;
        itemTransform.anchoredPosition = new Vector2(ultimaPosicao.X, itemTransform.anchoredPosition.Y);
    }
}
