namespace KobJuJiJuRen;

/// <summary>
/// Lays out labels that hang in the world so that none is drawn over another: each frame, after everything has
/// moved, the label nearest the camera keeps its place and those behind it rise until they are clear.
/// </summary>
public abstract class ScreenLayout : Component, ISnipePart
{
    [NotSaved]
    private readonly ScreenStack stack = new();

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnLateFrame()
    {
        if (level?.gameCamera is not { } camera)
            return;
        stack.Begin(KeptClear(level));
        foreach (
            var label in Labels().OrderBy(label => Vector3.DistanceSquared(label.Position, camera.Transform.Position))
        )
            Place(label, stack, camera);
    }

    /// <summary>Where the display shows what a person reads, which no label may cover.</summary>
    protected virtual IEnumerable<Rect> KeptClear(LevelEnter level) => [];

    /// <summary>The labels shown now.</summary>
    protected abstract IEnumerable<Transform> Labels();

    /// <summary>Puts one label where it rests, or above it when one nearer already takes that place.</summary>
    protected abstract void Place(Transform label, ScreenStack stack, Camera camera);
}
