/*
 * Merges a canvas's ordered entries into meshes and hands them to a draw list. Rebuild starts a
 * new batch whenever the key differs from the previous entry's, then finishes each mesh; Submit
 * issues one draw per batch from the latest Rebuild and can be repeated without another. Masks
 * work through the stencil buffer, so the batches must be drawn in their order.
 */
namespace Krin.Engine.UI;

/// <summary>A canvas's entries as few meshes: each run that shares material, texture, clip and masks becomes one.</summary>
internal sealed class CanvasBatches
{
    // A mask reaches as far as its texture is not see-through.
    private readonly PropertyBlock maskCutoff = new PropertyBlock().SetFloat("_Cutoff", 0.5f);

    /// <summary>
    /// Matches the keys by index but may be longer: uploads past the last key are kept for reuse
    /// and must not be drawn.
    /// </summary>
    private readonly List<MeshUpload> uploads = [];
    private readonly List<BatchKey> keys = [];

    public void Rebuild(ReadOnlySpan<CanvasEntry> entries, VertexChannels channels)
    {
        keys.Clear();
        foreach (ref readonly var entry in entries)
        {
            // Only neighbours merge, since joining across another key would change what covers
            // what: keys A, A, B, A give three batches.
            if (keys.Count == 0 || keys[^1] != entry.Key)
                StartBatch(entry.Key);
            uploads[keys.Count - 1].Add(entry.Graphic.Mesh, entry.Matrix, entry.Tint, channels);
        }
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i].Role != MaskRole.None)
                uploads[i].Whiten();
            uploads[i].Finish();
        }
    }

    public void Submit(DrawList list, Matrix4x4 toWorld, DepthMode depth)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var material = key.Material != null ? key.Material : Material.DefaultSprite;
            bool isMask = key.Role != MaskRole.None;
            list.Add(
                new Draw(uploads[i].Mesh, material, toWorld)
                {
                    Texture = key.Texture,
                    Clip = key.Clip is { } clip ? list.ClipTo(clip, toWorld) : null,
                    Properties = isMask && key.Texture != null ? maskCutoff : null,
                    State = material.State with
                    {
                        Cull = CullMode.None,
                        Depth = depth,
                        HidesColor = isMask,
                        Stencil = StencilOf(key, material),
                    },
                }
            );
        }
    }

    public void Release() => uploads.ForEach(upload => upload.Release());

    private void StartBatch(BatchKey key)
    {
        if (keys.Count == uploads.Count)
            uploads.Add(new MeshUpload());
        uploads[keys.Count].Clear();
        keys.Add(key);
    }

    /// <summary>
    /// An outermost mask opens where the stencil is 0 and raises it to 1, its content draws where
    /// it is 1, and closing, keyed with 1, lowers it to 0 again. Outside all masks the material's
    /// own stencil applies.
    /// </summary>
    private static StencilState StencilOf(BatchKey key, Material material) =>
        key.Role switch
        {
            MaskRole.Open => new StencilState(Comparison.Equal, key.Masks, StencilAction.Increment),
            MaskRole.Close => new StencilState(Comparison.Equal, key.Masks, StencilAction.Decrement),
            _ => key.Masks > 0 ? new StencilState(Comparison.Equal, key.Masks) : material.Stencil,
        };
}
