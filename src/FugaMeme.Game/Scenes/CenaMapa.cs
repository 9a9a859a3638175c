using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Mapas;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// Assembles a map scene, every object built and wired before any awakens, so behaviours find their references
/// in Awake: the run-long singletons, the map's geometry with its
/// navigation surface, the playable characters at the start point, the camera, the in-play hub with its screen,
/// the pause screen and the tutorial over it, the gallery's frames loader, and the map's fixtures.
/// </summary>
public static class CenaMapa
{
    const float NivelDaMusica = 0.3f;

    public static MapaConstruido Construir(Func<MapaConstruido> geometria)
    {
        new GameObject("Constantes").AddComponent<Constantes>();
        TodosMemes.Criar();
        CarregadorDeCena.Criar();
        FPSDisplay.Criar();

        var mapa = geometria();
        MarcarChao(mapa.raiz);
        NavegacaoDoMapa.Assar(mapa.raiz);
        var ciclo = CicloDoMapa.Montar();

        var elenco = ElencoDePersonagens.Carregar();
        var personagens = Avatares.ConstruirPai(elenco, mapa.inicioPersonagens);
        var alvo = new GameObject("Alvo").transform;
        alvo.position = mapa.inicioAlvo;
        var mapeamentos = new GameObject("Mapeamentos").AddComponent<Mapeamentos>();
        mapeamentos.transformPaiPersonagens = personagens;
        mapeamentos.TransformAlvo = alvo;

        var rig = CameraDoMapa.Montar(personagens, mapa);
        var hub = new GameObject("Manequim").AddComponent<Manequim>();
        hub.cicloDiaNoite = ciclo;
        hub.liberarPersonagem = LiberacaoTela.Construir();
        hub.banner = new GameObject("Banner").AddComponent<Banner>();
        hub.cameraPlayer = rig.cameraPrincipal;
        hub.boxColliderAgua = mapa.agua;
        hub.transformPaipersonagensBloqueados = mapa.cabecasDePedra;
        hub.destinationTeleGaleria = mapa.destinosTeleGaleria;
        if (elenco != null)
            hub.audiosParaDanos_M = elenco.sons.danoMasculino.Select(Resources.Load<AudioClip>).OfType<AudioClip>().ToArray();
        if (mapa.quadros != null) hub.carregarQuadros = Galeria(mapa.quadros);
        var hud = HudEmJogo.Construir(hub, elenco?.emoticons ?? []);
        rig.btnMicrofoneMOBILE = hub.imagemMicrofoneMOBILE?.gameObject;
        if (mapa.inimigos)
        {
            var (memePreview, viewNomeMeme) = HudEmJogo.PainelDoMeme(hud.transform);
            var gerar = InimigosDoMapa.Montar(new InimigosDoMapa.Tela
            {
                viewQtdBots = hub.viewQtdBots, memePreview = memePreview, viewNomeMeme = viewNomeMeme,
                suporteDaSeta = rig.posicaoSeta, botoesObjetivos = CameraDoMapa.Objetivos(rig),
            }, PosicaoDoBot(mapa));
            CameraDoMapa.Ligar(rig, gerar);
            hub.gerarRandom = gerar;
            var radar = HudEmJogo.Radar(hud.transform);
            radar.gerarRandom = gerar;
            rig.objUiRadar = radar.gameObject;
            (rig.moeda, rig.coracao, rig.relogio) = (radar.moeda!.gameObject, radar.coracao!.gameObject, radar.relogio!.gameObject);
        }

        Fixacoes(mapa, rig);
        var musicas = Midia(mapa);
        Pausa(hub, hud, rig, musicas);
        return mapa;
    }

    /// <summary>
    /// The pause screen, opened by the HUD's pause button, with the rig's quality presets (each resumes play) and the
    /// tutorial, which the pause screen can open again; the map's music holds while the game is paused.
    /// </summary>
    static void Pausa(Manequim hub, Canvas hud, CameraController rig, MusicasAmbiente musicas)
    {
        var qualidades = new Action<bool>[] { rig.qualidadeMuitoBaixa, rig.qualidadeMedia, rig.qualidadeUltra };
        var pausa = PausaTela.Construir(hub.itensJogando, nivel => qualidades[nivel](true), out var comoJogar);
        pausa.somAtual = musicas.mediaPlayer;
        pausa.GetComponent<PausaController>()!.banner = hub.banner;
        rig.pausaJogo = pausa;
        hud.transform.Find("BtnPausa")?.GetComponent<Button>()?.onClick.AddListener(pausa.eventoDePausar);
        var tutoriais = TutorialTela.Construir(pausa);
        comoJogar.onClick.AddListener(() => tutoriais.abrirTutorial(true));
    }

    /// <summary>
    /// The game's music in turn, under the bots' sounds so that the player still hears them coming, and the map's
    /// video screen.
    /// </summary>
    static MusicasAmbiente Midia(MapaConstruido mapa)
    {
        var musica = MusicasAmbiente.Criar(MusicasAmbiente.TodasAsMusicas(), NivelDaMusica);
        var volume = musica.gameObject.AddComponent<VolumeDaMusica>();
        volume.fonte = musica.mediaPlayer;
        volume.nivel = NivelDaMusica;
        AjustesDoJogador.AplicarVolumes();
        if (mapa.telaDeVideo is var (centro, rotacao, largura)) VideoManager.CriarTela(ClipesDeVideo.Todos(), centro, rotacao, largura);
        return musica;
    }

    /// <summary>The gallery's frames loader; the stage frame stays for the meme a player picks.</summary>
    static CarregarQuadros Galeria(Transform quadros)
    {
        var carregar = new GameObject("CarregarQuadros").AddComponent<CarregarQuadros>();
        carregar.transformPaiExposicaoV1 = quadros;
        carregar.posicaoQuadroPalco = MapaGaleriaMemes.QuadroPalco;
        return carregar;
    }

    /// <summary>
    /// What the map's builder left untagged is ground ("terra"): the character walks on as over untagged things, and
    /// the camera's wall test, which lets untagged things through, stops at it as it stops at the walls ("parede").
    /// </summary>
    static void MarcarChao(Transform raiz)
    {
        foreach (var c in raiz.GetComponentsInChildren<Collider>(true))
            if (!c.isTrigger && c.gameObject.CompareTag("Untagged")) c.gameObject.tag = "terra";
    }

    /// <summary>The scene's own bot waits at the spawn point farthest from the start, so a match opens with room to run.</summary>
    static Vector3 PosicaoDoBot(MapaConstruido mapa)
        => TabelasDeSpawn.Para(mapa.nome).Select(static p => p.centro).MaxBy(p => Vector3.DistanceSquared(p, mapa.inicioPersonagens));

    /// <summary>The two maps fitted to the device and quality; the camera applies them when the match starts.</summary>
    static void Fixacoes(MapaConstruido mapa, CameraController rig)
    {
        if (mapa.iluminacaoPC != null || mapa.grupo1.Length > 0 || mapa.grupo2.Length > 0)
        {
            var galeria = new GameObject("OtimizarGaleria").AddComponent<Galeria_Memes>();
            galeria.IluminacaoPC = mapa.iluminacaoPC;
            galeria.renderer1 = mapa.grupo1;
            galeria.renderer2 = mapa.grupo2;
            galeria.tiposMateriais1 = mapa.materiaisGrupo1;
            galeria.tiposMateriais2 = mapa.materiaisGrupo2;
            rig.galeria_Memes = galeria;
        }
        if (mapa.superficieOtimizada != null)
        {
            var solos = new GameObject("OtimizarSolos").AddComponent<Solos_Inundados>();
            solos.renderer = mapa.superficieOtimizada;
            solos.tiposMateriais = mapa.materiaisSuperficie;
            rig.solos_Inundados = solos;
        }
    }
}
