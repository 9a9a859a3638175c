
namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// Keeps the character on the map: the physics contacts that say it touches something, the last safe position
/// (sampled at most once every 5 s while it touches something outside water), the trip back from the water, the
/// fall into the void, and the moves to a spawn point or a teleporter's destination.
/// </summary>
public sealed class PosicaoSegura(ControladorPlayer personagem)
{
    const float EsperaTirarDaAgua = 0.5f, EsperaNovaAmostra = 5f;

    static Manequim hub => ControladorPlayer.hub;

    // Any contact counts, walls too: the flags mean that the character touches something.
    public void ContatoComecou() => personagem.estaNoChao = true;

    public void Tocando(GameObject outro)
    {
        var p = personagem;
        p.estaNoChaoJUMP = true;
        p.ultimoTempoEmTerra = Time.time;
        p.estaNoLimbo = false;
        // Frozen water stays solid under the character until it touches anything else outside a freeze.
        if (!p.ehSonic && outro.name != Manequim.NomeAgua && !p.tempoFoiParado) p.aguaCongelada = false;
    }

    public void ContatoAcabou()
    {
        personagem.estaNoChaoJUMP = false;
        personagem.estaNoChao = false;
    }

    /// <summary>Keeps where the character touched something outside water, at most once every 5 s.</summary>
    public void AmostrarPosicaoSegura()
    {
        var p = personagem;
        if (p.estaNaAgua || p.emExecucao || !p.estaNoChao || p.aguaCongelada) return;
        p.ultimaPosicao = p.transform.position;
        p.emExecucao = true;
        salvarUltimaPosicao();
    }

    public void salvarUltimaPosicao() => personagem.Invoke(EsperaNovaAmostra, () => personagem.emExecucao = false);

    /// <summary>Half a second after entering water the character is back where it last stood safely.</summary>
    public void tirarDaAgua() => personagem.Invoke(EsperaTirarDaAgua, () =>
    {
        Teleportar(personagem.ultimaPosicao);
        personagem.estaNaAgua = false;
        if (!personagem.ehSonic) personagem.aguaCongelada = false;
    });

    /// <summary>5 s without any contact: the character is falling for good and is put on a spawn point, once until it touches something.</summary>
    public void VerificarLimbo()
    {
        var p = personagem;
        if (Time.time <= p.ultimoTempoEmTerra + p.tempoEsperarLimbo || p.estaNoLimbo) return;
        hub.mensagemParaUsuario(false, ControladorPlayer.MensagemLimbo);
        p.estaNoLimbo = true;
        ParaUmPontoDeSpawn(hub.tfPlayer ?? p.transform);
        p.apagarMensagem();
    }

    /// <summary>Moves <paramref name="objeto"/> to a spawn point the spawner draws; the character lands there at rest.</summary>
    public void ParaUmPontoDeSpawn(Transform objeto)
    {
        if (hub.gerarRandom is not { } gr) return;
        var p = personagem;
        p.qualLocalCriar = gr.qualLocalCriar();
        var ponto = new Vector3(gr.x(p.qualLocalCriar), gr.y(p.qualLocalCriar), gr.z(p.qualLocalCriar));
        if (objeto == p.transform) Teleportar(ponto);
        else objeto.position = ponto;
    }

    /// <summary>Puts the character at <paramref name="ponto"/> without the speed of its fall, which would carry it through the floor.</summary>
    public void Teleportar(Vector3 ponto)
    {
        personagem.transform.position = ponto;
        if (personagem.corpo is { } corpo) corpo.velocity = Vector3.Zero;
    }
}
