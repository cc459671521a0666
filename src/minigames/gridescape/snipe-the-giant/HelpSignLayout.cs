namespace KobJuJiJuRen;

/// <summary>
/// Keeps the civilians' calls for help apart on the screen. The people crowd the square, so their signs, all at one
/// height, were drawn over one another.
/// </summary>
public sealed class HelpSignLayout : ScreenLayout
{
    [NotSaved]
    private readonly Dictionary<Transform, float> restHeights = [];

    protected override IEnumerable<Transform> Labels() =>
        Owner
            .GetComponentsInChildren<PeoPleController>()
            .Where(person => !person.isDie && person.help is { Owner.IsActiveInTree: true })
            .Select(person => person.help!.Owner.GetComponent<Text3D>())
            .OfType<Text3D>()
            .Select(sign => sign.Transform);

    protected override void Place(Transform label, ScreenStack stack, Camera camera)
    {
        var sign = label.Owner.GetComponent<Text3D>()!;
        if (!restHeights.TryGetValue(label, out float rest))
            restHeights[label] = rest = label.LocalPosition.Y;
        float step = sign.Height * ScreenStack.StepShare;
        stack.Place(
            raise => label.LocalPosition = label.LocalPosition with { Y = rest + raise * step },
            () => camera.ScreenBox(sign.Bounds)
        );
    }
}
