using System.Numerics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A view's transparent draws, queue by queue and far to near, and the preparation of the last queue's pictures:
/// ranked in drawing order, the pieces that nearer opaque cores hide left out, and the rest merged into the
/// <see cref="PictureBatch"/>: the cores nearest first, then the hulls in drawing order, so that neighbouring
/// hulls lie side by side in it.
/// </summary>
internal sealed class TransparentQueue
{
    readonly PictureOcclusion _occlusion = new();
    public readonly List<DrawItem> items = new();
    public readonly PictureBatch batch = new();

    /// <summary>The first draw of the last queue.</summary>
    public int split { get; private set; }

    public void Add(in DrawItem item) => items.Add(item);

    /// <summary>Ties keep one renderer's parts together, in one order every frame.</summary>
    public void Sort() => items.Sort(static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = b.distance.CompareTo(a.distance);
        return c != 0 ? c : a.order.CompareTo(b.order);
    });

    public void Prepare(in Matrix4x4 viewProjection, int width, int height, float near)
    {
        int first = items.Count;
        while (first > 0 && items[first - 1].queue == items[^1].queue) first--;
        split = first;
        for (int i = first, rank = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (i == first || item.order != items[i - 1].order) rank++;
            item.rank = rank;
            items[i] = item;
        }
        // Nearest first, one renderer at a time: its pieces are judged before its own core joins the cover.
        _occlusion.Begin(viewProjection, width, height, near);
        for (int end = items.Count; end > first;)
        {
            int start = end - 1;
            while (start > first && items[start - 1].order == items[end - 1].order) start--;
            for (int k = start; k < end; k++)
            {
                var item = items[k];
                if (item.page == 0) continue;
                item.hidden = _occlusion.Hidden(Pieces(item), item.world);
                items[k] = item;
            }
            for (int k = start; k < end; k++)
                if (items[k] is { page: not 0, part: SurfacePart.Core } core) _occlusion.Cover(core.cut!.corePieces, core.hidden, core.world);
            end = start;
        }
        batch.Clear();
        for (int i = items.Count - 1; i >= first; i--)
            if (items[i].part == SurfacePart.Core) Merge(i);
        for (int i = 0; i < items.Count; i++)
            if (items[i].part == SurfacePart.Hull) Merge(i);
    }

    void Merge(int i)
    {
        var item = items[i];
        if (item.page == 0) return;
        var mesh = item.part == SurfacePart.Core ? item.cut!.core! : item.cut!.hull!;
        var uv = LitPrograms.UvTransform(item.material);
        var r = item.pageRect;
        var toPage = new Vector4(uv.X * r.Z, uv.Y * r.W, uv.Z * r.Z + r.X, uv.W * r.W + r.Y);
        int at = batch.Add(mesh, Pieces(item), item.hidden, item.world, toPage, PartRank(item), out int count);
        if (at < 0) return;
        item.batchFirst = at;
        item.batchCount = count;
        item.culled = count == 0;
        items[i] = item;
    }

    static CutPiece[] Pieces(in DrawItem item) => item.part == SurfacePart.Core ? item.cut!.corePieces : item.cut!.hullPieces;

    /// <summary>A hull goes half a place behind its own core, so that it skips the core's texels.</summary>
    public static float PartRank(in DrawItem item) => item.part == SurfacePart.Hull ? item.rank - 0.5f : item.rank;

    /// <summary>Parts that go out in one merged draw with <paramref name="head"/>: the same kind, page and look.</summary>
    public static bool Merges(in DrawItem item, in DrawItem head)
        => item.batchCount > 0 && item.part == head.part && item.page == head.page && item.queue == head.queue && SameLook(item.material, head.material);

    /// <summary>Materials that draw alike but for their main texture.</summary>
    static bool SameLook(Material a, Material b)
        => ReferenceEquals(a, b) || (a.shader.lit == b.shader.lit && a.color == b.color && a.emissive == b.emissive && a.emission == b.emission
            && a.alphaTest == b.alphaTest && a.alphaCutoff == b.alphaCutoff && a.premultiplyAlpha == b.premultiplyAlpha
            && a.srcBlend == b.srcBlend && a.dstBlend == b.dstBlend && a.zWrite == b.zWrite && a.cull == b.cull
            && a.mainTextureScale == b.mainTextureScale && a.mainTextureOffset == b.mainTextureOffset);

    public void Clear() => items.Clear();

    public void Unload() => batch.Unload();
}
