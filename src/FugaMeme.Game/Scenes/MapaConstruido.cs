using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// What a map's geometry builder hands to the scene assembly: the root of the static world and the map's
/// special objects that the in-play behaviours are wired to. References a map does not have stay null.
/// </summary>
public sealed class MapaConstruido
{
    public required string nome;
    /// <summary>Parent of everything static (the navigation surface is baked from its colliders).</summary>
    public required Transform raiz;
    /// <summary>Where the characters' avatars and the camera target stand when the match starts.</summary>
    public required Vector3 inicioPersonagens;
    public required Vector3 inicioAlvo;

    /// <summary>"WaterPlane 2": the flooded map's water trigger, tagged "agua".</summary>
    public BoxCollider? agua;
    /// <summary>Parent of the stone heads, one child per lockable character, named by its unlock key.</summary>
    public Transform? cabecasDePedra;
    /// <summary>The gallery's two teleport destinations.</summary>
    public Transform[] destinosTeleGaleria = [];
    /// <summary>The gallery's frames' parent; each child is one frame laid out as the frame loader reads it.</summary>
    public Transform? quadros;

    /// <summary>The flooded map's swapped surface and its materials: 0 the cheap one, 1 the rich one.</summary>
    public Renderer? superficieOtimizada;
    public Material[] materiaisSuperficie = [];
    /// <summary>The gallery's computer lighting and its two surface groups with their materials (index 0: touch devices).</summary>
    public GameObject? iluminacaoPC;
    public Renderer[] grupo1 = [], grupo2 = [];
    public Material[] materiaisGrupo1 = [], materiaisGrupo2 = [];
    /// <summary>Whether the scene holds the spawner and its own bot; test arenas that place bots themselves turn it off.</summary>
    public bool inimigos = true;
    /// <summary>A video screen on the map, if it has one: its centre, its facing and its width (16:9).</summary>
    public (Vector3 centro, Quaternion rotacao, float largura)? telaDeVideo;
    /// <summary>Trees and other detail that the quality presets thin out by distance.</summary>
    public Transform? detalhes;
}
