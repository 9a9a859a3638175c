using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Economy;
using FugaMeme.Services;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Economy;

/// <summary>The gate's users, each in the small configuration of its row of the gate table.</summary>
public enum Linha { EntradaPublica, Apelido, CriarSalaPrivada, Reviver }

/// <summary>A screen with a gate configured as one of its users, its badge, top bar and panel, and a log of what the user was asked to do.</summary>
sealed class CenaDoPortao
{
    public const string Buscando = "Buscando o anúncio... aguarde alguns segundos e tente novamente para reviver.";
    public const string SemConexaoReviver = "Parece que você está sem conexão com a internet. Por favor, conecte-se à rede e tente novamente reviver o personagem.";

    public readonly World world = World.Create(1);
    public readonly List<string> registro = new();
    public readonly PortaoDeAnuncio portao;
    public readonly GameObject selo, topo, painel;

    /// <param name="linha">The gate's user to configure.</param>
    /// <param name="servidor">null: the house server of <paramref name="ajustes"/>.</param>
    /// <param name="ajustes">The advert settings; null, the defaults.</param>
    /// <param name="preenchidas">The units the test server fills.</param>
    public CenaDoPortao(Linha linha, IAdServer? servidor, AdSettings? ajustes = null, params string[] preenchidas)
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        Application.internetReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        var rede = new HouseAdNetwork(ajustes ?? new AdSettings(), servidor);
        if (servidor is ServidorDeTeste teste) foreach (var f in preenchidas) teste.preenchidas.Add(rede.UnitId(f));
        AdNetwork.current = rede;

        var tela = new GameObject("Tela");
        selo = new GameObject("anuncio");
        topo = new GameObject("ParteSuperiorMenu");
        painel = new GameObject("PainelSalaPV");
        portao = tela.AddComponent<PortaoDeAnuncio>();
        portao.anuncio = selo;
        portao.ParteSuperiorMenu = topo;
        Action<string> mensagem = m => registro.Add("mensagem: " + m);
        portao.mensagemParaUsuario = mensagem;
        var p = portao;
        switch (linha)
        {
            case Linha.EntradaPublica:
                Action entrar = () => registro.Add("entrar");
                p.acao = entrar;
                p.aoFinalizar = () => registro.Add("btnHabilitado");
                p.semAnuncio = () => { p.Finalizar(); entrar(); };
                p.aposRecompensa = () => { p.CarregarPremiado(); p.Finalizar(); };
                p.aoFechar = () => registro.Add("btnHabilitado");
                p.Carregar(UnidadesDeAnuncio.EntrarSalaPublica);
                break;
            case Linha.Apelido:
                p.acao = p.aoFinalizar = () => registro.Add("desbloquear");
                p.aposRecompensa = () => { p.Finalizar(); p.CarregarPremiado(); };
                p.Carregar(UnidadesDeAnuncio.EditarNome);
                break;
            case Linha.CriarSalaPrivada:
                p.acao = p.aoFinalizar = () => registro.Add("criar");
                p.ocultarNoLugarDoSelo = painel;
                p.Carregar(UnidadesDeAnuncio.CriarSalaPrivada);
                break;
            case Linha.Reviver:
                p.anuncio = p.ParteSuperiorMenu = null;
                p.mensagemSemConexao = SemConexaoReviver;
                p.semAnuncio = () => { p.CarregarPremiado(); mensagem(Buscando); };
                p.aposRecompensa = () => { registro.Add("curar"); p.CarregarPremiado(); };
                p.atrasoRecompensa = 0f;
                p.Carregar(UnidadesDeAnuncio.Reviver);
                break;
        }
        if (servidor == null)
        {
            // The house server answers on its own threads: wait for every answer to be queued.
            int adverts = linha == Linha.Reviver ? 1 : 3;
            Assert.True(SpinWait.SpinUntil(() => MainThreadQueue.Of(world).pendingCount == adverts, 5000));
        }
        Passo();
    }

    public void Passo(int quadros = 1) => Aguardar(quadros / 60f);

    public void Aguardar(float segundos)
    {
        for (int i = (int)MathF.Round(segundos * 60f); i > 0; i--) world.Tick(1f / 60f);
    }

    public static AdScreen? Tela => Component.FindObjectOfType<AdScreen>();

    public static void Fechar() => Tela!.closeButton.onClick.Invoke();
}
