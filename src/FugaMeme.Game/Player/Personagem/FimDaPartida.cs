using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The end of the match, from the revival panel's button or at once online: the bots stop for good, the death
/// animation plays and the map is left 4.5 s later, for the end-of-match scene offline or the menu online.
/// </summary>
public sealed class FimDaPartida(ControladorPlayer personagem)
{
    const float EsperaMorte = 4.5f;

    public void fimDeJogo()
    {
        var h = ControladorPlayer.hub;
        h.limparMsgUsuario();
        h.painelReviver?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        h.esconderBanner();
        personagem.pararTodosBots = true;
        h.sangueNaTela?.SetActive(false);
        personagem.anim?.SetBool("morte", true);
        personagem.velocidadePLayer = 0f;
        morte();
    }

    /// <summary>4.5 s later: offline the end-of-match scene; online back to the menu, with no automatic reconnection.</summary>
    public void morte() => personagem.Invoke(EsperaMorte, () =>
    {
        string cena = ControladorPlayer.CenaFimDeJogo;
        if (ModoDeJogo.MODO_ONLINE())
        {
            // Writing the result to the database and leaving the room belong to the multiplayer service.
            PlayerPrefs.SetInt(Chaves.BtnFimDeJogo, 1);
            Cursor.lockState = CursorLockMode.Confined;
            cena = "Menu";
        }
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(cena, false);
        else Debug.LogError($"No scene loader to load \"{cena}\".");
    });
}
