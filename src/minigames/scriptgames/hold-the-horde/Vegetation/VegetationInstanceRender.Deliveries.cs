/*
 * Turns the results of the two jobs into what is drawn. OnCulled gathers the items of the chunks
 * in view, and OnProbed refills the batches with those whose probe found nothing. Hits and visible
 * items are matched by index, so the list's order must not change between them.
 */
namespace xqhorde;

public sealed partial class VegetationInstanceRender
{
    private static readonly Vector3 NoHit = Vector3.Zero;

    private void OnCulled(int[] inView)
    {
        // With the level off or unknown, the last visible list stays as it was.
        if (!m_lod_chunk_dict.TryGetValue(m_curLod, out var level))
            return;
        m_collect_visible_itemLst.Clear();
        for (int chunk = 0; chunk < inView.Length; chunk++)
        {
            // The position in the results serves as the chunk's key, so the first level must list
            // its chunks in index order from 0.
            if (inView[chunk] > 0 && level.TryGetValue(chunk, out var items))
                m_collect_visible_itemLst.AddRange(items);
        }
    }

    /// <summary>Results for a list of another length than the visible one are stale and left unused.</summary>
    private void OnProbed(RayHit[] hits)
    {
        if (m_rayCastJob!.LstCount != m_collect_visible_itemLst.Count)
            return;
        // Batches are emptied but kept, so their matrix arrays serve again.
        foreach (var batch in m_instanceRenderQueue)
            batch.Clear();
        int probed = Math.Min(hits.Length, m_collect_visible_itemLst.Count);
        for (int i = 0; i < probed; i++)
        {
            // A probe that found nothing reports the zero point; a hit exactly there counts as none too.
            if (hits[i].Point == NoHit)
                Enqueue(m_collect_visible_itemLst[i]);
        }
    }

    private void Enqueue(in ItemData item)
    {
        var asset = m_instanceData!;
        // Scale comes first, then rotation, then the move; the item's second coordinate is world
        // z.
        var matrix =
            Matrix4x4.CreateScale(item.m_size.X)
            * Matrix4x4.CreateFromQuaternion(m_rot)
            * Matrix4x4.CreateTranslation(item.m_posWS.X, 0, item.m_posWS.Y);
        var batch = BatchFor(asset.m_meshLst[item.m_meshIndex], asset.m_matLst[item.m_matIndex]);
        // A pair of mesh and material has one batch, so its 1,024th item is left out.
        if (!batch.IsFull)
            batch.Add(matrix);
    }

    private InstanceRenderData BatchFor(Mesh mesh, Material material)
    {
        foreach (var batch in m_instanceRenderQueue)
        {
            if (batch.m_material == material && batch.m_mesh == mesh)
                return batch;
        }
        var added = new InstanceRenderData(mesh, material);
        m_instanceRenderQueue.Add(added);
        return added;
    }
}
