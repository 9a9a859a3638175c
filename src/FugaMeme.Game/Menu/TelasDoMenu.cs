using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The menu's own screens around the set-up: the main screen, the map list, the scores and the settings. Each
/// opening clears the message line and, in single-player, closes the shop, which never stays over another screen.
/// </summary>
public sealed class TelasDoMenu(MenuController menu)
{
    public void AbrirMapas()
    {
        menu.MenuOffline?.SetActive(false);
        menu.objMapas?.SetActive(true);
        menu.mapas.MostrarBadges();
        FecharLoja();
    }

    public void VoltarAoPrincipal()
    {
        menu.mensagemParaUsuario("");
        menu.anim?.SetBool(CameraDoMenu.SelecMeme, false);
        menu.anim?.SetBool(CameraDoMenu.SelecPerson, false);
        menu.objMapas?.SetActive(false);
        menu.painelPontuacoes?.SetActive(false);
        menu.MenuOffline?.SetActive(true);
        FecharLoja();
        menu.mapas.MostrarBadges();
    }

    public void AbrirPontuacoes()
    {
        menu.mensagemParaUsuario("");
        menu.MenuOffline?.SetActive(false);
        menu.painelPontuacoes?.SetActive(true);
        FecharLoja();
    }

    public void AbrirConfiguracoes()
    {
        menu.mensagemParaUsuario("");
        menu.MenuOffline?.SetActive(false);
        menu.painelConfiguracoes?.SetActive(true);
        FecharLoja();
    }

    public void FecharConfiguracoes()
    {
        menu.painelConfiguracoes?.SetActive(false);
        menu.MenuOffline?.SetActive(true);
    }

    public void FecharLoja()
    {
        if (!ModoDeJogo.MODO_ONLINE()) menu.gerenciarLoja?.fecharLoja();
    }
}
