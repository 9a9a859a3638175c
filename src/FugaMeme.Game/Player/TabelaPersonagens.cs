namespace FugaMeme.Game.Player;

/// <summary>
/// The camera of the match for each character of the roster, by index: how far forward the first-person camera
/// sits and how high the camera rides. Choosing a character stores its pair for the map's camera.
/// </summary>
public static class TabelaPersonagens
{
    public readonly record struct CameraDoPersonagem(float ajustePrimeiraPessoa, float altura);

    static readonly CameraDoPersonagem[] Cameras =
    [
        new(0.25f, 2.1f), new(0.2f, 2.0f), new(0.25f, 2.3f), new(0.35f, 2.2f), new(0.45f, 2.2f),
        new(0.25f, 2.2f), new(0.3f, 2.3f), new(0.7f, 2.2f), new(0.4f, 2.2f), new(0.25f, 2.1f),
        new(0.25f, 2.3f), new(0.27f, 2.1f), new(0.25f, 2.2f), new(0.2f, 2.0f), new(0.2f, 2.0f),
        new(0.15f, 1.4f), new(0.25f, 2.1f), new(0.25f, 2.1f), new(0.25f, 2.1f), new(0.25f, 2.1f),
        new(0.25f, 2.1f), new(0.25f, 2.1f), new(0.25f, 1.4f), new(0.15f, 1.4f), new(0.15f, 1.4f),
        new(0.15f, 1.4f), new(0.25f, 2.1f), new(0.2f, 2.0f), new(0.27f, 2.1f), new(0.45f, 2.1f),
        new(0.25f, 2.3f), new(0.25f, 2.2f), new(0.2f, 2.0f), new(0.25f, 1.3f),
    ];

    public static int Quantidade => Cameras.Length;

    /// <summary>The pair of character <paramref name="indice"/>; none outside the roster.</summary>
    public static CameraDoPersonagem? Camera(int indice) => indice >= 0 && indice < Cameras.Length ? Cameras[indice] : null;
}
