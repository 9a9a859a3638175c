using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The character's step from the on-screen joystick: the heading of the camera plus the joystick's angle, walking
/// or running (the run button is a latch; Shift runs too), and the walls it slides off instead of walking into.
/// Only the joystick's direction counts, not how far it is pushed.
/// </summary>
public sealed class MovimentoDoPersonagem(ControladorPlayer personagem)
{
    /// <summary>What the step's look-ahead ray may meet without it counting as a wall.</summary>
    static readonly HashSet<string> TagsLivres = new(StringComparer.Ordinal)
    {
        "terra", Avatares.TagPlayer, "Untagged", ModeloBot.TagCorpo, ModeloBot.TagBot,
        ModelosColetaveis.TagMoeda, ModelosColetaveis.TagRelogio, ModelosColetaveis.TagCoracao,
    };
    const float VelocidadeDeslize = 5f;
    const float FatorGiro = 5f;
    const float BonusPulo = 10f;
    static Color Dourado => UIControls.primaryColor;

    static Manequim hub => ControladorPlayer.hub;

    /// <summary>This frame's step and turn; the speed it chooses moves the next frame's step.</summary>
    public void Mover()
    {
        var p = personagem;
        var transform = p.transform;
        var joystick = hub._joystick;
        float h = joystick.Horizontal, v = joystick.Vertical;
        p.direcoes = new Vector3(h, 0, v);
        if (h == 0 && v == 0)
        {
            p.anim?.SetBool("walk", false);
            p.anim?.SetBool("run", false);
            return;
        }

        hub.cancelarEmoticons();
        p.anim?.SetBool("walk", true);
        var c = hub.cameraPlayer.transform.rotation;
        var rumoDaCamera = Quaternion.Normalize(new Quaternion(0, c.Y, 0, c.W));

        var frente = transform.forward;
        float alcance = p.velocidadePLayer * Time.deltaTime + 2f;
        // Trigger volumes are never walls: the character must be able to walk into a teleporter or the water.
        if (!Physics.Raycast(transform.position + Vector3.UnitY * 0.5f, frente, out var hit, alcance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || TagsLivres.Contains(hit.collider.tag))
        {
            p.collisionNaParede = false;
            Andar(frente * p.velocidadePLayer);
        }
        else
        {
            // Blocked: slide off the wall along the reflected direction instead of advancing.
            p.collisionNaParede = true;
            var refletida = frente - 2f * Vector3.Dot(frente, hit.normal) * hit.normal;
            Andar(refletida.Length() > 1e-5f ? Vector3.Normalize(refletida) * VelocidadeDeslize : Vector3.Zero);
        }

        var alvo = rumoDaCamera * MathUtil.LookRotation(p.direcoes, Vector3.UnitY);
        transform.rotation = Quaternion.Lerp(transform.rotation, alvo, Mathf.Clamp01(FatorGiro * Time.deltaTime));

        bool correndo = p.pressCorrer || teclaCorrer;
        p.anim?.SetBool("run", correndo);
        if (correndo) velocidadeCorrerPlayer();
        else velocidadeAndarPlayer();
    }

    /// <summary>Shift held runs, beside the run button's latch.</summary>
    static bool teclaCorrer => Input.keyboardAttached && (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift));

    /// <summary>This frame's step, at <paramref name="velocidade"/> units per second; walls and stairs stop or lift it.</summary>
    void Andar(Vector3 velocidade) => PassoDoPersonagem.Mover(personagem.transform, personagem.capsula, velocidade * Time.deltaTime);

    /// <summary>A jump in progress adds its bonus to either speed.</summary>
    bool pulando => personagem.anim is { } anim && anim.GetBool("pular");

    public void velocidadeCorrerPlayer() => personagem.velocidadePLayer = personagem.velocidadeCorrida + (pulando ? BonusPulo : 0f);

    public void velocidadeAndarPlayer() => personagem.velocidadePLayer = personagem.velocidadeAndar + (pulando ? BonusPulo : 0f);

    /// <summary>The run button: a latch that holds until pressed again; the button shows gold while it is on.</summary>
    public void apertarCorrer()
    {
        personagem.pressCorrer = !personagem.pressCorrer;
        if (hub.btnCorrer.GetComponent<Image>() is { } imagem) imagem.color = personagem.pressCorrer ? Dourado : Color.white;
    }
}
