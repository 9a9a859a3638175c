using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The character's health: a bot's touch, the hold of the bots after it, the blood over the screen, the moment of
/// death and the time survived. A touch counts only while time runs and the bots are not held: the hold is the
/// character's moment to get away, so a crowd arriving together costs one touch, not one each; a bot still on the
/// character when the bots move again touches it anew.
/// </summary>
public sealed class VidaDoPersonagem(ControladorPlayer personagem)
{
    const float EsperaBots = 2f, EsperaSangue = 1f;

    /// <summary>Bots' bodies the character is inside now.</summary>
    int _botsEmContato;

    static Manequim hub => ControladorPlayer.hub;

    /// <summary>The character entered a bot's body: a touch, unless time is frozen or the bots are held.</summary>
    public void EntrouNumBot()
    {
        _botsEmContato++;
        if (!personagem.tempoFoiParado && !personagem.pararTodosBots) dano();
    }

    public void SaiuDeUmBot() => _botsEmContato = Math.Max(0, _botsEmContato - 1);

    /// <summary>A bot's touch: the bots stand still for 2 s, the health drops, the blood shows for 1 s.</summary>
    void dano()
    {
        var p = personagem;
        p.pararTodosBots = true;
        p.vidaPlayer -= PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo) == 2 ? ControladorPlayer.DanoDoToqueDificil : ControladorPlayer.DanoDoToque;
        // Against a wall the damage animation would not show: the sound says it instead.
        if (p.collisionNaParede) p.somDano?.Play();
        else p.anim?.SetBool("dano", true);
        hub.sangueNaTela?.SetActive(true);
        ligarBOT();
        desligarSangue();
        hub.healthBar?.SetHealth(p.vidaPlayer);
    }

    /// <summary>After 2 s the bots move again, unless the character died meanwhile.</summary>
    public void ligarBOT() => personagem.Invoke(EsperaBots, () =>
    {
        personagem.pararTodosBots = personagem.estaMorto;
        ToqueQueFicou();
    });

    /// <summary>
    /// A bot still on the character when the bots move again (the hold or a freeze is over) touches it anew: the
    /// bots rush faster than the character runs, so staying in a crowd would otherwise cost nothing ever again.
    /// </summary>
    public void ToqueQueFicou()
    {
        var p = personagem;
        if (_botsEmContato > 0 && !p.estaMorto && !p.tempoFoiParado && !p.pararTodosBots) dano();
    }

    public void desligarSangue() => personagem.Invoke(EsperaSangue, () =>
    {
        hub.sangueNaTela?.SetActive(false);
        personagem.anim?.SetBool("dano", false);
        personagem.velocidadePLayer = 0f;
    });

    /// <summary>Every frame, after the step: at zero health, offline the whole scene stops under the revival panel; online the match ends.</summary>
    public void VerificarMorte()
    {
        var p = personagem;
        if (p.vidaPlayer > 0 || p.estaMorto) return;
        p.estaMorto = true;
        guardarTempoSobrevivido();
        if (ModoDeJogo.MODO_ONLINE())
        {
            p.fimDeJogo();
            return;
        }
        Cursor.lockState = CursorLockMode.Confined;
        hub.painelReviver?.SetActive(true);
        Time.timeScale = 0f;
        hub.desativarItensJogando();
    }

    /// <summary>Every frame of play while alive. Game time: the pause, the tutorial and the revival panel stop it.</summary>
    public void ContarTempoVivo() => personagem.tempoSobrevivido += Time.deltaTime;

    /// <summary>Stores how long the character has survived, for the end-of-match screen; a revival goes on counting.</summary>
    public void guardarTempoSobrevivido() => PlayerPrefs.SetFloat(Chaves.tempoSobrevivido, personagem.tempoSobrevivido);
}
