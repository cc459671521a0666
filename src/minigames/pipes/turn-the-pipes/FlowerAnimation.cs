using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>
/// An end's flower, opened when water reaches it and closed when it is lost. In the newer game the bud shrinks as the
/// blossoms grow; the older one tweens them: the bud sinks away, the leaves spread flat and the blossoms rise, grow
/// and turn half about.
/// </summary>
public sealed class FlowerAnimation : Component, IPipePart
{
    private const float BudHeight = 1;
    private const float BlossomHeight = 0.5f;
    private const float BlossomTurn = 180;
    private const float FoldedLeafTilt = 60;
    private const float LeafSpread = 45;

    public SceneObject? HuaBao;
    public List<SceneObject> Leaf = [];
    public List<SceneObject> Flower = [];
    public float totaltime = 1.5f;

    [NotSaved]
    public bool IsOpen;

    [NotSaved]
    public float progress;

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    private bool Tweened => (level?.Options ?? PipeOptions.New).TweensTheFlower;

    protected override void OnFirstFrame()
    {
        if (Tweened)
            Fold();
        else
            Show();
    }

    public void Open() => Set(open: true);

    public void Close() => Set(open: false);

    private void Set(bool open)
    {
        IsOpen = open;
        if (Tweened)
            TweenTo(open);
    }

    protected override void OnFrame()
    {
        if (Tweened)
            return;
        float step = Time.Delta / totaltime;
        progress = Math.Clamp(progress + (IsOpen ? step : -step), 0, 1);
        Show();
    }

    protected override void OnDestroy()
    {
        foreach (var part in Parts())
            part.Transform.KillTweens();
    }

    private void Show()
    {
        float eased = progress * progress * (3 - 2 * progress);
        HuaBao?.Transform.LocalScale = Vector3.One * (1 - eased);
        foreach (var blossom in Flower)
        {
            blossom.Transform.LocalScale = Vector3.One * eased;
            blossom.Transform.LocalRotation = Quaternion.Euler(0, 0, 180 * eased);
        }
    }

    /// <summary>The closed flower the older game starts from; one of the first two blossoms never shows.</summary>
    private void Fold()
    {
        HuaBao?.Transform.LocalPosition = new Vector3(0, BudHeight, 0);
        if (Flower.Count >= 2)
            Flower[Rng.Range(0, 2)].SetActive(false);
        for (int i = 0; i < Leaf.Count; i++)
            Leaf[i].Transform.LocalRotation = Quaternion.Euler(LeafAngles(i, open: false));
        foreach (var blossom in Flower)
            blossom.Transform.LocalScale = Vector3.Zero;
    }

    // Tweens of an earlier call are left to run: started sooner, they end sooner, so the later call has the last word.
    private void TweenTo(bool open)
    {
        if (HuaBao is { } bud)
        {
            bud.Transform.MoveLocalYTo(open ? 0 : BudHeight, totaltime);
            bud.Transform.ScaleTo(open ? 0 : 1, totaltime);
        }
        for (int i = 0; i < Leaf.Count; i++)
            Leaf[i].Transform.RotateLocalTo(LeafAngles(i, open), totaltime);
        foreach (var blossom in Flower)
        {
            blossom.Transform.MoveLocalYTo(open ? BlossomHeight : 0, totaltime);
            blossom.Transform.ScaleTo(open ? 1 : 0, totaltime);
            blossom.Transform.RotateLocalTo(new Vector3(0, open ? BlossomTurn : 0, 0), totaltime);
        }
    }

    private static Vector3 LeafAngles(int index, bool open) => new(open ? 0 : FoldedLeafTilt, LeafSpread * index, 0);

    private IEnumerable<SceneObject> Parts() => [.. HuaBao is null ? [] : new[] { HuaBao }, .. Leaf, .. Flower];
}
