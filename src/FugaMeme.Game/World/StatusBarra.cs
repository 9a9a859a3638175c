namespace FugaMeme.Game.Mundo;

/// <summary>The two ratios a progress bar needs: how much of its width to show and the whole percentage it reads.</summary>
public sealed class StatusBarra : Component
{
    /// <summary>The bar's width as a fraction of the full bar; not clamped, so a full bar is exactly 1.</summary>
    public float PegarTamanhoBarra(float _minValor, float _maxValor) => _minValor / _maxValor;

    /// <summary>The ratio times <paramref name="_fator"/>, rounded to the nearest whole number, halves to the even one.</summary>
    public int PegarPorcentagemBarra(float _minValor, float _maxValor, int _fator)
        => (int)MathF.Round(_minValor / _maxValor * _fator, MidpointRounding.ToEven);
}
