namespace CardLanes;

/// <summary>The look codes of a unit.</summary>
public static class Looks
{
    public const int Normal = 0;
    public const int Dead = 1;
    public const int PlacementAllowed = 2;
    public const int UpgradeCandidate = 3;
    public const int PlacementRefused = 4;
    public const int SpellTarget = 5;

    /// <summary>The material of a look that covers every node alike, or none for normal, the split upgrade look and unknown codes.</summary>
    public static Material? Whole(CjControle? units, int num) =>
        num switch
        {
            Dead => Material(units, 0),
            PlacementAllowed => Material(units, 1),
            PlacementRefused => Material(units, 3),
            SpellTarget => Material(units, 4),
            _ => null,
        };

    public static Material? Material(CjControle? units, int index) => Pick(units?.typematers, index);

    public static Material? Upgrade(CjControle? units, int index) => Pick(units?.upmaters, index);

    /// <summary>Every mesh renderer of a node and below it.</summary>
    public static MeshRenderer[] Renderers(Transform? node) =>
        node is null ? [] : [.. node.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];

    /// <summary>Puts a material on every renderer of the nodes, or each renderer's own where none is given.</summary>
    public static void Paint(
        IEnumerable<Transform?> nodes,
        Material? material,
        Dictionary<MeshRenderer, Material[]> own
    )
    {
        foreach (var node in nodes)
        foreach (var renderer in Renderers(node))
            if (material is not null)
                renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(_ => material)];
            else if (own.TryGetValue(renderer, out var kept))
                renderer.SharedMaterials = kept;
    }

    /// <summary>The materials of every renderer of the nodes, as they are now.</summary>
    public static Dictionary<MeshRenderer, Material[]> Remember(IEnumerable<Transform?> nodes)
    {
        var own = new Dictionary<MeshRenderer, Material[]>();
        foreach (var node in nodes)
        foreach (var renderer in Renderers(node))
            own[renderer] = [.. renderer.SharedMaterials.Select(material => material!)];
        return own;
    }

    private static Material? Pick(Material[]? materials, int index) =>
        materials is not null && index < materials.Length ? materials[index] : null;
}
