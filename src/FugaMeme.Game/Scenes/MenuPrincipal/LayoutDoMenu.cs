using FugaMeme.Engine.UI;
using FugaMeme.Game.Scenes.Telas;

namespace FugaMeme.Game.Scenes.MenuPrincipal;

/// <summary>
/// The layout every screen of the main menu shares: a screen over the whole canvas, its panels on the left or right
/// third, its way back and title at the top left and its next step at the bottom right, above the banner's corner.
/// </summary>
public static class LayoutDoMenu
{
    internal const float M = PecasDoMenu.Margem;
    internal const float LarguraPainel = 400f;
    internal static readonly Vector2 Esquerda = new(0, 1), Direita = new(1, 1);
    internal static readonly Vector2 TamanhoProximo = new(240, 64);

    /// <summary>The next step stands above the banner's corner (320 × 50, 24 in from the edges).</summary>
    internal static readonly Vector2 PosicaoProximo = new(-M, 90);
    internal static readonly Color TextoSuave = Color.white.WithAlpha(0.8f);

    /// <summary>A screen: an element over the whole canvas, holding its panels and its next step.</summary>
    internal static Transform Tela(Transform raiz, string nome, bool ativa = false)
    {
        var tela = UIControls.CreateElement(raiz, nome);
        tela.Stretch();
        tela.gameObject.SetActive(ativa);
        return tela;
    }

    internal static Image PainelEsquerdo(Transform tela, string nome, float altura = 720 - 2 * M)
        => PecasDoMenu.Painel(tela, nome, Esquerda, new Vector2(M, -M), new Vector2(LarguraPainel, altura));

    /// <summary>A set-up screen's left-third panel with its way back and its title.</summary>
    internal static Transform Cabecalho(Transform tela, string titulo, Action voltar, float altura = 720 - 2 * M)
    {
        var painel = PainelEsquerdo(tela, "Painel", altura).transform;
        PecasDoMenu.Voltar(painel, voltar);
        PecasDoMenu.TituloDoPainel(painel, titulo);
        return painel;
    }

    /// <summary>A right-third panel under the top bar.</summary>
    internal static Image PainelDireito(Transform tela, string nome, float altura)
        => PecasDoMenu.Painel(tela, nome, Direita, new Vector2(-M, -96), new Vector2(LarguraPainel, altura));

    /// <summary>Fits a right-hand panel between the top bar and the next step, clear of the banner's corner.</summary>
    internal static void EntreABarraEOProximo(RectTransform painel)
    {
        painel.offsetMin = new Vector2(painel.offsetMin.X, PosicaoProximo.Y + TamanhoProximo.Y + 16);
        painel.offsetMax = new Vector2(painel.offsetMax.X, -96);
    }

    internal static Button Proximo(Transform tela, string texto, Action aoClicar)
        => PecasDoMenu.Botao(tela, "BtnProximo", texto, true, new Vector2(1, 0), PosicaoProximo, TamanhoProximo, aoClicar);

    /// <summary>A column of choice buttons under a parent of their own, from <paramref name="topo"/> down.</summary>
    internal static Transform Coluna(Transform painel, string nome, float topo, params (string texto, Action acao)[] botoes)
    {
        var coluna = UIControls.CreateElement(painel, nome);
        coluna.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(LarguraPainel - 2 * M, botoes.Length * 60));
        for (int i = 0; i < botoes.Length; i++)
            PecasDoMenu.Escolha(coluna, "Opcao " + i, botoes[i].texto, Esquerda, new Vector2(0, -60 * i), new Vector2(LarguraPainel - 2 * M, 52), botoes[i].acao);
        return coluna;
    }

    internal static Text Paragrafo(Transform pai, string nome, string texto, Vector2 ancora, Vector2 posicao, Vector2 tamanho, int fonte = PecasDoMenu.Corpo)
    {
        var t = PecasDoMenu.Rotulo(pai, nome, texto, fonte, TextAnchor.UpperLeft);
        t.rectTransform.PlaceAt(ancora, posicao, tamanho);
        return t;
    }
}
