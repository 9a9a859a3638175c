/*
 * Checks how ChangeColor paints an object, both when its owner starts it and when a colour arrives
 * by call. The first test varies the network identity, runs one frame and looks at the material.
 * The second calls ChangeColour directly, with no frame in between.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Online;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class ChangeColorTests
{
    readonly FugaMeme.Engine.Core.World _world = FugaMeme.Engine.Core.World.Create(2);

    [Theory]
    [InlineData(false, true, true)] // offline objects have no identity: the local player owns them
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // another player's copy waits for its owner's call
    public void The_owner_gives_the_object_an_opaque_random_colour(bool comIdentidade, bool meu, bool muda)
    {
        var objeto = Primitives.CreateObject(PrimitiveType.Cube, "Colorido");
        // Ownership is set before ChangeColor is added, so the component finds the final value
        // when it starts.
        if (comIdentidade) objeto.AddComponent<NetworkIdentity>().isMine = meu;
        objeto.AddComponent<ChangeColor>();

        _world.Tick(1f / 60f);

        var cor = objeto.GetComponent<Renderer>()!.sharedMaterial!.color;
        // An object that is not recoloured keeps the cube's white, so white stands for "untouched"
        // in this comparison.
        Assert.Equal(muda, cor != Color.white);
        Assert.Equal(1f, cor.a);
        Assert.All([cor.r, cor.g, cor.b], static c => Assert.InRange(c, 0f, 1f));
    }

    [Fact]
    public void The_remote_call_sets_the_colour_it_carries()
    {
        var objeto = Primitives.CreateObject(PrimitiveType.Cube, "Colorido");
        var mudar = objeto.AddComponent<ChangeColor>();

        mudar.ChangeColour(new Vector3(0.2f, 0.4f, 0.6f));

        // The vector carries only red, green and blue. Alpha is filled in as 1, and the colour is
        // in place as soon as the call returns.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), objeto.GetComponent<Renderer>()!.sharedMaterial!.color);
    }
}
