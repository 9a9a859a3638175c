/*
 * Escolher stores the chosen level under Chaves.dificuldadeDoJogo, the key EtapasDaPartida.Comecar
 * checks for -1 before it starts the match, then refreshes the description, preview and button
 * highlight through the menu's references.
 */
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>The difficulty step: each level is stored at once and described with its preview, its button lit.</summary>
public sealed class EscolhaDeDificuldade(MenuController menu)
{
    /// <summary>
    /// Any level other than 0 or 1, negative ones included, gets the last text.
    /// </summary>
    public static string Descricao(int nivel) => nivel switch
    {
        0 => "Você vai ter a ajudar de uma seta para encontrar a moeda, coração e relógio distribuído aleatoriamente no mapa",
        1 => "Os Nextbots ficaram um pouco mais rápidos. Para encontrar moeda, coração e relógio você vai ter que explorar o mapa",
        _ => "Os Nextbots são 5x mais rápidos. Para encontrar moeda, coração e relógio você vai ter que explorar o mapa",
    };

    public void Escolher(int nivel)
    {
        menu.mensagemParaUsuario("");
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, nivel);
        menu.infoDificuldade?.text = Descricao(nivel);
        menu.OBJPreviewDificuldade?.SetActive(true);
        var previews = menu.pngsPreviewDificuldades;
        // A level with no entry in the array keeps the picture already showing, though it has been
        // stored and described by then.
        if (menu.imagePreviewDificuldade != null && nivel >= 0 && nivel < previews.Length) menu.imagePreviewDificuldade.sprite = previews[nivel];
        DestaqueDeEscolha.Destacar(menu.listDificuldades, nivel, menu.selecionado, menu.naoSelect);
    }
}
