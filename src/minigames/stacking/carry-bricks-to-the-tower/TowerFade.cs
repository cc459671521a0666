namespace ZodizIrira;

/// <summary>
/// Fades a tower while it stands between the camera and the player, so that a player who stacks at the far wall of
/// his tower, or walks behind any tower, is seen whole, with the stack he hands over. The archers on its roof fade
/// with it, since from the camera they stand right over a player who stacks there. The tower comes back solid as soon
/// as he steps out from behind it. A tower drawn faded over its own player takes his stack, since he then looks as if
/// he stood inside it.
/// </summary>
[ExecutionOrder(AfterTheCamera)]
public sealed class TowerFade : Component, IArenaPart
{
    /// <summary>How much of a faded tower still shows.</summary>
    public const float FadedAlpha = 0.3f;

    private const int AfterTheCamera = 1100;
    private const int CornerCount = 8;

    public Camera? View;

    [NotSaved]
    private readonly Dictionary<Material, Material> fadedOf = [];

    [NotSaved]
    private readonly Dictionary<MeshRenderer, Material?[]> solid = [];

    // Kept from frame to frame, so that looking at the towers each frame builds nothing.
    [NotSaved]
    private readonly List<Tower> towers = [];

    [NotSaved]
    private readonly List<MeshRenderer> parts = [];

    [NotSaved]
    private readonly List<MeshRenderer> archers = [];

    [NotSaved]
    private readonly List<MeshRenderer> found = [];

    private BrickArena? arena;

    public void Join(BrickArena handed) => arena = handed;

    protected override void OnLateFrame() => Refresh();

    /// <summary>Fades each tower that hides the player now, and shows the others solid.</summary>
    public void Refresh()
    {
        if (View is null || arena?.Manager is not { } manager)
            return;
        var figure = manager.player is { } player ? FigureOf(player) : null;
        towers.Clear();
        manager.Owner.GetComponentsInChildren(towers);
        foreach (var tower in towers)
        {
            CollectParts(tower);
            bool hides = figure is { } shown && Hides(tower, shown);
            tower.FadedOverPlayer = hides;
            foreach (var part in parts)
                Show(part, faded: hides);
            foreach (var archer in archers)
                Show(archer, faded: hides);
        }
    }

    /// <summary>Where the player's figure shows on the screen and how far from the camera it stands.</summary>
    private (Rect Box, float Depth)? FigureOf(PlayerManager player)
    {
        var body = player.Transform.Find(FigureSpacing.BodyName);
        if (body is null || !body.Owner.IsActiveInTree)
            return null;
        found.Clear();
        body.Owner.GetComponentsInChildren(found);
        var box = ScreenBox(found);
        return box is { } shown ? (shown, View!.WorldToScreenPoint(player.Transform.Position).Z) : null;
    }

    /// <summary>
    /// A tower hides the player when its body covers his figure on the screen and he stands no nearer the camera
    /// than its front wall.
    /// </summary>
    private bool Hides(Tower tower, (Rect Box, float Depth) figure)
    {
        if (ScreenBox(parts) is not { } box || !box.Overlaps(figure.Box))
            return false;
        float front = View!.WorldToScreenPoint(tower.Transform.Position).Z - ShownBounds(parts).Extents.X;
        return figure.Depth > front;
    }

    /// <summary>
    /// The meshes of a tower's bodies, the low one of a taken tower too, and apart from them those of its archers: only
    /// the bodies decide whether the tower hides the player.
    /// </summary>
    private void CollectParts(Tower tower)
    {
        parts.Clear();
        archers.Clear();
        found.Clear();
        tower.Owner.GetComponentsInChildren(found, includeInactive: true);
        AddParts(tower);
        if (
            tower.Transform.Parent is { } parent
            && FindGameObject.FindChild(parent, DATA_NAME.NAME_Tower00) is { } taken
        )
        {
            found.Clear();
            taken.Owner.GetComponentsInChildren(found, includeInactive: true);
            AddParts(tower);
        }
    }

    private void AddParts(Tower tower)
    {
        foreach (var part in found)
            (IsArcher(part, tower.Transform) ? archers : parts).Add(part);
    }

    private static bool IsArcher(MeshRenderer part, Transform tower)
    {
        for (var node = part.Transform; node != null && node != tower; node = node.Parent)
            if (node.Owner.Name == DATA_NAME.NAME_Archers)
                return true;
        return false;
    }

    private void Show(MeshRenderer part, bool faded)
    {
        if (faded && !solid.ContainsKey(part))
        {
            solid[part] = part.SharedMaterials;
            part.SharedMaterials = [.. part.SharedMaterials.Select(Faded)];
        }
        else if (!faded && solid.Remove(part, out var materials))
            part.SharedMaterials = materials;
    }

    private Material? Faded(Material? material)
    {
        if (material is null)
            return null;
        if (!fadedOf.TryGetValue(material, out var faded))
        {
            faded = new Material(material) { Name = material.Name + " Faded" }.MakeTransparent();
            faded.Color = material.Color.WithAlpha(material.Color.A * FadedAlpha);
            fadedOf[material] = faded;
        }
        return faded;
    }

    /// <summary>The bounds round the given meshes that are shown.</summary>
    private static Bounds ShownBounds(List<MeshRenderer> meshes)
    {
        Bounds? all = null;
        foreach (var mesh in meshes)
            if (mesh.Owner.IsActiveInTree)
                all = all is { } gathered ? gathered.Including(mesh.Bounds) : mesh.Bounds;
        return all ?? default;
    }

    /// <summary>
    /// The box on the screen round the given meshes that are shown; nothing when there are none or one lies behind the
    /// camera.
    /// </summary>
    private Rect? ScreenBox(List<MeshRenderer> meshes)
    {
        var (min, max, any) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (var mesh in meshes)
        {
            if (!mesh.Owner.IsActiveInTree)
                continue;
            var bounds = mesh.Bounds;
            for (int corner = 0; corner < CornerCount; corner++)
            {
                var point = View!.WorldToScreenPoint(Corner(bounds, corner));
                if (point.Z <= 0)
                    return null;
                (min, max, any) = (
                    Vector2.Min(min, new Vector2(point.X, point.Y)),
                    Vector2.Max(max, new Vector2(point.X, point.Y)),
                    true
                );
            }
        }
        return any ? new Rect(min, max - min) : null;
    }

    private static Vector3 Corner(in Bounds bounds, int corner) =>
        new(
            (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
            (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
            (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
        );
}
