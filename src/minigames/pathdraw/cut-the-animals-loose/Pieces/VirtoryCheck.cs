namespace ZevaVirizAdIvevuv;

/// <summary>
/// Watches for the loss: a dead animal, or a rope still whole once the follower has finished. After a long stroke the
/// loss follows a second later; after a tap or a short one the brush is armed again.
/// </summary>
public sealed class VirtoryCheck : Component
{
    private const float LossDelay = 1;

    public Dog[] dog = [];
    public Cat[] cat = [];
    public Mouse[] mouse = [];
    public Rope[] rope = [];
    public PathBrush? brush;
    public bool IsFail;
    public ZevaVirizAdIvevuvEnter? ZevaVirizAdIvevuv;

    protected override void OnCreate()
    {
        ZevaVirizAdIvevuv = ZevaVirizAdIvevuvEnter.Instance;
        cat = Gather<Cat>("Cats");
        mouse = Gather<Mouse>("Mouse");
        dog = Gather<Dog>("Dogs");
        rope = Gather<Rope>("Ropes");
    }

    protected override void OnFirstFrame() => brush = Scenes.Find<PathBrush>();

    protected override void OnFrame()
    {
        if (IsFail || brush is null)
            return;
        if (!ShowsFailure())
            return;
        if (PathBrush.IsLong)
            CallLater(nameof(fail), LossDelay);
        else
        {
            IsFail = false;
            brush.Rearm();
        }
    }

    public void fail() => ZevaVirizAdIvevuv?.Lose();

    private bool ShowsFailure()
    {
        IsFail = dog.Any(d => d.die) || cat.Any(c => c.die) || mouse.Any(m => m.die);
        if (!brush!.create && brush.complete)
            IsFail |= rope.Any(r => r.hang);
        return IsFail;
    }

    private T[] Gather<T>(string group)
        where T : Component => Transform.Find(group)?.Owner.GetComponentsInChildren<T>() ?? [];
}
