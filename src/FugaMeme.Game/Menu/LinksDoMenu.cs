namespace FugaMeme.Game.Menu;

/// <summary>
/// The menu's links: opened in the browser when they are http(s); one the desktop could not open is shown on a
/// panel instead, with a button that copies it, so the player can still get there.
/// </summary>
public sealed class LinksDoMenu(MenuController menu)
{
    public void Abrir(string url)
    {
        if (Application.OpenURL(url)) return;
        menu.tvEnderecoLink?.text = url;
        menu.painelLinkNaoAbriu?.SetActive(true);
    }

    public void Copiar()
    {
        if (menu.tvEnderecoLink == null) return;
        Application.systemCopyBuffer = menu.tvEnderecoLink.text;
        Fechar();
        menu.mensagemParaUsuario("Endereço copiado: " + menu.tvEnderecoLink.text);
    }

    public void Fechar() => menu.painelLinkNaoAbriu?.SetActive(false);
}
