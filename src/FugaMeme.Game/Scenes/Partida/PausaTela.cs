using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;
using static FugaMeme.Game.Scenes.Telas.PecasDoMenu;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The pause screen of a map as a scene holds it: a veil over the match and a centred panel with the way back to the
/// main menu top left, the title, the graphics quality buttons, the tutorial's button, the notice, the end of the
/// match and, bottom right, the way back into play. Its canvas lies above the HUD and the tutorial.
/// </summary>
public static class PausaTela
{
    public const int OrdemDaTela = 30;
    public const string Aviso = "Ao voltar ao menu principal, as moedas desta partida não entram no seu saldo.";
    static readonly Vector2 TamanhoPainel = new(640, 440);

    /// <param name="itensJogando">The in-play controls the pause hides while it shows.</param>
    /// <param name="escolherQualidade">What the quality button of a level does with it.</param>
    /// <param name="comoJogar">The tutorial's button, for the caller to wire.</param>
    public static PausaJogo Construir(GameObject[] itensJogando, Action<int> escolherQualidade, out Button comoJogar)
    {
        var canvas = UIControls.CreateCanvas("Pausa", OrdemDaTela);
        var pausa = canvas.gameObject.AddComponent<PausaJogo>();
        var controlador = canvas.gameObject.AddComponent<PausaController>();

        var painel = Modal(canvas.transform, "PreviewPause", TamanhoPainel, out var veu).transform;
        var topo = new Vector2(0, 1);
        Botao(painel, "BtnMenuPrincipal", "← Menu principal", false, topo, new Vector2(16, -16), new Vector2(220, 48), controlador.VoltarMenuPrincipal);
        Rotulo(painel, "Titulo", "Jogo pausado", Titulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(topo, new Vector2(256, -12), new Vector2(360, 56));

        Rotulo(painel, "TituloQualidade", "Qualidade gráfica", Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(topo, new Vector2(Margem, -88), new Vector2(400, 36));
        var botoes = new Button[NomesQualidade.Length];
        for (int i = 0; i < botoes.Length; i++)
        {
            int nivel = i;
            botoes[i] = Escolha(painel, "BtnQualidade" + i, NomesQualidade[i], topo, new Vector2(Margem + i * 200, -136), new Vector2(184, 56), () => escolherQualidade(nivel));
            // Hover and press stay on the dark side, so the label keeps its contrast whichever fill it has.
            botoes[i].colors = botoes[i].colors with { highlightedColor = Color.Hex("#4B5A6B"), pressedColor = Color.Hex("#2F3A46") };
        }
        comoJogar = Botao(painel, "BtnComoJogar", "Como jogar", false, topo, new Vector2(Margem, -212), new Vector2(240, 56), null);

        var aviso = Rotulo(painel, "Aviso", Aviso, Pequeno, TextAnchor.MiddleLeft);
        aviso.rectTransform.PlaceAt(topo, new Vector2(Margem, -284), new Vector2(TamanhoPainel.X - 2 * Margem, 48));
        aviso.color = Color.white.WithAlpha(0.8f);

        Botao(painel, "BtnFimDeJogo", "Encerrar partida", false, Vector2.Zero, new Vector2(Margem, Margem), new Vector2(240, 56), controlador.FimDeJogo);
        Botao(painel, "BtnContinuar", "Continuar", true, new Vector2(1, 0), new Vector2(-Margem, Margem), new Vector2(240, 56), pausa.UnPause);

        pausa.previewPause = veu;
        pausa.previewAviso = aviso.gameObject;
        pausa.itensJogando = itensJogando;
        pausa.listBotoes = botoes;
        pausa.selecionado = UIControls.primaryColor;
        pausa.naoSelect = UIControls.choiceColor;
        veu.SetActive(false);
        return pausa;
    }
}
