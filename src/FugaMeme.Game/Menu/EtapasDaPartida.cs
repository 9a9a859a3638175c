using System.Globalization;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The set-up's steps after the map, one screen at a time: character, meme and bot count, time of day (the flooded
/// map only), difficulty, then the match. A step refuses to go on until its choice is made, saying why; the
/// gallery skips the meme and starts from the character. The camera's animator follows the step shown.
/// </summary>
public sealed class EtapasDaPartida(MenuController menu)
{
    const string Galeria = ListaDeMapas.Galeria, Solos = ListaDeMapas.Solos;

    bool NaGaleria => menu.nomeDaCena == Galeria;

    /// <summary>From the map list: the rating prompt when it is due, the characters otherwise.</summary>
    public void IrParaPersonagens()
    {
        menu.audioPersonagemEscolhido?.Play();
        if (menu.avaliarJogo()) menu.MenuOffline?.SetActive(false);
        else MostrarPersonagens();
    }

    public void MostrarPersonagens()
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, menu.nomeDaCena);
        menu.anim?.SetBool(CameraDoMenu.SelecPerson, true);
        int escolhido = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado);
        for (int i = 0; i < menu.personagens.Length; i++) menu.personagens[i].SetActive(escolhido >= 0 && i == escolhido + 1);
        menu.btnProximoComecaPerson?.text = NaGaleria && !ModoDeJogo.MODO_ONLINE() ? "Começa" : "Próximo";
        menu.selecionarPersonagem?.SetActive(true);
        menu.objMapas?.SetActive(false);
    }

    public void VoltarParaMapas()
    {
        menu.mensagemParaUsuario("");
        menu.pngMapaFloresta?.SetActive(false);
        menu.audioPersonagemEscolhido?.Pause();
        menu.selecionarPersonagem?.SetActive(false);
        menu.objMapas?.SetActive(true);
        menu.telas.FecharLoja();
    }

    /// <summary>From the characters: a locked one shows the map of the stone heads that unlock it.</summary>
    public void IrParaMemes()
    {
        menu.mensagemParaUsuario("");
        menu.pngMapaFloresta?.SetActive(false);
        menu.audioPersonagemEscolhido?.Pause();
        int escolhido = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado);
        if (escolhido == -1)
        {
            menu.mensagem.Recusar(MenuController.SelecionePersonagem);
            return;
        }
        if (PersonagemSelecao.bloqueadoNoMenu(escolhido))
        {
            menu.pngMapaFloresta?.SetActive(true);
            menu.mensagemParaUsuario(MenuController.PersonagemBloqueado);
            return;
        }
        menu.selecionarPersonagem?.SetActive(false);
        if (!NaGaleria)
        {
            menu.selecionarHorario?.SetActive(false);
            menu.selecionarMeme?.SetActive(true);
            if (menu.audioMemeEscolhido is { } som)
            {
                som.enabled = true;
                som.Play();
            }
            menu.anim?.SetBool(CameraDoMenu.SelecPerson, false);
            menu.anim?.SetBool(CameraDoMenu.SelecMeme, true);
            menu.telas.FecharLoja();
        }
        else IniciarPartida();
        menu.mensagemParaUsuario("");
        menu.habilitarQtdBots?.SetActive(!ModoDeJogo.MODO_ONLINE());
    }

    /// <summary>From the memes: a meme (or random memes) and at least one bot; then the time of day or the difficulty.</summary>
    public void DepoisDosMemes()
    {
        if (PlayerPrefs.GetInt(Chaves.MemeSelecionado) == -1 && PlayerPrefs.GetInt(Chaves.MemesAleatorios) != 1 && !NaGaleria)
        {
            menu.mensagem.Recusar(MenuController.SelecioneMeme);
            return;
        }
        menu.telas.FecharLoja();
        if (PlayerPrefs.GetInt(Chaves.qtdBotsInicial) < 1)
        {
            menu.mensagemParaUsuario(MenuController.PeloMenosUmBot);
            return;
        }
        menu.audioMemeEscolhido?.Pause();
        menu.anim?.SetBool(CameraDoMenu.SelecPerson, true);
        menu.anim?.SetBool(CameraDoMenu.SelecMeme, false);
        menu.selecionarPersonagem?.SetActive(false);
        menu.selecionarMeme?.SetActive(false);
        (menu.nomeDaCena == Solos ? menu.selecionarHorario : menu.selecionarDificuldade)?.SetActive(true);
        menu.mensagemParaUsuario("");
    }

    public void VoltarDosMemes()
    {
        menu.audioPersonagemEscolhido?.Play();
        menu.mensagemParaUsuario("");
        if (menu.audioMemeEscolhido is { } som)
        {
            som.enabled = false;
            som.Pause();
        }
        menu.anim?.SetBool(CameraDoMenu.SelecPerson, true);
        menu.anim?.SetBool(CameraDoMenu.SelecMeme, false);
        menu.selecionarPersonagem?.SetActive(true);
        menu.selecionarMeme?.SetActive(false);
        menu.telas.FecharLoja();
    }

    /// <summary>The bot count's field: a whole number is stored, an empty field as 0, anything else not at all.</summary>
    public static void GuardarQtdBots(string texto)
    {
        if (texto.Length == 0) PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 0);
        else if (int.TryParse(texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) PlayerPrefs.SetInt(Chaves.qtdBotsInicial, n);
    }

    public void IrParaDificuldade()
    {
        if (PlayerPrefs.GetInt(Chaves.HorarioSelecionado) == -1) menu.mensagem.Recusar(MenuController.SelecioneHorario);
        else
        {
            menu.selecionarDificuldade?.SetActive(true);
            menu.selecionarHorario?.SetActive(false);
        }
        menu.telas.FecharLoja();
    }

    /// <summary>Back from the difficulty: to the time of day on the flooded map, to the memes elsewhere.</summary>
    public void VoltarDaDificuldade()
    {
        menu.selecionarDificuldade?.SetActive(false);
        if (menu.nomeDaCena == Solos) menu.selecionarHorario?.SetActive(true);
        else IrParaMemes();
        menu.telas.FecharLoja();
    }

    public void Comecar()
    {
        if (PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo) == -1) menu.mensagem.Recusar(MenuController.SelecioneDificuldade);
        else
        {
            menu.audioMemeEscolhido?.Pause();
            menu.selecionarHorario?.SetActive(false);
            menu.selecionarDificuldade?.SetActive(false);
            IniciarPartida();
            menu.mensagemParaUsuario("");
        }
        menu.telas.FecharLoja();
    }

    // The banner goes with the menu; the map has its own.
    void IniciarPartida()
    {
        menu.bannerView?.Destroy();
        menu.bannerView = null;
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(menu.nomeDaCena, false);
        else Debug.LogError($"Sem carregador de cena: \"{menu.nomeDaCena}\" não pode ser aberto.");
    }
}
