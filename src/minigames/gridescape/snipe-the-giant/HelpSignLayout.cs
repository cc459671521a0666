namespace KobJuJiJuRen;

/// <summary>
/// Keeps the civilians' calls for help apart on the screen. The people crowd the square, so their signs, all at one
/// height, were drawn over one another; each frame the nearest sign keeps its place and every sign behind it rises
/// until it is clear of those already placed.
/// </summary>
public sealed class HelpSignLayout : Component, ISnipePart
{
    [NotSaved]
    private readonly Dictionary<Transform, float> restHeights = [];

    [NotSaved]
    private readonly ScreenStack stack = new();

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnLateFrame()
    {
        if (level?.gameCamera is not { } camera)
            return;
        stack.Begin();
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
        float step = sign.Height * ScreenStack.StepShare;
        stack.Place(
            raise => transform.LocalPosition = transform.LocalPosition with { Y = rest + raise * step },
            () => ScreenStack.ScreenBox(ScreenStack.Corners(sign.Bounds), camera)
        );
    }
}
