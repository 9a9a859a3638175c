using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Player;

/// <summary>
/// A character's controller and a hub with no scene around them, neither started, for the character's jobs one at
/// a time: only the objects a job touches are there, and the test adds those it looks at. Time runs by ticking the
/// world, so the controller's timed tasks run as in play.
/// </summary>
public sealed class PersonagemNu : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world = World.Create(3);
    public readonly Manequim hub;
    public readonly ControladorPlayer personagem;

    public PersonagemNu()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        Cursor.lockState = CursorLockMode.None;
        hub = new GameObject("Manequim").AddComponent<Manequim>();
        hub.enabled = false;
        hub.cameraPlayer = new GameObject("Camera").AddComponent<Camera>();
        hub.cameraPlayer.fieldOfView = ControladorPlayer.CampoDeVisaoNormal;
        var corpo = new GameObject("Zeca");
        corpo.AddComponent<CapsuleCollider>();
        personagem = corpo.AddComponent<ControladorPlayer>();
        personagem.enabled = false;
    }

    /// <summary>A hidden object for the hub's wiring.</summary>
    public static GameObject Objeto(string nome)
    {
        var objeto = new GameObject(nome);
        objeto.SetActive(false);
        return objeto;
    }

    public void Segundos(float s)
    {
        for (int i = (int)MathF.Round(s / Dt); i > 0; i--) world.Tick(Dt);
    }

    public void Dispose() => Cursor.lockState = CursorLockMode.None;
}
