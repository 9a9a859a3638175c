using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player.EmJogo;

/// <summary>
/// The emoticons: the panel's buttons are the children of <see cref="Manequim.transformPaiEmoticons"/>, each one
/// playing the animation flag named as it is, once bought in the shop (the stored integer under its name is 1;
/// until then its second child, the lock, shows). Moving and jumping stop the emoticon that plays.
/// </summary>
public sealed class PainelDeEmoticons(Manequim hub)
{
    public void carregarEmoticons()
    {
        var filhos = hub.transformPaiEmoticons != null ? Manequim.Filhos(hub.transformPaiEmoticons) : [];
        hub.filhosEmoticons = filhos;
        for (int i = 0; i < filhos.Length; i++)
        {
            int posicao = i;
            string nome = filhos[i].name;
            filhos[i].GetComponent<Button>()?.onClick.AddListener(() => clickEmoticom(posicao, nome));
        }
        verificarStatusEmoticons();
    }

    /// <summary>Each emoticon not bought in the shop shows its lock (its second child).</summary>
    public void verificarStatusEmoticons()
    {
        foreach (var e in hub.filhosEmoticons)
            if (e.transform.childCount > 1) e.transform.GetChild(1).gameObject.SetActive(PlayerPrefs.GetInt(e.name) != 1);
    }

    public void apertarEmoticons()
    {
        bool abrir = !hub.painelEmoticons.activeSelf;
        Cursor.lockState = abrir ? CursorLockMode.Confined : CursorLockMode.None;
        hub.painelEmoticons.SetActive(abrir);
    }

    public void clickEmoticom(int posicaoCorreta, string nome)
    {
        var emoticon = hub.filhosEmoticons[posicaoCorreta].transform;
        if (emoticon.childCount > 1 && emoticon.GetChild(1).gameObject.activeSelf)
        {
            hub.mensagemParaUsuario(false, Manequim.MensagemEmoticonBloqueado);
            return;
        }
        hub.emoticomFoiUsado = true;
        foreach (var e in hub.filhosEmoticons) hub.anim?.SetBool(e.name, e.name == nome);
        hub.painelEmoticons.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
    }

    public void cancelarEmoticons()
    {
        if (!hub.emoticomFoiUsado) return;
        foreach (var e in hub.filhosEmoticons) hub.anim?.SetBool(e.name, false);
        hub.emoticomFoiUsado = false;
    }
}
