using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>The map list's form of <see cref="UltimaPosicao"/>: two maps have fixed places in the list.</summary>
public sealed class UltimaPosicaoMapas : UltimaPosicao
{
    protected override float xLembrado(RectTransform item) => PlayerPrefs.GetString(Chaves.MapaAtual) switch
    {
        "Industrial" => -457.52f,
        "Galeria_Memes" => -923.4474f,
        _ => item.anchoredPosition.X,
    };
}
