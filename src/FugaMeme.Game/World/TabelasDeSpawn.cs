/*
 * Holds fixed lists of places where things may appear, chosen by map name through a single lookup.
 * The arrays are built once, when the class is first initialised, and each lookup hands out the
 * same array for the same map, so callers share it. An entry stores the rule for each axis, not a
 * position: a caller picks an entry and calls its Sortear to get actual coordinates, and a ranged
 * axis can then differ from one call to the next. In the tables, height is fixed in each entry and
 * at most one horizontal axis varies, so an entry is either a point or a straight line along x or
 * z.
 */
namespace FugaMeme.Game.Mundo;

/// <summary>
/// The spawn points of each map: a point is a fixed, a float-range or an integer-range coordinate per axis,
/// drawn afresh on every read. The gallery's table serves any map name that is not one of the other three.
/// </summary>
public static class TabelasDeSpawn
{
    /// <summary>
    /// The match is exact and case-sensitive, so "backrooms" does not reach the Backrooms table. An
    /// unmatched name, null included, takes the last arm without any error; the gallery itself has
    /// no arm of its own and arrives this way. A new map therefore needs both a table and an arm
    /// here, or its spawns land on the gallery's coordinates, which have no relation to its
    /// geometry. The result is never null or empty, since each table has entries. Inside this class
    /// the bare name Solos_Inundados means the array below, not the behaviour class of that name in
    /// the same namespace.
    /// </summary>
    public static IReadOnlyList<PontoSpawn> Para(string mapa) => mapa switch
    {
        "Solos_Inundados" => Solos_Inundados,
        "Backrooms" => Backrooms,
        "Industrial" => Industrial,
        _ => Galeria_Memes,
    };

    /// <summary>
    /// Each entry is a line at one height. The first draws a whole-number x between 404 and 683
    /// while y stays 17 and z stays 407.5; the third keeps x at 421 and draws a fractional z
    /// between 429 and 439.5. Height cannot be worked out from x and z, because some areas are
    /// stacked: around x 370 to 396 and z 668 to 701 there are lines at both y 25 and y 32, and
    /// around x 806 to 816 at both 20.5 and 25.7. When moving a line, keep its y matched to the
    /// floor it belongs to.
    /// </summary>
    static readonly PontoSpawn[] Solos_Inundados =
    [
        new(Coordenada.Int(404, 683), Coordenada.Fixa(17.0f), Coordenada.Fixa(407.5f)),
        new(Coordenada.Int(457, 680), Coordenada.Fixa(17.0f), Coordenada.Fixa(415.0f)),
        new(Coordenada.Fixa(421.0f), Coordenada.Fixa(19.5f), Coordenada.Rnd(429f, 439.5f)),
        new(Coordenada.Fixa(415.5f), Coordenada.Fixa(19.5f), Coordenada.Rnd(430f, 439.5f)),
        new(Coordenada.Fixa(414.2f), Coordenada.Fixa(17.9f), Coordenada.Rnd(477.3f, 488.9f)),
        new(Coordenada.Fixa(412.0f), Coordenada.Fixa(17.9f), Coordenada.Rnd(519.5f, 541f)),
        new(Coordenada.Fixa(418.0f), Coordenada.Fixa(17.9f), Coordenada.Rnd(521f, 540f)),
        new(Coordenada.Int(444, 458), Coordenada.Fixa(19.3f), Coordenada.Fixa(437.3f)),
        new(Coordenada.Int(444, 453), Coordenada.Fixa(19.8f), Coordenada.Fixa(434.3f)),
        new(Coordenada.Rnd(444.5f, 455f), Coordenada.Fixa(24.5f), Coordenada.Fixa(437.3f)),
        new(Coordenada.Fixa(383.5f), Coordenada.Fixa(25.0f), Coordenada.Rnd(668.5f, 701.5f)),
        new(Coordenada.Rnd(370.5f, 384.7f), Coordenada.Fixa(25.0f), Coordenada.Fixa(678.9f)),
        new(Coordenada.Rnd(382.5f, 396.5f), Coordenada.Fixa(25.0f), Coordenada.Fixa(682.8f)),
        new(Coordenada.Fixa(391.3f), Coordenada.Fixa(25.0f), Coordenada.Rnd(679.7f, 689f)),
        new(Coordenada.Rnd(370.7f, 384.8f), Coordenada.Fixa(25.0f), Coordenada.Fixa(694.7f)),
        new(Coordenada.Fixa(371.6f), Coordenada.Fixa(25.0f), Coordenada.Int(678, 696)),
        new(Coordenada.Rnd(370.4f, 392.3f), Coordenada.Fixa(32.0f), Coordenada.Fixa(678.7f)),
        new(Coordenada.Fixa(391.5f), Coordenada.Fixa(32.0f), Coordenada.Rnd(677.8f, 693f)),
        new(Coordenada.Rnd(370.2f, 388.8f), Coordenada.Fixa(32.0f), Coordenada.Fixa(693.0f)),
        new(Coordenada.Rnd(374.3f, 388.5f), Coordenada.Fixa(32.0f), Coordenada.Fixa(699.1f)),
        new(Coordenada.Fixa(370.7f), Coordenada.Fixa(32.0f), Coordenada.Rnd(678f, 696.1f)),
        new(Coordenada.Fixa(387.3f), Coordenada.Fixa(32.0f), Coordenada.Rnd(677.8f, 696.1f)),
        new(Coordenada.Fixa(492.7f), Coordenada.Fixa(21.0f), Coordenada.Rnd(496.5f, 517.5f)),
        new(Coordenada.Rnd(473.7f, 504.6f), Coordenada.Fixa(21.0f), Coordenada.Fixa(509.4f)),
        new(Coordenada.Rnd(504.7f, 522.7f), Coordenada.Fixa(21.0f), Coordenada.Fixa(513.8f)),
        new(Coordenada.Rnd(480.8f, 496.6f), Coordenada.Fixa(21.0f), Coordenada.Fixa(513.8f)),
        new(Coordenada.Rnd(496.6f, 503.4f), Coordenada.Fixa(21.0f), Coordenada.Fixa(505.4f)),
        new(Coordenada.Rnd(516.6f, 531.3f), Coordenada.Fixa(21.0f), Coordenada.Fixa(509.5f)),
        new(Coordenada.Fixa(519.7f), Coordenada.Fixa(21.0f), Coordenada.Rnd(508.4f, 530f)),
        new(Coordenada.Rnd(516.8f, 531.3f), Coordenada.Fixa(21.0f), Coordenada.Fixa(523.5f)),
        new(Coordenada.Rnd(516.7f, 530.9f), Coordenada.Fixa(21.0f), Coordenada.Fixa(539.6f)),
        new(Coordenada.Rnd(516.7f, 530.9f), Coordenada.Fixa(21.0f), Coordenada.Fixa(533.7f)),
        new(Coordenada.Rnd(480.8f, 531.2f), Coordenada.Fixa(27.0f), Coordenada.Fixa(523.1f)),
        new(Coordenada.Fixa(484.0f), Coordenada.Fixa(27.0f), Coordenada.Rnd(505.9f, 526.5f)),
        new(Coordenada.Rnd(480.7f, 531.3f), Coordenada.Fixa(27.0f), Coordenada.Fixa(509.5f)),
        new(Coordenada.Rnd(468.8f, 479.8f), Coordenada.Fixa(27.0f), Coordenada.Fixa(509.5f)),
        new(Coordenada.Rnd(468.8f, 487.3f), Coordenada.Fixa(27.0f), Coordenada.Fixa(513.5f)),
        new(Coordenada.Fixa(469.9f), Coordenada.Fixa(27.0f), Coordenada.Rnd(504f, 518.8f)),
        new(Coordenada.Fixa(521.8f), Coordenada.Fixa(27.0f), Coordenada.Rnd(508.3f, 542.6f)),
        new(Coordenada.Fixa(517.5f), Coordenada.Fixa(27.0f), Coordenada.Rnd(508.3f, 526.6f)),
        new(Coordenada.Fixa(550.6f), Coordenada.Fixa(18.5f), Coordenada.Rnd(483.7f, 521.6f)),
        new(Coordenada.Fixa(560.0f), Coordenada.Fixa(18.5f), Coordenada.Rnd(483.7f, 521.6f)),
        new(Coordenada.Fixa(648.3f), Coordenada.Fixa(18.0f), Coordenada.Int(478, 511)),
        new(Coordenada.Fixa(559.0f), Coordenada.Fixa(18.5f), Coordenada.Rnd(271.3f, 279.5f)),
        new(Coordenada.Rnd(647f, 654.5f), Coordenada.Fixa(17.9f), Coordenada.Fixa(371.0f)),
        new(Coordenada.Rnd(684.8f, 720.5f), Coordenada.Fixa(17.0f), Coordenada.Fixa(413.0f)),
        new(Coordenada.Rnd(684.8f, 720.5f), Coordenada.Fixa(17.0f), Coordenada.Fixa(410.0f)),
        new(Coordenada.Rnd(684.8f, 720.2f), Coordenada.Fixa(17.0f), Coordenada.Fixa(406.0f)),
        new(Coordenada.Fixa(811.5f), Coordenada.Fixa(20.5f), Coordenada.Rnd(503f, 514.7f)),
        new(Coordenada.Rnd(806.8f, 816.1f), Coordenada.Fixa(20.5f), Coordenada.Fixa(513.0f)),
        new(Coordenada.Fixa(811.7f), Coordenada.Fixa(20.5f), Coordenada.Rnd(521.3f, 532f)),
        new(Coordenada.Rnd(806.7f, 816f), Coordenada.Fixa(20.5f), Coordenada.Fixa(523.0f)),
        new(Coordenada.Rnd(806.7f, 812.2f), Coordenada.Fixa(25.7f), Coordenada.Fixa(517.4f)),
        new(Coordenada.Rnd(806.7f, 816f), Coordenada.Fixa(25.7f), Coordenada.Fixa(521.4f)),
        new(Coordenada.Int(808, 816), Coordenada.Fixa(25.7f), Coordenada.Fixa(511.5f)),
        new(Coordenada.Fixa(554.4f), Coordenada.Fixa(18.0f), Coordenada.Rnd(442f, 460.8f)),
        new(Coordenada.Fixa(546.0f), Coordenada.Fixa(18.0f), Coordenada.Rnd(442.9f, 460.8f)),
        new(Coordenada.Int(541, 551), Coordenada.Fixa(18.0f), Coordenada.Fixa(447.0f)),
        new(Coordenada.Rnd(564.5f, 583f), Coordenada.Fixa(18.0f), Coordenada.Fixa(447.9f)),
        new(Coordenada.Int(569, 583), Coordenada.Fixa(18.0f), Coordenada.Fixa(444.5f)),
        new(Coordenada.Fixa(570.2f), Coordenada.Fixa(18.0f), Coordenada.Rnd(444f, 459.8f)),
        new(Coordenada.Rnd(556.8f, 575.2f), Coordenada.Fixa(18.0f), Coordenada.Fixa(455.8f)),
        new(Coordenada.Rnd(568.7f, 583.1f), Coordenada.Fixa(18.0f), Coordenada.Fixa(459.4f)),
        new(Coordenada.Fixa(582.3f), Coordenada.Fixa(18.0f), Coordenada.Rnd(450.7f, 461f)),
        new(Coordenada.Rnd(554f, 561.5f), Coordenada.Fixa(18.5f), Coordenada.Fixa(651.4f)),
        new(Coordenada.Rnd(498.9f, 510.3f), Coordenada.Fixa(22.0f), Coordenada.Fixa(365.6f)),
    ];

    /// <summary>
    /// One floor serves the whole map, so y is 0.614 throughout. The two bounds of a range come in
    /// either order: the first entry runs from -34.847 down to -68.499, while the sixth runs from
    /// -71.79 up to -5.74. Code that reads these ranges must not take the first argument for the
    /// smaller one. The lines at x -78.939 and x -80.8 run side by side, 1.861 apart, over nearly
    /// the same stretch of z.
    /// </summary>
    static readonly PontoSpawn[] Backrooms =
    [
        new(Coordenada.Rnd(-34.847f, -68.499f), Coordenada.Fixa(0.614f), Coordenada.Fixa(-1.939f)),
        new(Coordenada.Rnd(-25.256f, -68.6f), Coordenada.Fixa(0.614f), Coordenada.Fixa(-3.454f)),
        new(Coordenada.Rnd(-34.847f, -68.499f), Coordenada.Fixa(0.614f), Coordenada.Fixa(-0.72f)),
        new(Coordenada.Fixa(-78.939f), Coordenada.Fixa(0.614f), Coordenada.Rnd(54.43f, -3.63f)),
        new(Coordenada.Fixa(-80.8f), Coordenada.Fixa(0.614f), Coordenada.Rnd(-1.47f, 54.43f)),
        new(Coordenada.Rnd(-71.79f, -5.74f), Coordenada.Fixa(0.614f), Coordenada.Fixa(73.01f)),
        new(Coordenada.Rnd(-46.23f, -20.84f), Coordenada.Fixa(0.614f), Coordenada.Fixa(36.95f)),
        new(Coordenada.Rnd(-49.63f, -17.18f), Coordenada.Fixa(0.614f), Coordenada.Fixa(33.04f)),
        new(Coordenada.Rnd(-50.02f, -16.84f), Coordenada.Fixa(0.614f), Coordenada.Fixa(27.53f)),
        new(Coordenada.Rnd(-46.3f, -30.29f), Coordenada.Fixa(0.614f), Coordenada.Fixa(43.54f)),
    ];

    /// <summary>
    /// Wide areas are covered by parallel lines, because an entry varies along one axis only. Six
    /// entries share x 7.5 to 56.76 at y 0.5, with z stepping from 42.722 down to 30.34; the line
    /// at x 16.22 has the same height and crosses the five of them at z 39.97 and below, as it ends
    /// at 41.624. Two entries at y 6.031 form a corner, meeting at x 79.812 and z -60.73, so moving
    /// one means moving the other to keep them joined. Here too some ranges descend, such as -29.99
    /// to -81.08.
    /// </summary>
    static readonly PontoSpawn[] Industrial =
    [
        new(Coordenada.Rnd(59.86f, 117.17f), Coordenada.Fixa(1.0f), Coordenada.Fixa(40.0f)),
        new(Coordenada.Rnd(59.86f, 117.17f), Coordenada.Fixa(1.0f), Coordenada.Fixa(42.97f)),
        new(Coordenada.Rnd(59.86f, 117.17f), Coordenada.Fixa(1.0f), Coordenada.Fixa(37.41f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(42.722f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(39.97f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(37.04f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(34.09f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(31.83f)),
        new(Coordenada.Rnd(7.5f, 56.76f), Coordenada.Fixa(0.5f), Coordenada.Fixa(30.34f)),
        new(Coordenada.Fixa(16.22f), Coordenada.Fixa(0.5f), Coordenada.Rnd(-5.122f, 41.624f)),
        new(Coordenada.Rnd(28.992f, 45.109f), Coordenada.Fixa(3.993f), Coordenada.Fixa(1.482f)),
        new(Coordenada.Rnd(52.423f, 84.49f), Coordenada.Fixa(5.994f), Coordenada.Fixa(13.1f)),
        new(Coordenada.Fixa(79.812f), Coordenada.Fixa(6.031f), Coordenada.Rnd(-30.265f, -60.73f)),
        new(Coordenada.Rnd(70.51f, 79.812f), Coordenada.Fixa(6.031f), Coordenada.Fixa(-60.73f)),
        new(Coordenada.Rnd(13.87f, 35.74f), Coordenada.Fixa(6.031f), Coordenada.Fixa(-71.51f)),
        new(Coordenada.Fixa(108.51f), Coordenada.Fixa(2.745f), Coordenada.Rnd(-29.99f, -81.08f)),
        new(Coordenada.Fixa(106.0f), Coordenada.Fixa(2.745f), Coordenada.Rnd(-29.99f, -81.08f)),
        new(Coordenada.Rnd(61.57f, 110.5f), Coordenada.Fixa(1.136f), Coordenada.Fixa(21.08f)),
        new(Coordenada.Rnd(61.71f, 101.761f), Coordenada.Fixa(1.136f), Coordenada.Fixa(19.1f)),
    ];

    /// <summary>
    /// No axis has a range here, so drawing from an entry gives the same position each time and the
    /// table offers just six distinct places. The closest two, at x 22.92 and 33.92, are 11 units
    /// apart. Anything placed beyond the sixth must reuse a position already given out. This is
    /// also the fallback table, so changing it affects each map name that the lookup does not
    /// recognise.
    /// </summary>
    static readonly PontoSpawn[] Galeria_Memes =
    [
        new(Coordenada.Fixa(22.92f), Coordenada.Fixa(0.074f), Coordenada.Fixa(-23.0f)),
        new(Coordenada.Fixa(33.92f), Coordenada.Fixa(0.074f), Coordenada.Fixa(-23.0f)),
        new(Coordenada.Fixa(-0.11f), Coordenada.Fixa(0.074f), Coordenada.Fixa(-23.0f)),
        new(Coordenada.Fixa(-22.75f), Coordenada.Fixa(0.074f), Coordenada.Fixa(-23.0f)),
        new(Coordenada.Fixa(-22.75f), Coordenada.Fixa(0.074f), Coordenada.Fixa(0.36f)),
        new(Coordenada.Fixa(-0.63f), Coordenada.Fixa(0.074f), Coordenada.Fixa(0.36f)),
    ];
}
