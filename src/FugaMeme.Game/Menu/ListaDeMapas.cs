using System.Globalization;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The list of the four maps: each row chooses its map, marks itself and shows the map's preview and description.
/// The choice is stored at once; the gallery has no meme to choose, so its frame takes the meme stand's place
/// with a meme of the catalogue drawn for it.
/// </summary>
public sealed class ListaDeMapas(MenuController menu)
{
    public const string Galeria = "Galeria_Memes", Solos = "Solos_Inundados";
    const string Beta = "Mapa está na versão beta não representa a qualidade do produto final";

    /// <summary>Reads the rows from their holder and wires each one's click.</summary>
    public void CarregarLinhas()
    {
        menu.rowMapas = MenuController.Filhos(menu.transformPaiMapas);
        menu.jogadoresOnMapas = new GameObject[menu.rowMapas.Length];
        for (int i = 0; i < menu.rowMapas.Length; i++)
        {
            var row = menu.rowMapas[i].transform;
            if (row.childCount > 1) menu.jogadoresOnMapas[i] = row.GetChild(1).gameObject;
            int posicao = i;
            menu.rowMapas[i].GetComponent<Button>()?.onClick.AddListener(() => menu.clickMapa(posicao));
        }
    }

    public void CarregarPreviews() => menu.PreviewMapas = MenuController.Filhos(menu.transformPaiPreviewsMapas);

    /// <summary>The map stored last, as a row: unknown or none is the gallery's row, the last.</summary>
    public static int Guardado()
    {
        if (PlayerPrefs.GetString(Chaves.MapaAtual).Length == 0) PlayerPrefs.SetString(Chaves.MapaAtual, Solos);
        int mapa = Constantes.Mapas.ToList().IndexOf(PlayerPrefs.GetString(Chaves.MapaAtual));
        return mapa is >= 0 and < 3 ? mapa : 3;
    }

    public void Escolher(int position)
    {
        for (int i = 0; i < menu.rowMapas.Length; i++)
        {
            bool escolhido = i == position;
            if (i < menu.PreviewMapas.Length) menu.PreviewMapas[i].SetActive(escolhido);
            var row = menu.rowMapas[i].transform;
            if (row.childCount > 0 && row.GetChild(0).childCount > 1) row.GetChild(0).GetChild(1).gameObject.SetActive(escolhido);
        }
        switch (position)
        {
            case 0:
                Guardar(Solos, "Mapa bem gigante para exploração e com o principal objetivo de desbloquear os personagens bloqueados no menu principal");
                break;
            case 1:
                // The backrooms have no sky to choose: their light is the day's.
                menu.Dia();
                Guardar("Backrooms", "É uma parte inacabada do mundo de um interminável labirinto gerados aleatoriamente. É caracterizado pelas paredes com um tom monocromático de amarelo...");
                break;
            case 2:
                Guardar("Industrial", Beta);
                break;
            default:
                PlayerPrefs.SetString(Chaves.MapaAtual, Galeria);
                if (TodosMemes.Instance is { } catalogo && catalogo.quantidadeMemes() > 0)
                    MostrarNoQuadro(Random.Range(0, catalogo.quantidadeMemes()));
                menu.infoMapa?.text = Beta;
                break;
        }
        menu.nomeDaCena = PlayerPrefs.GetString(Chaves.MapaAtual);
        bool galeria = menu.nomeDaCena == Galeria;
        menu.Inimigo?.SetActive(!galeria);
        menu.quadroGaleria?.SetActive(galeria);
    }

    void Guardar(string mapa, string descricao)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        menu.infoMapa?.text = descricao;
    }

    /// <summary>The rows' badges of players online show only in online mode.</summary>
    public void MostrarBadges()
    {
        foreach (var badge in menu.jogadoresOnMapas) badge?.SetActive(ModoDeJogo.MODO_ONLINE());
    }

    /// <summary>Puts meme <paramref name="meme"/> in the gallery frame with its name and date.</summary>
    public void MostrarNoQuadro(int meme)
    {
        if (TodosMemes.Instance is not { } catalogo) return;
        if (menu.fotoGaleria?.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = MaterialMeme.Criar(catalogo.obterFotoMeme(meme));
        menu.nomeGaleria?.text = catalogo.obterNomeMeme(meme);
        menu.dataGaleria?.text = catalogo.data(meme).ToString(CultureInfo.InvariantCulture);
    }
}
