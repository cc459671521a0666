/*
 * Collects image quads from many texts and hands each atlas's graphic one combined mesh. OnEnable
 * indexes the sprite groups, which texts look up through FindGroup when they convert their tags. A
 * text reports its quads through UpdateTextInfo, which stores them and marks the atlas; OnFrame
 * then rebuilds the marked atlases, so several changes in a frame cost one merge.
 */
namespace EmojiText.Elbrin;

/// <summary>Stands above inline texts, tells them which images exist, and merges their quads into one mesh an atlas.</summary>
[Patchable]
public class InlineManager : Component
{
    /// <summary>Atlas number, then group tag.</summary>
    public readonly Dictionary<int, Dictionary<string, SpriteInforGroup>> IndexSpriteInfo = [];
    public List<SpriteGraphic> _spriteGraphics = [];

    /// <summary>
    /// Atlas number, then text. The order decides the order of quads in the merged mesh; a text
    /// that removes and stores its quads again moves to the end.
    /// </summary>
    private readonly Dictionary<int, OrderedDictionary<InlineText, MeshInfo>> _graphicMeshInfo = [];
    private readonly HashSet<int> _renderIndexs = [];

    /// <summary>Stores one text's quads for one atlas, or removes them when there is no list.</summary>
    public void UpdateTextInfo(InlineText text, int id, List<SpriteTagInfo>? value, bool visable)
    {
        // Marked for removals too, so that the next merge drops the old quads.
        _renderIndexs.Add(id);
        if (value != null && GraphicOf(id) is { } graphic)
            Store(QuadsOf(text, id), value, graphic.Transform, visable);
        else if (
            value == null
            && _graphicMeshInfo.TryGetValue(id, out var texts)
            && texts.Remove(text, out var removed)
        )
            removed.Release();
    }

    /// <summary>Does nothing: each text removes its own quads.</summary>
    public void ReleaseAll() { }

    internal SpriteInforGroup? FindGroup(int id, string tag) =>
        IndexSpriteInfo.GetValueOrDefault(id)?.GetValueOrDefault(tag);

    protected override void OnEnable()
    {
        foreach (var atlas in _spriteGraphics.Select(graphic => graphic?.m_spriteAsset).OfType<SpriteAsset>())
        {
            // Empty groups are left out because AddSpriteTagInfo reads a group's first sprite, and
            // repeated tags because ToDictionary would throw on them.
            var groups = atlas
                .ListSpriteGroup.Where(group => group.ListSpriteInfor.Count > 0)
                .DistinctBy(group => group.Tag);
            // The first atlas with a number wins, and enabling again keeps the existing entry.
            IndexSpriteInfo.TryAdd(atlas.Id, groups.ToDictionary(group => group.Tag));
        }
    }

    protected override void OnFrame()
    {
        foreach (int id in _renderIndexs)
        {
            if (GraphicOf(id) is { } graphic)
                Merge(id, graphic);
        }
        _renderIndexs.Clear();
    }

    private static void Store(MeshInfo quads, List<SpriteTagInfo> images, Transform space, bool visible)
    {
        quads.Reset();
        quads.visable = visible;
        foreach (var image in images)
        {
            // Corners arrive in world space, and the mesh needs them in the graphic's own space.
            foreach (var corner in image.Pos)
                quads.Vertices.Add(Utility.TransformWorld2Point(space, corner));
            quads.UVs.AddRange(image.UVs);
        }
    }

    private SpriteGraphic? GraphicOf(int id) =>
        _spriteGraphics.Find(graphic => graphic != null && graphic.m_spriteAsset?.Id == id);

    private MeshInfo QuadsOf(InlineText text, int id)
    {
        if (!_graphicMeshInfo.TryGetValue(id, out var texts))
            _graphicMeshInfo[id] = texts = [];
        if (!texts.TryGetValue(text, out var quads))
            texts[text] = quads = MeshInfo.Take();
        return quads;
    }

    private void Merge(int id, SpriteGraphic graphic)
    {
        // No text has quads left for this atlas, so its graphic gets no mesh.
        if (_graphicMeshInfo.GetValueOrDefault(id) is not { Count: > 0 } texts)
        {
            graphic.MeshInfo = null;
            return;
        }
        var merged = MeshInfo.Take();
        // Hidden texts keep their stored quads but add nothing; if all are hidden, the mesh is
        // empty rather than null.
        foreach (var quads in texts.Values.Where(quads => quads.visable))
        {
            merged.Vertices.AddRange(quads.Vertices);
            merged.UVs.AddRange(quads.UVs);
        }
        graphic.MeshInfo?.Release();
        graphic.MeshInfo = merged;
    }
}
