namespace ZodizIrira;

/// <summary>
/// Fades a tower while it stands between the camera and the player, so that a player who stacks at the far wall of
/// his tower, or walks behind any tower, is seen whole, with the stack he hands over. The tower comes back solid as
/// soon as he steps out from behind it.
/// </summary>
[ExecutionOrder(AfterTheCamera)]
public sealed class TowerFade : Component, IArenaPart
{
    /// <summary>How much of a faded tower still shows.</summary>
    public const float FadedAlpha = 0.3f;

    private const int AfterTheCamera = 1100;

    public Camera? View;

    [NotSaved]
    private readonly Dictionary<Material, Material> fadedOf = [];

    [NotSaved]
    private readonly Dictionary<MeshRenderer, Material?[]> solid = [];

    private BrickArena? arena;

    public void Join(BrickArena handed) => arena = handed;

    protected override void OnLateFrame()
    {
        if (View is null || arena?.Manager is not { } manager)
            return;
        var figure = manager.player is { } player ? FigureOf(player) : null;
        foreach (var tower in manager.Owner.GetComponentsInChildren<Tower>())
        {
            var parts = Parts(tower).ToList();
            bool hides = figure is { } shown && Hides(tower, parts, shown);
            foreach (var part in parts)
                Show(part, faded: hides);
        }
    }

    /// <summary>Where the player's figure shows on the screen and how far from the camera it stands.</summary>
    private (Rect Box, float Depth)? FigureOf(PlayerManager player)
    {
        var body = player.Transform.Find(FigureSpacing.BodyName);
        if (body is null || !body.Owner.IsActiveInTree)
            return null;
        var box = ScreenBox(
            body.Owner.GetComponentsInChildren<MeshRenderer>().Where(part => part.Owner.IsActiveInTree)
        );
        return box is { } shown ? (shown, View!.WorldToScreenPoint(player.Transform.Position).Z) : null;
    }

    /// <summary>
    /// A tower hides the player when its body covers his figure on the screen and he stands no nearer the camera
    /// than its front wall.
    /// </summary>
    private bool Hides(Tower tower, List<MeshRenderer> parts, (Rect Box, float Depth) figure)
    {
        var shown = parts.Where(part => part.Owner.IsActiveInTree).ToList();
        if (shown.Count == 0 || ScreenBox(shown) is not { } box || !box.Overlaps(figure.Box))
            return false;
        var bounds = shown.Select(part => part.Bounds).Aggregate((all, next) => all.Including(next));
        float front = View!.WorldToScreenPoint(tower.Transform.Position).Z - bounds.Extents.X;
        return figure.Depth > front;
    }

    /// <summary>The meshes of a tower's bodies, the low one of a taken tower too; not its archers.</summary>
    private static IEnumerable<MeshRenderer> Parts(Tower tower)
    {
        var bodies = tower.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var taken = tower.Transform.Parent is { } parent
            ? FindGameObject.FindChild(parent, DATA_NAME.NAME_Tower00)
            : null;
        var low = taken?.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [];
        return bodies.Concat(low).Where(part => !IsArcher(part, tower.Transform));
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

    /// <summary>The box on the screen round the given meshes; nothing when one lies behind the camera.</summary>
    private Rect? ScreenBox(IEnumerable<MeshRenderer> parts)
    {
        var corners = parts.SelectMany(part => part.Bounds.Corners()).Select(View!.WorldToScreenPoint).ToList();
        if (corners.Count == 0 || corners.Any(corner => corner.Z <= 0))
            return null;
        float left = corners.Min(corner => corner.X);
        float bottom = corners.Min(corner => corner.Y);
        return new Rect(left, bottom, corners.Max(corner => corner.X) - left, corners.Max(corner => corner.Y) - bottom);
    }
}
