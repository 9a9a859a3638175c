namespace FugaMeme.Game.Player.EmJogo;

/// <summary>
/// The messages of a match: one panel with a background and a plain one, each shown for 2.5 s. Every message starts
/// its own timer and nothing cancels one, so an earlier timer that runs out first hides a later message.
/// </summary>
public sealed class MensagensEmJogo(Manequim hub)
{
    const float DuracaoMensagem = 2.5f;

    public void mensagemParaUsuario(bool comPlanoDeFundo, string informacao)
    {
        hub.PlanoFundo_OBGMsgUser.SetActive(comPlanoDeFundo);
        hub.OBGMsgUser.SetActive(!comPlanoDeFundo);
        (comPlanoDeFundo ? hub.tvMsgUser_PlanoFundo : hub.tvMsgUser).text = informacao;
        finalizarMensagemParaUsuario();
    }

    public void finalizarMensagemParaUsuario() => hub.Invoke(DuracaoMensagem, () =>
    {
        hub.PlanoFundo_OBGMsgUser.SetActive(false);
        hub.OBGMsgUser.SetActive(false);
        hub.tvMsgUser.text = "";
    });

    /// <summary>Hides and empties both panels at once.</summary>
    public void limparMsgUsuario()
    {
        hub.PlanoFundo_OBGMsgUser.SetActive(false);
        hub.OBGMsgUser.SetActive(false);
        hub.tvMsgUser.text = "";
        hub.tvMsgUser_PlanoFundo.text = "";
    }
}
