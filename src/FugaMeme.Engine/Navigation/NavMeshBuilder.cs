/*
 * Turns triangles into the compact column grid that navigation queries run on, working in integer
 * height units so that every comparison is between whole cells. Build drives a fixed sequence:
 * Flatten, Rasterize, Link, then, for a non-zero radius, Erode, Compact and Link again, and
 * finally the region graph. Nodes of all columns sit in shared flat arrays, where start[c] to
 * start[c + 1] bounds the nodes of column c = z * width + x. Links are stored relative to those
 * bounds, so they are valid only for the arrays they were built from. CollectStaticGeometry is a
 * separate first step that gathers input from colliders.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Bakes triangle soups into a <see cref="NavMeshData"/>: rasterise into vertical spans per column (tiles in
/// parallel), keep walkable tops with room for an agent, link neighbours within a step, erode by the agent's
/// radius, then merge the cells into rectangles for the search.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Columns on a side of one unit of parallel work. Tiles share no column, which lets workers
    /// write to the shared per-column and per-node arrays without locks.
    /// </summary>
    const int TileSize = 64;
    /// <summary>Columns on a side of a search cluster.</summary>
    internal const int ClusterSize = 48;

    /// <summary>
    /// The world-space triangles of the static solid colliders of a world's active objects (enabled, not triggers,
    /// moved by no rigidbody), optionally only those on the layers of <paramref name="layerMask"/>, as one source.
    /// </summary>
    public static List<NavMeshBuildSource> CollectStaticGeometry(World world, int layerMask = ~0)
        => CollectStaticGeometry(world.Objects
            .Where(go => go.activeInHierarchy && (layerMask & (1 << go.layer)) != 0)
            .SelectMany(static go => go.Components.OfType<Collider>()));

    /// <summary>The solid static colliders among <paramref name="colliders"/> (enabled, not triggers, no rigidbody) as one source.</summary>
    public static List<NavMeshBuildSource> CollectStaticGeometry(IEnumerable<Collider> colliders)
    {
        // All colliders append to the same two lists, so the result is a single walkable source,
        // or an empty list when nothing qualified; Build rejects an empty list with an exception.
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var c in colliders)
            if (c is { enabled: true, isTrigger: false, IsDestroyed: false } && c.attachedRigidbody == null)
                c.GetWorldTriangles(vertices, indices);
        return indices.Count == 0 ? [] : [new NavMeshBuildSource(vertices, indices)];
    }

    /// <summary>
    /// Throws ArgumentException for invalid settings, for input without a usable triangle and for a
    /// height range the grid cannot encode. A bake whose cells are all eroded away does not throw:
    /// it yields a grid with no nodes.
    /// </summary>
    internal static NavMeshData Build(IReadOnlyList<NavMeshBuildSource> sources, NavMeshBuildSettings s, int clusterSize = ClusterSize)
    {
        s.Validate();
        // The slope limit is passed as the smallest vertical part of a unit normal: 45 degrees
        // gives about 0.707, so flatter triangles, with values nearer 1, pass.
        var (vertices, triangles, walkable) = Flatten(sources, MathF.Cos(s.agentSlope * MathF.PI / 180f));
        if (triangles.Length == 0) throw new ArgumentException("no triangles to bake", nameof(sources));

        // Bounds come from the vertices that surviving triangles use, so stray or degenerate
        // geometry does not enlarge the grid.
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (int i in triangles) { min = Vector3.Min(min, vertices[i]); max = Vector3.Max(max, vertices[i]); }
        // Heights are stored as ushort cell counts and must stay below the CellGrid.OpenSky
        // marker, otherwise a real height could be mistaken for it.
        if ((max.Y - min.Y) / s.cellHeight >= CellGrid.OpenSky - 1)
            throw new ArgumentException($"height range {max.Y - min.Y} is too tall for cell height {s.cellHeight}");
        // Partial cells round up, so 10.2 units at 0.5 make 21 columns; the minimum of 1 keeps a
        // grid for geometry with no extent along an axis, such as an upright wall.
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / s.cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / s.cellSize));
        // Both roundings go against the agent: needed headroom rounds up and climb rounds down.
        // The defaults give 2 / 0.05 = 40 and 0.4 / 0.05 = 8 height cells.
        int heightCells = (int)MathF.Ceiling(s.agentHeight / s.cellHeight);
        int climbCells = (int)MathF.Floor(s.agentClimb / s.cellHeight);

        var (start, floor, ceiling) = Rasterize(vertices, triangles, walkable, min, width, depth, s.cellSize, s.cellHeight, climbCells, heightCells);
        var links = new uint[floor.Length];
        Link(width, depth, start, floor, ceiling, links, heightCells, climbCells);
        // Erosion measures distance at 2 per straight step, hence the doubled threshold: radius
        // 0.5 with cell size 0.5 is 1 cell and threshold 2, which removes just the nodes that miss
        // a link.
        int radiusCells = (int)MathF.Ceiling(s.agentRadius / s.cellSize);
        if (radiusCells > 0)
        {
            var keep = Erode(width, depth, start, links, radiusCells * 2);
            (start, floor, ceiling) = Compact(start, floor, ceiling, keep);
            // Removing nodes shifts the positions inside columns that links refer to, so the old
            // links are useless and must be rebuilt before the grid is made.
            links = new uint[floor.Length];
            Link(width, depth, start, floor, ceiling, links, heightCells, climbCells);
        }
        var grid = new CellGrid(width, depth, min, s.cellSize, s.cellHeight, s.agentClimb, start, floor, ceiling, links);
        return new NavMeshData(s, grid, RegionGraph.Build(grid, clusterSize), max);
    }

    /// <summary>
    /// Joins the sources into one vertex and one index array, with a walkable flag per triangle.
    /// Steep triangles and those of blocking sources stay in, flagged false, because they still
    /// take up space.
    /// </summary>
    static (Vector3[] vertices, int[] triangles, bool[] walkable) Flatten(IReadOnlyList<NavMeshBuildSource> sources, float minNormalY)
    {
        int vertexCount = 0, indexCount = 0;
        // Rounds down to whole triangles, so a source with 7 indices counts as 6; the fill loop
        // below skips the same leftovers.
        foreach (var src in sources) { vertexCount += src.vertices.Count; indexCount += src.indices.Count / 3 * 3; }
        var vertices = new Vector3[vertexCount];
        var triangles = new int[indexCount];
        var walkable = new bool[indexCount / 3];
        int vBase = 0, t = 0;
        foreach (var src in sources)
        {
            for (int i = 0; i < src.vertices.Count; i++) vertices[vBase + i] = src.vertices[i];
            for (int i = 0; i + 2 < src.indices.Count; i += 3)
            {
                int a = src.indices[i] + vBase, b = src.indices[i + 1] + vBase, c = src.indices[i + 2] + vBase;
                var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                float len = n.Length();
                // The negated comparison also drops a triangle whose length is NaN, which a plain
                // "less than" test would let through.
                if (!(len > 1e-12f)) continue; // degenerate: no surface
                triangles[t * 3] = a; triangles[t * 3 + 1] = b; triangles[t * 3 + 2] = c;
                // The absolute value makes a triangle count the same whichever way it is wound.
                walkable[t] = src.walkable && MathF.Abs(n.Y) / len >= minNormalY;
                t++;
            }
            vBase += src.vertices.Count;
        }
        // Skipped triangles leave unused room at the end. It has to be cut off because Build tests
        // triangles.Length for emptiness and Rasterize takes walkable.Length as the triangle
        // count.
        Array.Resize(ref triangles, t * 3);
        Array.Resize(ref walkable, t);
        return (vertices, triangles, walkable);
    }

    /// <summary>Rasterises tile by tile in parallel and assembles the floor nodes of every column.</summary>
    static (int[] start, ushort[] floor, ushort[] ceiling) Rasterize(Vector3[] v, int[] tris, bool[] walkable, Vector3 origin,
        int width, int depth, float cs, float ch, int climbCells, int heightCells)
    {
        // Rounds up, so 100 columns need 2 tiles, the second only 36 wide; the Math.Min calls
        // below trim such edge tiles.
        int tilesX = (width + TileSize - 1) / TileSize, tilesZ = (depth + TileSize - 1) / TileSize, tileCount = tilesX * tilesZ;

        // Bin the triangles by the tiles their bounds touch (counted, then filled).
        int triCount = walkable.Length;
        // Counts go one slot to the right of their tile, so that the running sum turns them into
        // start offsets: counts 3, 0, 2 become 0, 3, 3, 5.
        var tileStart = new int[tileCount + 1];
        var ranges = new (int x0, int x1, int z0, int z1)[triCount];
        for (int t = 0; t < triCount; t++)
        {
            Vector3 a = v[tris[t * 3]], b = v[tris[t * 3 + 1]], c = v[tris[t * 3 + 2]];
            // A vertex on the far bound falls one cell outside, for example cell 20 of a 20-wide
            // grid, and the clamp brings it back to cell 19.
            int TileOf(float w, float o, int cells) => Math.Clamp((int)MathF.Floor((w - o) / cs), 0, cells - 1) / TileSize;
            var r = (x0: TileOf(MathF.Min(a.X, MathF.Min(b.X, c.X)), origin.X, width), x1: TileOf(MathF.Max(a.X, MathF.Max(b.X, c.X)), origin.X, width),
                     z0: TileOf(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), origin.Z, depth), z1: TileOf(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), origin.Z, depth));
            ranges[t] = r;
            for (int tz = r.z0; tz <= r.z1; tz++)
                for (int tx = r.x0; tx <= r.x1; tx++) tileStart[tz * tilesX + tx + 1]++;
        }
        for (int i = 0; i < tileCount; i++) tileStart[i + 1] += tileStart[i];
        var binned = new int[tileStart[tileCount]];
        // The copy serves as write cursors that advance while filling; tileStart itself must stay
        // intact because the rasterising loop reads its ranges.
        var fill = (int[])tileStart.Clone();
        for (int t = 0; t < triCount; t++)
        {
            var r = ranges[t];
            for (int tz = r.z0; tz <= r.z1; tz++)
                for (int tx = r.x0; tx <= r.x1; tx++) binned[fill[tz * tilesX + tx]++] = t;
        }

        var columnCount = new byte[width * depth];
        var tileNodes = new TileNodes[tileCount];
        // Each worker reuses one rasterizer for its tiles, so Begin must precede a tile's
        // triangles and Emit must follow them. A triangle that spans several tiles is rasterised
        // once in each.
        Parallel.For(0, tileCount, () => new TileRasterizer(origin, cs, ch, climbCells, TileSize), (tile, _, raster) =>
        {
            int x0 = tile % tilesX * TileSize, z0 = tile / tilesX * TileSize;
            raster.Begin(x0, z0, Math.Min(TileSize, width - x0), Math.Min(TileSize, depth - z0));
            for (int i = tileStart[tile]; i < tileStart[tile + 1]; i++)
            {
                int t = binned[i];
                raster.Rasterize(v[tris[t * 3]], v[tris[t * 3 + 1]], v[tris[t * 3 + 2]], walkable[t]);
            }
            tileNodes[tile] = raster.Emit(heightCells, columnCount, width);
            return raster;
        }, _ => { });

        // Offsets run row by row over the whole grid while tiles are square blocks, so final
        // positions are known only after every tile has reported its column counts.
        var start = new int[width * depth + 1];
        for (int c = 0; c < columnCount.Length; c++) start[c + 1] = start[c] + columnCount[c];
        var floor = new ushort[start[^1]];
        var ceiling = new ushort[start[^1]];
        Parallel.For(0, tileCount, tile =>
        {
            int x0 = tile % tilesX * TileSize, z0 = tile / tilesX * TileSize;
            int w = Math.Min(TileSize, width - x0), h = Math.Min(TileSize, depth - z0);
            var nodes = tileNodes[tile];
            // k runs straight through the tile's nodes, which relies on Emit listing them by z,
            // then x, then in column order. A different order there would put floors in the wrong
            // columns.
            int k = 0;
            for (int z = z0; z < z0 + h; z++)
                for (int x = x0; x < x0 + w; x++)
                {
                    int col = z * width + x;
                    for (int i = start[col]; i < start[col + 1]; i++, k++) { floor[i] = nodes.floor[k]; ceiling[i] = nodes.ceiling[k]; }
                }
        });
        return (start, floor, ceiling);
    }

    /// <summary>Links each node to the node of each neighbouring column that it can step to with room to stand.</summary>
    static void Link(int width, int depth, int[] start, ushort[] floor, ushort[] ceiling, uint[] links, int heightCells, int climbCells)
    {
        // A row writes only the links of its own nodes and merely reads its neighbours' floors and
        // ceilings, so rows can run in parallel.
        Parallel.For(0, depth, z =>
        {
            for (int x = 0; x < width; x++)
            {
                int col = z * width + x;
                for (int i = start[col]; i < start[col + 1]; i++)
                {
                    // Starts with no link in any direction, eight bits for each. Directions that
                    // leave the grid keep that value, so Erode treats the grid's border like a
                    // drop.
                    uint l = uint.MaxValue;
                    for (int dir = 0; dir < 4; dir++)
                    {
                        int nx = x + CellGrid.Dx[dir], nz = z + CellGrid.Dz[dir];
                        // The unsigned casts turn -1 into a huge number, so one comparison covers
                        // both ends of the range.
                        if ((uint)nx >= (uint)width || (uint)nz >= (uint)depth) continue;
                        int ncol = nz * width + nx;
                        for (int j = start[ncol]; j < start[ncol + 1]; j++)
                        {
                            // The agent must fit in the opening both columns share. With floors 10
                            // and 16 and ceilings 60 and 54, that is 54 - 16 = 38 cells, too low
                            // for 40; with both ceilings at 60 it is 44, and the step of 6 is
                            // within a climb of 8.
                            int bottom = Math.Max(floor[i], floor[j]), top = Math.Min(ceiling[i], ceiling[j]);
                            if (top - bottom < heightCells || Math.Abs(floor[i] - floor[j]) > climbCells) continue;
                            l &= ~((uint)CellGrid.NoLink << (dir * 8));
                            // Stores the position within the neighbour's column, not the global
                            // node index, to fit in eight bits. The first fitting node wins.
                            l |= (uint)(j - start[ncol]) << (dir * 8);
                            break;
                        }
                    }
                    links[i] = l;
                }
            }
        });
    }

    /// <summary>
    /// Chamfer distance (2 per straight step, 3 per diagonal) from the nodes that miss a link; nodes nearer than
    /// <paramref name="threshold"/> are too close to a wall or a drop for the agent's body.
    /// </summary>
    static bool[] Erode(int width, int depth, int[] start, uint[] links, int threshold)
    {
        int n = start[^1];
        var dist = new byte[n];
        // Nodes at an edge are the seeds with distance 0; the rest start at the byte maximum and
        // can only go down.
        for (int i = 0; i < n; i++) dist[i] = HasMissingLink(links[i]) ? (byte)0 : (byte)255;

        // Lowers a node's distance through one straight neighbour and the diagonal one reached by
        // way of it. Following links keeps distances from leaking to another floor or through a
        // wall. The sums are ints, so 255 + 2 does not wrap before the minimum is taken.
        void Relax(int i, int col, int dir, int diagDir)
        {
            int a = Neighbour(i, col, dir, out int ca);
            if (a < 0) return;
            dist[i] = (byte)Math.Min(dist[i], dist[a] + 2);
            int b = Neighbour(a, ca, diagDir, out _);
            if (b >= 0) dist[i] = (byte)Math.Min(dist[i], dist[b] + 3);
        }
        // Returns -1 when there is no link; ncol is meaningful only when a node is returned.
        int Neighbour(int node, int col, int dir, out int ncol)
        {
            int layer = (int)(links[node] >> (dir * 8)) & CellGrid.NoLink;
            ncol = col + CellGrid.Dx[dir] + CellGrid.Dz[dir] * width;
            return layer == CellGrid.NoLink ? -1 : start[ncol] + layer;
        }

        // Two sweeps in opposite orders are enough: this one pulls distances from directions 0 and
        // 3 and their diagonals, the reverse one from 2 and 1. Each reads values already updated
        // in its own sweep, so the order of the loops matters.
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                int col = z * width + x;
                for (int i = start[col]; i < start[col + 1]; i++) { Relax(i, col, 0, 3); Relax(i, col, 3, 2); }
            }
        for (int z = depth - 1; z >= 0; z--)
            for (int x = width - 1; x >= 0; x--)
            {
                int col = z * width + x;
                for (int i = start[col]; i < start[col + 1]; i++) { Relax(i, col, 2, 1); Relax(i, col, 1, 0); }
            }
        var keep = new bool[n];
        for (int i = 0; i < n; i++) keep[i] = dist[i] >= threshold;
        return keep;

        static bool HasMissingLink(uint l)
        {
            for (int d = 0; d < 4; d++) if (((l >> (d * 8)) & CellGrid.NoLink) == CellGrid.NoLink) return true;
            return false;
        }
    }

    /// <summary>
    /// Drops the nodes not kept while preserving their order. Emptied columns remain as empty
    /// ranges, so column indices stay the same.
    /// </summary>
    static (int[] start, ushort[] floor, ushort[] ceiling) Compact(int[] start, ushort[] floor, ushort[] ceiling, bool[] keep)
    {
        var newStart = new int[start.Length];
        int kept = 0;
        for (int c = 0; c + 1 < start.Length; c++)
        {
            newStart[c] = kept;
            for (int i = start[c]; i < start[c + 1]; i++) if (keep[i]) kept++;
        }
        newStart[^1] = kept;
        var f = new ushort[kept];
        var ce = new ushort[kept];
        // Walks the nodes in the same order as the count above, so k lands within the ranges
        // written to newStart.
        for (int i = 0, k = 0; i < keep.Length; i++)
            if (keep[i]) { f[k] = floor[i]; ce[k] = ceiling[i]; k++; }
        return (newStart, f, ce);
    }
}
