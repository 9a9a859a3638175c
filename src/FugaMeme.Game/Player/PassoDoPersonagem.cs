using FugaMeme.Engine.Physics;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Player;

/// <summary>
/// Moves a character's capsule by one frame's step as a body pushed against the world would move: it slides along
/// walls instead of entering them, and walks up slopes and ledges within the navigation surface's limits; falling
/// and jumping stay with its physics body. It moves the transform, so the step is exact on open ground and the
/// contacts the body touches stay reported.
/// </summary>
public static class PassoDoPersonagem
{
    /// <summary>The gap kept between the capsule and a wall.</summary>
    const float Pele = 0.02f;
    /// <summary>Ground this little above the feet is the floor the body already rests on (contacts let it sink a little).</summary>
    const float Assentado = 0.02f;
    /// <summary>How deep a lifted body is set into its new ground, as a resting body sinks, so that it touches it.</summary>
    const float Afundado = 0.004f;
    static readonly float Degrau = AgenteDoMapa.Ajustes.agentClimb;
    static readonly float CosInclinacao = MathF.Cos(AgenteDoMapa.Ajustes.agentSlope * Mathf.Deg2Rad);

    public static void Mover(Transform corpo, CapsuleCollider capsula, Vector3 passo)
    {
        var pe = corpo.position;
        var plano = new Vector3(passo.X, 0, passo.Z);
        var resto = plano;
        for (int i = 0; i < 3 && resto.LengthSquared() > 1e-10f; i++)
        {
            float d = resto.Length();
            var rumo = resto / d;
            if (!Parede(pe, capsula, rumo, d + Pele, out var hit))
            {
                pe += resto;
                break;
            }
            float livre = MathF.Max(0f, hit.distance - Pele);
            pe += rumo * livre;
            // What is left of the step runs along the wall.
            var normal = Vector3.Normalize(new Vector3(hit.normal.X, 0, hit.normal.Z));
            resto = rumo * (d - livre);
            resto -= Vector3.Dot(resto, normal) * normal;
        }
        pe.Y += passo.Y;
        if (plano.LengthSquared() > 1e-10f && Chao(pe, capsula, Vector3.Normalize(plano)) is var chao && chao > pe.Y + Assentado)
        {
            pe.Y = chao;
            // Standing on the higher ground now: whatever falling speed the body had is spent.
            if (capsula.attachedRigidbody is { } rb && rb.velocity.Y < 0f) rb.velocity = rb.velocity with { Y = 0f };
        }
        corpo.position = pe;
    }

    /// <summary>The nearest steep surface the capsule above its feet' climb would meet along <paramref name="rumo"/>.</summary>
    static bool Parede(Vector3 pe, CapsuleCollider capsula, Vector3 rumo, float distancia, out RaycastHit parede)
    {
        parede = default;
        float r = capsula.radius;
        float baixo = Degrau + r, alto = MathF.Max(baixo, capsula.height - r);
        bool achou = false;
        foreach (float altura in new[] { baixo, alto })
        {
            if (!Physics.SphereCast(pe + Vector3.UnitY * altura, r, rumo, out var hit, distancia, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                || hit.normal.Y > CosInclinacao || (achou && hit.distance >= parede.distance))
                continue;
            parede = hit;
            achou = true;
        }
        return achou;
    }

    /// <summary>
    /// Where the feet stand on the highest walkable ground within the climb, under the capsule's centre (a slope)
    /// or its front (a stair's top): the capsule's round bottom sunk into it as a resting body sinks, so that the
    /// two touch. The feet's own height when there is none.
    /// </summary>
    static float Chao(Vector3 pe, CapsuleCollider capsula, Vector3 rumo)
    {
        float r = capsula.radius, altura = pe.Y;
        foreach (var ponto in new[] { pe, pe + rumo * r })
        {
            var de = ponto + Vector3.UnitY * (Degrau + 0.05f);
            if (!Physics.Raycast(de, -Vector3.UnitY, out var hit, Degrau + 0.05f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                || hit.normal.Y < CosInclinacao)
                continue;
            // On a slope the sphere meets the ground uphill of its lowest point, so the feet stand a little higher.
            altura = MathF.Max(altura, hit.point.Y + (r - Afundado) / hit.normal.Y - r);
        }
        return altura;
    }
}
