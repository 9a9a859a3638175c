using FugaMeme.Engine.Physics;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The map's trigger volumes as the character enters and leaves them, told apart by tag or by name: hearts, coins
/// and clocks (each moves on to a new spawn point, so a map keeps its count), a bot's body, water, stone heads,
/// the teleporters and the meme stage. A volume named "CampoVisao" is never one of them.
/// </summary>
public sealed class VolumesDoPersonagem(ControladorPlayer personagem)
{
    static Manequim hub => ControladorPlayer.hub;

    /// <summary>Each check runs on its own: one volume may be several of them.</summary>
    public void Entrou(Collider other)
    {
        if (other.gameObject.name == ControladorPlayer.NomeCampoVisao) return;
        var p = personagem;
        var h = hub;
        var alvo = other.gameObject;

        if (alvo.CompareTag(ControladorPlayer.TagCoracao))
        {
            if (p.vidaPlayer <= p.vidaMaxima - 1) p.vidaPlayer += ControladorPlayer.CuraDoCoracao;
            p.coletarMoeda?.Play();
            p.posicao.ParaUmPontoDeSpawn(alvo.transform);
            h.healthBar?.SetHealth(p.vidaPlayer);
        }
        if (alvo.CompareTag(ControladorPlayer.TagMoeda)) ColetarMoeda(alvo.transform);
        if (alvo.CompareTag(ControladorPlayer.TagRelogio))
        {
            p.coletarMoeda?.Play();
            p.qtdRelogios++;
            h.barraTemporal?.SetActive(true);
            h.tvContRelogios?.text = Formatos.Numero(p.qtdRelogios);
            p.posicao.ParaUmPontoDeSpawn(alvo.transform);
            // During a freeze the buttons wait for its end.
            if (!p.tempoFoiParado) CongelamentoDoTempo.BotoesDoTempo(true);
        }
        if (alvo.CompareTag(ControladorPlayer.TagBot)) p.vida.EntrouNumBot();
        if (alvo.CompareTag(ControladorPlayer.TagAgua))
        {
            h.mensagemParaUsuario(false, ControladorPlayer.MensagemAgua);
            p.estaNaAgua = true;
            p.tirarDaAgua();
            p.apagarMensagem();
        }
        if (EhCabecaDePedra(alvo.name))
        {
            h.liberarPersonagem?.alvo(alvo.name);
            Component.Destroy(alvo);
        }
        if (alvo.CompareTag(ControladorPlayer.TagTeleBackrooms) && PlayerPrefs.GetString(Chaves.MapaAtual) == "Backrooms")
            p.posicao.ParaUmPontoDeSpawn(h.tfPlayer ?? p.transform);
        if (alvo.name == ControladorPlayer.NomePalco)
        {
            if (h.btnsTrocarMeme.Length > 1)
            {
                h.btnsTrocarMeme[0].SetActive(true);
                h.btnsTrocarMeme[1].SetActive(false);
            }
            h.mensagemParaUsuario(false, ControladorPlayer.MensagemPalco);
            p.palcoMeme = true;
            p.apagarMensagem();
        }
        if (h.carregarQuadros is { } quadros && h.destinationTeleGaleria.Length > 1
            && alvo.name is ControladorPlayer.NomeTeleGaleria1 or ControladorPlayer.NomeTeleGaleria2)
        {
            p.posicao.Teleportar(h.destinationTeleGaleria[alvo.name == ControladorPlayer.NomeTeleGaleria1 ? 0 : 1].position);
            quadros.preencherQuadros();
        }
    }

    /// <summary>Leaving a bot's body, and leaving the meme stage, which takes its button and the chooser away.</summary>
    public void Saiu(Collider other)
    {
        if (other.CompareTag(ControladorPlayer.TagBot)) personagem.vida.SaiuDeUmBot();
        if (other.gameObject.name != ControladorPlayer.NomePalco) return;
        var h = hub;
        foreach (var botao in h.btnsTrocarMeme) botao.SetActive(false);
        h.mensagemParaUsuario(false, "");
        personagem.palcoMeme = false;
        h.escolherMemeGaleria?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
    }

    /// <summary>The change-meme button and the key M on the stage: opens or closes the gallery's meme chooser.</summary>
    public static void buscarListaDeMemes()
    {
        if (hub.escolherMemeGaleria is not { } escolher) return;
        escolher.SetActive(!escolher.activeSelf);
        Cursor.lockState = escolher.activeSelf ? CursorLockMode.Confined : CursorLockMode.None;
    }

    /// <summary>One coin more, stored at once; the coin moves on and, in the maps that grow, brings one more bot.</summary>
    void ColetarMoeda(Transform moeda)
    {
        var p = personagem;
        var h = hub;
        p.coletarMoeda?.Play();
        p.moedaPlayer++;
        h.viewQtdMoedas?.text = Formatos.Numero(p.moedaPlayer);
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, p.moedaPlayer);
        p.posicao.ParaUmPontoDeSpawn(moeda);

        string mapa = PlayerPrefs.GetString(Chaves.MapaAtual);
        if (h.gerarRandom is { } gr && ((mapa == "Backrooms" && !ModoDeJogo.MODO_ONLINE()) || mapa is "Industrial" or "Solos_Inundados"))
        {
            p.qualLocalCriar = gr.qualLocalCriar();
            gr.GerarNovoBOT(gr.x(p.qualLocalCriar), gr.y(p.qualLocalCriar), gr.z(p.qualLocalCriar));
        }
        // The count grows in every map, also where no bot comes.
        p.qtdBots++;
        h.viewQtdBots?.text = Formatos.Numero(p.qtdBots);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, p.qtdBots);
    }

    /// <summary>Whether a stone head still in the scene carries <paramref name="nome"/> in its name.</summary>
    static bool EhCabecaDePedra(string nome)
    {
        foreach (var cabeca in hub.cabecasDePedras)
            if (cabeca != null && !cabeca.IsDestroyed && cabeca.name.Contains(nome, StringComparison.Ordinal)) return true;
        return false;
    }
}
