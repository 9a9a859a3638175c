using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The character's set-up before its first frame: the name tag, the shop's upgrades, the in-play buttons bound to
/// the controller's operations, the counts stored for the end-of-match screen, the bars, the revival's advert and
/// the opening freeze, which a first-visit tutorial holds back until it closes.
/// </summary>
public sealed class PreparacaoDoPersonagem(ControladorPlayer personagem)
{
    public void Preparar()
    {
        var p = personagem;
        // Online the multiplayer step writes the owner's nickname into the tag; offline nobody needs it.
        if (p.objNomeJogador != null && !ModoDeJogo.MODO_ONLINE()) p.objNomeJogador.SetActive(false);
        if (ModoDeJogo.MODO_ONLINE() && p.deOutroJogador) return;

        p.ultimoTempoEmTerra = Time.time;
        // The shop's upgrades as bought when the match starts.
        p.vidaMaxima = p.vidaPlayer = Melhorias.vidaMaxima;
        p.velocidadeCorrida = Melhorias.velocidadeCorrida;
        p.duracaoCongelamento = Melhorias.duracaoCongelamento;

        var h = ControladorPlayer.hub;
        h.btnCorrer.onClick.AddListener(p.apertarCorrer);
        h.btnPararTempoMobile?.onClick.AddListener(p.pararTempoMobile);
        h.btnRFimDeJogo?.onClick.AddListener(p.fimDeJogo);
        h.btnRReviver?.onClick.AddListener(p.reviverPlayer);
        h.btnTrocarCamera?.onClick.AddListener(p.trocarCameraMobile);
        h.btnTrocarMeme?.onClick.AddListener(p.buscarListaDeMemes);

        if (h.viewQtdBots != null)
        {
            if (h.viewQtdBots.text == "0") h.viewQtdBots.text = p.qtdBots.ToString(CultureInfo.InvariantCulture);
            int inicial = PlayerPrefs.GetInt(Chaves.qtdBotsInicial);
            if (inicial != 1) p.qtdBots = inicial;
        }
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, p.moedaPlayer);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, p.qtdBots);
        p.guardarTempoSobrevivido();

        p.anim = p.GetComponent<Animator>();

        h.sangueNaTela?.SetActive(false);
        h.healthBar?.SetMaxHealth(p.vidaPlayer);
        h.tempBar?.SetMaxTemp(p.vidaTemporal);
        CongelamentoDoTempo.BotoesDoTempo(false);

        AdNetwork.current.Initialize();
        p.carregarAnuncioPremiado();

        // A first-visit tutorial holds the cursor: the match begins, and its opening freeze starts, when it closes.
        if (PlayerPrefs.GetString(Chaves.MapaAtual) != "Galeria_Memes")
        {
            if (Cursor.lockState == CursorLockMode.Confined) p.congelamentoAdiado = true;
            else p.congelamento.CongelamentoInicial();
        }
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 0);
    }
}
