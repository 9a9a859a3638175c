using FugaMeme.Engine.Animation;

namespace FugaMeme.Game.Menu;

/// <summary>
/// Glides the menu's camera between its two stages as the menu's animation flags ask: "selec_meme" frames the meme
/// stand, anything else the character stand. It eases from wherever it is, so a step back halfway never jumps.
/// </summary>
public sealed class CameraDoMenu : Behaviour
{
    public const string SelecPerson = "selec_person", SelecMeme = "selec_meme";

    // Scene data.
    public Animator? anim;
    public Vector3 posicaoPersonagem, alvoPersonagem;
    public Vector3 posicaoMeme, alvoMeme;
    /// <summary>Share of the way left after one second.</summary>
    public float restoPorSegundo = 0.002f;

    protected override void Start() => Colocar(1f);

    protected override void LateUpdate() => Colocar(1f - MathF.Pow(restoPorSegundo, Time.deltaTime));

    void Colocar(float fracao)
    {
        bool meme = anim?.GetBool(SelecMeme) == true;
        var destino = meme ? posicaoMeme : posicaoPersonagem;
        var olhar = meme ? alvoMeme : alvoPersonagem;
        transform.position = Vector3.Lerp(transform.position, destino, fracao);
        transform.rotation = Quaternion.Slerp(transform.rotation, MathUtil.LookRotation(olhar - destino, Vector3.UnitY), fracao);
    }
}
