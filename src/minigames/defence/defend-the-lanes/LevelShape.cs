namespace ZovoDeruzir;

/// <summary>Puts a level's object on the ground layer with a ground box, and its parts on their layers.</summary>
public static class LevelShape
{
    public const int DefaultLayer = 0;
    private const string UnderPart = "Under";
    private static readonly Vector3 KeptCentre = new(4, -6, 8.5f);
    private static readonly Vector3 AddedCentre = new(2, -6, 8.5f);
    private static readonly Vector3 GroundSize = new(25, 1, 100);

    /// <summary>The object's box, or a new one, spans the ground under the level.</summary>
    public static void SetLevel(SceneObject level)
    {
        var box = level.GetComponent<BoxCollider>();
        bool added = box is null;
        box ??= level.AddComponent<BoxCollider>();
        box.Center = added ? AddedCentre : KeptCentre;
        box.Size = GroundSize;
        level.Layer = ZovoDeruzirString.AS_Ground_Layer;
    }

    /// <summary>What lies under the ground keeps to the default layer; everything else is ground.</summary>
    public static void SetLayer(SceneObject level)
    {
        foreach (var part in level.GetComponentsInChildren<Transform>(true))
            part.Owner.Layer = part.Owner.Name.Contains(UnderPart, StringComparison.Ordinal)
                ? DefaultLayer
                : ZovoDeruzirString.AS_Ground_Layer;
    }
}
