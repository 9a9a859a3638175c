using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;

namespace FugaMeme.Game.Scenes.Telas;

/// <summary>The meme list with its search, as the menu's meme screen and the gallery map's chooser both hold it.</summary>
public static class ListaDeMemes
{
    /// <summary>
    /// The list as a panel holds it, under a title of <see cref="PecasDoMenu.TituloDoPainel"/>: the count, the
    /// search box with its clear button, the scrolling rows (picture and name) and the nothing-found box. The caller
    /// sets where a row's meme goes (<see cref="RecyclerViewMemes.memeSelecao"/> in the menu,
    /// <see cref="RecyclerViewMemes.carregarQuadros"/> in the gallery).
    /// </summary>
    /// <param name="painel">The panel the list fills.</param>
    /// <param name="rolagem">The scrolling list, which random-memes mode hides.</param>
    /// <param name="dono">
    /// The object that carries the list, a new one by default; on a hidden panel the rows are built when it first shows.
    /// </param>
    public static RecyclerViewMemes Construir(Transform painel, out GameObject rolagem, GameObject? dono = null)
    {
        var lista = (dono ?? new GameObject("RecyclerViewMemes")).AddComponent<RecyclerViewMemes>();
        lista.gerenciadorMemes = lista.gameObject.AddComponent<GerenciadorMemes>();
        lista.rowUiMeme = new Prefab("RowUiMeme", LinhaMeme);
        lista.tvQuantidadeMemes = PecasDoMenu.Contagem(painel);

        var busca = UIControls.CreateInputField(painel, "BuscarMemes", "Buscar meme pelo nome");
        PecasDoMenu.Faixa(busca.rectTransform, 172, 48, PecasDoMenu.Margem + 60);
        busca.characterLimit = 40;
        // The clear button belongs to the field, so whatever hides the field hides it too.
        PecasDoMenu.Botao(busca.transform, "BtnLimpar", "×", false, new Vector2(1, 0.5f), new Vector2(60, 0), new Vector2(52, 48), lista.limparPesquisar);
        lista.buscarMemes = busca;

        var rolar = PecasDoMenu.Lista(painel, "ScrollTodosMemes", 236);
        lista.transformPai = rolar.content;
        rolagem = rolar.gameObject;

        var nada = PecasDoMenu.Painel(painel, "InfoBuscarMemes", new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        PecasDoMenu.Faixa(nada.rectTransform, 248, 132);
        var aviso = PecasDoMenu.Rotulo(nada.transform, "Texto", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter);
        aviso.rectTransform.Stretch(16, 12, 16, 12);
        nada.gameObject.SetActive(false);
        lista.infoBuscarMemes = nada.gameObject;
        return lista;
    }

    static GameObject LinhaMeme()
    {
        var linha = PecasDoMenu.Linha("RowUiMeme", 64, 72, 12, out var nome);
        var row = linha.AddComponent<RowUiMeme>();
        row.nome = nome;
        row.foto = PecasDoMenu.Figura(linha.transform, "Foto", null, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(52, 52));
        return linha;
    }
}
