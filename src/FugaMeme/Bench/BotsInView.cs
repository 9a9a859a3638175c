using System.Numerics;
using FugaMeme.Engine.Audio;
using FugaMeme.Desktop.Rendering;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using Physics = FugaMeme.Engine.Physics.Physics;

namespace FugaMeme.Bench;

/// <summary>
/// Stands a map's bots still on the floor in front of a fixed camera, every picture within the view and not hidden
/// behind the map's walls, scattered by a fixed seed; showing n bots shows the first n places, so a smaller count is
/// a sample of the same crowd. The pictures keep their own camera-facing behaviour.
/// </summary>
public sealed class BotsInView
{
    const float Nearest = 4f, Farthest = 30f;
    /// <summary>The part of the view's width the pictures' centres fall in.</summary>
    const float Spread = 0.8f;
    /// <summary>The map's own solid geometry (see the map scenes).</summary>
    const string Ground = "terra";
    const int TriesPerBot = 64;

    readonly GameObject[] _bots;
    readonly Renderer?[] _pictures;
    readonly Vector3[] _places;

    public int count => _bots.Length;

    /// <summary>
    /// Stops every bot of the world (chase, agent, sound), dresses bot i with meme i of the catalogue (in turn), the
    /// way a bot dresses itself, so that every run shows the same pictures, and finds a place for each in
    /// <paramref name="camera"/>'s view.
    /// </summary>
    public BotsInView(World world, Camera camera, int seed)
    {
        var bots = world.FindObjectsOfType<ArtificialInteligence>();
        var memes = TodosMemes.Instance;
        _bots = new GameObject[bots.Length];
        _pictures = new Renderer?[bots.Length];
        for (int i = 0; i < bots.Length; i++)
        {
            var ai = bots[i];
            ai.enabled = false;
            if (memes != null && memes.quantidadeMemes() > 0 && ai.objPNGMeme.GetComponent<Renderer>() is { } picture)
                picture.material = MaterialMeme.Criar(memes.obterFotoMeme(i % memes.quantidadeMemes()));
            if (ai.GetComponent<NavMeshAgent>() is { } agent) agent.enabled = false;
            if (ai.GetComponent<AudioSource>() is { } sound) sound.Stop();
            _bots[i] = ai.gameObject;
            _pictures[i] = ai.objPNGMeme.GetComponent<Renderer>();
        }
        _places = Places(camera, bots.Length, new System.Random(seed));
    }

    /// <summary>Shows the first <paramref name="n"/> bots at their places and hides the others.</summary>
    public void Show(int n)
    {
        for (int i = 0; i < _bots.Length; i++)
        {
            bool shown = i < n;
            _bots[i].SetActive(shown);
            if (shown) _bots[i].transform.position = _places[i];
        }
    }

    /// <summary>
    /// The first <paramref name="n"/> pictures and the floor under the camera as a minimal program would draw them:
    /// plain pictures where the bots' pictures stand, and a floor of the map's own texture.
    /// </summary>
    public BaselineScene Baseline(Camera camera, int n)
    {
        var scene = new BaselineScene();
        var eye = camera.transform.position;
        foreach (var hit in Physics.RaycastAll(eye, -Vector3.UnitY, 50f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore).OrderBy(static h => h.distance))
        {
            if (!hit.collider.CompareTag(Ground)) continue;
            // A merged floor keeps the colliders of its turned boxes on children.
            var drawn = hit.collider.GetComponent<Renderer>() ?? hit.collider.transform.parent?.GetComponent<Renderer>();
            if (drawn is { sharedMaterial.mainTexture: { } floor })
            {
                scene.floorTexture = floor;
                // At the height the bots stand on.
                scene.floorCentre = eye with { Y = _places.Length > 0 ? _places[0].Y : hit.point.Y };
            }
            break;
        }
        for (int i = 0; i < Math.Min(n, _bots.Length); i++)
            if (_pictures[i] is { sharedMaterial.mainTexture: { } picture } r)
                scene.pictures.Add((r.transform.position, ModeloBot.Tamanho, picture));
        return scene;
    }

    static Vector3[] Places(Camera camera, int n, System.Random rng)
    {
        var eye = camera.transform.position;
        var forward = camera.transform.forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float halfWidth = MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * camera.aspect * Spread;
        var places = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            // A free place at a random depth; when none shows after many tries, the nearest depth, which the
            // camera's own spot keeps clear.
            places[i] = Floor(eye + forward * Nearest) ?? eye;
            for (int t = 0; t < TriesPerBot; t++)
            {
                float depth = Nearest + rng.NextSingle() * (Farthest - Nearest);
                float side = (rng.NextSingle() * 2f - 1f) * halfWidth * depth;
                var over = eye + forward * depth + right * side;
                if (Floor(over) is { } floor && InSight(eye, floor + Vector3.UnitY * (ModeloBot.Tamanho / 2f)))
                {
                    places[i] = floor;
                    break;
                }
            }
        }
        return places;
    }

    /// <summary>The floor under a point at the camera's height, if the map has one there.</summary>
    static Vector3? Floor(Vector3 over)
        => NearestGround(over, -Vector3.UnitY, 50f) is { } d ? over - Vector3.UnitY * d : null;

    /// <summary>No wall or pillar between the camera and the picture's centre, nor close beside the picture.</summary>
    static bool InSight(Vector3 eye, Vector3 centre)
    {
        var to = centre - eye;
        float distance = to.Length();
        if (NearestGround(eye, to / distance, distance) != null) return false;
        var across = Vector3.Normalize(new Vector3(to.Z, 0f, -to.X));
        const float half = ModeloBot.Tamanho / 2f;
        return NearestGround(centre, across, half) == null && NearestGround(centre, -across, half) == null;
    }

    static float? NearestGround(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float? nearest = null;
        foreach (var hit in Physics.RaycastAll(origin, direction, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            if (hit.collider.CompareTag(Ground) && (nearest == null || hit.distance < nearest)) nearest = hit.distance;
        return nearest;
    }
}
