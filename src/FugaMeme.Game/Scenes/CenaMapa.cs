using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes;

/// <summary>Assembles a map scene: the map's geometry, its navigation surface and what plays in it.</summary>
public static class CenaMapa
{
    public static MapaConstruido Construir(Func<MapaConstruido> geometria)
    {
        var mapa = geometria();
        NavegacaoDoMapa.Assar(mapa.raiz);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.farClipPlane = 600f;
        cam.transform.position = mapa.inicioPersonagens + new Vector3(0, 2.2f, -4f);
        cam.transform.LookAt(mapa.inicioPersonagens + new Vector3(0, 1.2f, 0));
        return mapa;
    }
}
