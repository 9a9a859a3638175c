using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Online;

namespace FugaMeme.Game.Mundo;

/// <summary>Gives a networked object a random colour, chosen by its owner and the same for every player.</summary>
public sealed class ChangeColor : Behaviour
{
    NetworkIdentity? _identidade;

    protected override void Start()
    {
        _identidade = GetComponent<NetworkIdentity>();
        if (_identidade is { isMine: false }) return;
        var cor = DeHsv(Random.value, Random.value, Random.value);
        // The call goes to every player, this one included; offline this copy is the only one.
        ChangeColour(new Vector3(cor.r, cor.g, cor.b));
    }

    /// <summary>Target of the remote call "ChangeColour".</summary>
    public void ChangeColour(Vector3 randomColor)
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.material!.color = new Color(randomColor.X, randomColor.Y, randomColor.Z, 1f);
    }

    static Color DeHsv(float h, float s, float v)
    {
        float setor = h * 6f % 6f;
        float c = v * s, x = c * (1f - MathF.Abs(setor % 2f - 1f)), m = v - c;
        var (r, g, b) = (int)setor switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
