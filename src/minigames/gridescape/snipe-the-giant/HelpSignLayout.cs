namespace KobJuJiJuRen;

/// <summary>
/// Keeps the civilians' calls for help apart on the screen. The people crowd the square, so their signs, all at one
/// height, were drawn over one another; each frame the nearest sign keeps its place and every sign behind it rises
/// a step at a time until it is clear of those already placed.
/// </summary>
public sealed class HelpSignLayout : Component, ISnipePart
{
    /// <summary>How far a sign rises for each step, in its own heights.</summary>
    private const float StepShare = 1.1f;

    private const int Steps = 5;

    [NotSaved]
    private readonly Dictionary<Transform, float> restHeights = [];

    [NotSaved]
    private readonly List<Rect> placed = [];

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnLateFrame()
    {
        if (level?.gameCamera is not { } camera)
            return;
        placed.Clear();
        foreach (
            var sign in Signs()
                .OrderBy(sign => Vector3.DistanceSquared(sign.Transform.Position, camera.Transform.Position))
        )
            Place(sign, camera);
    }

    private IEnumerable<Text3D> Signs() =>
        Owner
            .GetComponentsInChildren<PeoPleController>()
            .Where(person => !person.isDie && person.help is { Owner.IsActiveInTree: true })
            .Select(person => person.help!.Owner.GetComponent<Text3D>())
            .OfType<Text3D>();

    private void Place(Text3D sign, Camera camera)
    {
        var transform = sign.Transform;
        if (!restHeights.TryGetValue(transform, out float rest))
            restHeights[transform] = rest = transform.LocalPosition.Y;
        float step = sign.Height * StepShare;
        Rect? box = null;
        for (int raise = 0; raise < Steps; raise++)
        {
            transform.LocalPosition = transform.LocalPosition with { Y = rest + raise * step };
            box = ScreenBox(sign, camera);
            if (box is not { } shown || !placed.Any(other => other.Overlaps(shown)))
                break;
        }
        if (box is { } kept)
            placed.Add(kept);
    }

    /// <summary>Where the sign is drawn on the screen, or nothing when any of it is behind the camera.</summary>
    private static Rect? ScreenBox(Text3D sign, Camera camera)
    {
        var bounds = sign.Bounds;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, screen.XY), Vector2.Max(high, screen.XY));
        }
        return Rect.FromMinMax(low, high);
    }
}
