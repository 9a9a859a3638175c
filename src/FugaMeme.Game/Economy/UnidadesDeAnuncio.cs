namespace FugaMeme.Game.Economy;

/// <summary>
/// The sixteen advert units by purpose: five banners, five rewarded, six interstitials. The names are the purposes
/// the advert settings know them by (unit.PURPOSE); the ids come from there (<c>IAdNetwork.UnitId</c>).
/// </summary>
public static class UnidadesDeAnuncio
{
    public const string BannerMenuPrincipal = "banner_menu_principal";
    public const string BannerSolosInundados = "banner_solos_inundados";
    public const string BannerBackrooms = "banner_backrooms";
    public const string BannerIndustrial = "banner_industrial";
    public const string BannerOutrosMapas = "banner_outros_mapas";

    public const string PremiadoEntrarSalaPublica = "premiado_entrar_sala_publica";
    public const string PremiadoEditarNome = "premiado_editar_nome";
    public const string PremiadoCriarSalaPrivada = "premiado_criar_sala_privada";
    public const string PremiadoEntrarSalaPrivada = "premiado_entrar_sala_privada";
    public const string PremiadoReviver = "premiado_reviver";

    public const string Intersticial1 = "intersticial_1";
    public const string Intersticial2 = "intersticial_2";
    public const string Intersticial1CriarSalaPrivada = "intersticial_1_criar_sala_privada";
    public const string Intersticial2CriarSalaPrivada = "intersticial_2_criar_sala_privada";
    public const string Intersticial1EntrarSalaPrivada = "intersticial_1_entrar_sala_privada";
    public const string Intersticial2EntrarSalaPrivada = "intersticial_2_entrar_sala_privada";

    /// <summary>The adverts of each gate. The public entry and the nickname share the two interstitials.</summary>
    public static readonly UnidadesDoPortao EntrarSalaPublica = new(PremiadoEntrarSalaPublica, Intersticial1, Intersticial2);
    public static readonly UnidadesDoPortao EditarNome = new(PremiadoEditarNome, Intersticial1, Intersticial2);
    public static readonly UnidadesDoPortao CriarSalaPrivada = new(PremiadoCriarSalaPrivada, Intersticial1CriarSalaPrivada, Intersticial2CriarSalaPrivada);
    public static readonly UnidadesDoPortao EntrarSalaPrivada = new(PremiadoEntrarSalaPrivada, Intersticial1EntrarSalaPrivada, Intersticial2EntrarSalaPrivada);
    public static readonly UnidadesDoPortao Reviver = new(PremiadoReviver, null, null);

    /// <summary>The banner unit of a map scene: the three maps with their own, every other map the shared one.</summary>
    public static string BannerDoMapa(string mapa) => mapa switch
    {
        "Solos_Inundados" => BannerSolosInundados,
        "Backrooms" => BannerBackrooms,
        "Industrial" => BannerIndustrial,
        _ => BannerOutrosMapas,
    };
}
