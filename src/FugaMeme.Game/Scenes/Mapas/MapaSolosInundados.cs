namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// "Solos_Inundados": a flooded countryside. A dyke road runs east–west across the south; a creek cut by the flood
/// splits the land from the northern waters down to the great lake, crossed by the road bridge and two footbridges.
/// The inn and the start square stand in the east; the school on pillars, the farm's red barn and the open shed in
/// the middle; the stilt house, the town house, the keeper's house and the west barn in the west; the manor on its
/// hill in the north-west, the lighthouse on its island in the northern flood and the windmill on its hill south of
/// the road are seen from afar. Hills and a fence close the rim.
/// </summary>
public static class MapaSolosInundados
{
    public const string Nome = "Solos_Inundados";

    public static readonly Vector3 Inicio = new(782.9f, 17.01f, 515.97f);
    public static readonly Vector3 Alvo = new(784.07f, 18.61f, 513.25f);

    public static MapaConstruido Construir()
    {
        var raiz = new GameObject(Nome).transform;
        var m = new SolosInundadosMateriais();
        Ambiente(raiz);

        var terreno = SolosInundadosTerreno.Terreno(raiz, m.gramaRica);
        var agua = SolosInundadosTerreno.Agua(raiz, m.agua);
        SolosInundadosTerreno.Caminhos(raiz, m.terra, Caminhos);

        SolosInundadosCasas.Casarao(raiz, m);
        SolosInundadosCasas.Pousada(raiz, m);
        SolosInundadosCasas.Sobrado(raiz, m);
        SolosInundadosCasas.Palafita(raiz, m);
        SolosInundadosCasas.CasaDoCaseiro(raiz, m);
        SolosInundadosCasas.CeleiroOeste(raiz, m);
        SolosInundadosEscola.Construir(raiz, m);
        SolosInundadosFazenda.Celeiro(raiz, m);
        SolosInundadosFazenda.Galpao(raiz, m);
        SolosInundadosPontes.PonteDaEstrada(raiz, m);
        SolosInundadosPontes.Pontes(raiz, m);
        SolosInundadosPontes.CasaDePesca(raiz, m);
        SolosInundadosMarcos.Moinho(raiz, m);
        SolosInundadosMarcos.Farol(raiz, m);
        SolosInundadosMarcos.Capela(raiz, m);
        SolosInundadosMarcos.CasaAfogada(raiz, m);
        SolosInundadosMarcos.Praca(raiz, m);
        SolosInundadosMarcos.CaixaDagua(raiz, m);
        SolosInundadosMarcos.Postes(raiz, m);
        SolosInundadosMarcos.Cerca(raiz, m);

        var arvores = SolosInundadosArvores.Plantar(raiz, m, Caminhos, Reservado);
        var cabecas = SolosInundadosCabecas.Colocar(raiz, m);

        return new MapaConstruido
        {
            nome = Nome, raiz = raiz, inicioPersonagens = Inicio, inicioAlvo = Alvo,
            agua = agua,
            cabecasDePedra = cabecas,
            superficieOtimizada = terreno,
            materiaisSuperficie = [m.gramaSimples, m.gramaRica],
            detalhes = arvores,
        };
    }

    /// <summary>The dirt roads and paths between the places, as (x, z, width) points.</summary>
    static readonly Vector3[][] Caminhos =
    [
        // the dyke road, broken by its bridge
        [new(392, 411, 11), new(661, 411, 11)],
        [new(679, 411, 11), new(738, 411, 11)],
        // from the road's east end up to the square, on to the north footbridge and over it to the marsh and the shed
        [new(736, 411, 4), new(748, 428, 4), new(757, 455, 4), new(767, 487, 4), new(777, 508, 4)],
        [new(781, 523, 3.5f), new(765, 536, 3.5f), new(735, 546, 3.5f), new(699, 548, 3.5f)],
        [new(666, 548, 3.5f), new(650, 540, 3.5f), new(648.3f, 522, 3f)],
        [new(666, 548, 3.5f), new(630, 546, 3.5f), new(595, 538, 3.5f), new(556, 528, 3.5f)],
        [new(790, 516, 3f), new(802, 516, 3f), new(804.4f, 492, 3f)],
        // the middle: farm, shed, school, lighthouse bridge
        [new(561, 419, 4), new(561, 437, 4)],
        [new(561, 466, 3.5f), new(556, 477, 3.5f)],
        [new(555, 477, 3.5f), new(540, 482, 3.5f), new(520, 487, 3.5f), new(505, 490, 3.5f)],
        [new(555, 528, 3.5f), new(558, 560, 3.5f), new(560, 594, 3.5f)],
        [new(500, 546, 3f), new(525, 570, 3f), new(552, 589, 3f)],
        [new(648.3f, 466, 3f), new(645, 445, 3f), new(640, 419, 3f)],
        // south of the road: the creek footbridge, the windmill, the fishing pier
        [new(636, 403, 3f), new(634, 385, 3f), new(637.5f, 371, 3f)],
        [new(665, 371, 3f), new(690, 378, 3f), new(712, 395, 3f), new(722, 403, 3f)],
        [new(505, 403, 3.5f), new(515, 392, 3.5f), new(517, 376, 3.5f), new(511, 368, 3.5f)],
        [new(559, 403, 3f), new(562, 370, 3f), new(558, 335, 3f), new(559, 301, 3f)],
        // the west: stilt house, town house, keeper's house, west barn, up to the manor
        [new(418.25f, 419, 2.5f), new(418.25f, 421.5f, 2.5f)],
        [new(450, 419, 2.5f), new(450, 443.5f, 2.5f)],
        [new(452, 446, 3f), new(436, 458, 3f), new(414, 474, 3f), new(410, 483, 3f)],
        [new(410, 488, 3f), new(412, 505, 3f), new(415.2f, 514.5f, 3f)],
        [new(415.2f, 546, 3f), new(408, 570, 3f), new(404, 600, 3f), new(395, 630, 3f), new(385, 655, 3f), new(383.5f, 667, 3f)],
        [new(459, 440, 3f), new(470, 462, 3f), new(490, 486, 3f)],
        [new(612, 415, 3f), new(612, 427.5f, 3f)],
    ];

    /// <summary>Ground kept free of trees: the yards of the buildings and the landmarks' feet.</summary>
    static bool Reservado(Vector2 p) =>
        SolosInundadosRelevo.EmPlato(p, 3f)
        || Vector2.Distance(p, new Vector2(505f, 372f)) < 16f
        || Vector2.Distance(p, new Vector2(560f, 655f)) < 11f
        || Vector2.Distance(p, new Vector2(772f, 556f)) < 6f
        || (p.X > 360f && p.X < 405f && p.Y > 660f && p.Y < 712f);

    static void Ambiente(Transform raiz)
    {
        MapKit.Sky("Ceu/ceu_dia");
        MapKit.Atmosphere(new Color(0.62f, 0.66f, 0.72f), 0.9f, new Color(0.74f, 0.8f, 0.84f), 40f, 190f);
        MapKit.Sun(new Vector3(50f, -40f, 0f), new Color(1f, 0.96f, 0.86f), 0.95f).transform.SetParent(raiz, true);
    }
}
