namespace ZevaVirizAdIvevuv;

/// <summary>
/// Watches for the loss: a dead animal, or a rope still whole once the follower has finished. After a long stroke the
/// loss follows a second later; after a tap or a short one the brush is armed again.
/// </summary>
public sealed class VirtoryCheck : Component, IRopePart
{
    private const float LossDelay = 1;

    // A dog held by a stop zone or a stand goes on only if it lands anew, which nothing on a level's floor makes it do.
    private const float HeldForGood = 2;

    // What the person is told of a loss.
    // The dot also meets an animal that falls across its way once its rope is cut, where no line was drawn.
    public const string LineTouched =
        "The dot ran into an animal. Keep your line clear of the animals, and of where they fall once cut.";
    public const string CatCaught = "A dog caught a cat. Give the cat time to get away before the dog falls.";
    public const string MouseCaught = "A mouse was caught. Let it run home before the others fall.";

    // The dot sets off from the line's second point, so a quick line begun at a rope can pass it by.
    public const string RopeLeft =
        "A rope was left whole. The dot sets off a little way along your line: begin it before the first rope, "
        + "and cross every rope.";

    // A stone that the dot runs into ends its run there, with the ropes beyond it still whole.
    public const string StoneStopped =
        "A stone stopped the dot before it reached every rope. Take your line over the stone, above the beam.";
    public const string DogHeld =
        "A dog reached the gate before the cats had gone by, and the gate holds it. Let the dogs fall later.";
    public const string DogHeldByStand =
        "A dog reached the crate before the crate's own dog had landed on it, and the crate holds it. "
        + "Cut the crate's dog first, and the others later.";

    public Dog[] dog = [];
    public Cat[] cat = [];
    public Mouse[] mouse = [];
    public Rope[] rope = [];
    public PathBrush? brush;
    private Stop[] stops = [];
    private Stand[] stands = [];
    private float heldFor;
    public bool IsFail;
    public ZevaVirizAdIvevuvEnter? ZevaVirizAdIvevuv;

    public void Join(RopeLevel level) => ZevaVirizAdIvevuv = level.Entry;

    protected override void OnCreate()
    {
        cat = Gather<Cat>("Cats");
        mouse = Gather<Mouse>("Mouse");
        dog = Gather<Dog>("Dogs");
        rope = Gather<Rope>("Ropes");
    }

    protected override void OnFirstFrame()
    {
        brush = Scenes.Find<PathBrush>();
        var level = Transform.Parent?.Owner ?? Owner;
        (stops, stands) = (level.GetComponentsInChildren<Stop>(), level.GetComponentsInChildren<Stand>());
    }

    protected override void OnFrame()
    {
        if (IsFail || brush is null)
            return;
        if (!ShowsFailure())
            return;
        if (this.StrokeIsLong())
            CallLater(nameof(fail), LossDelay);
        else
        {
            IsFail = false;
            brush.Rearm();
        }
    }

    public void fail() => ZevaVirizAdIvevuv?.Context.Lose(Reason());

    /// <summary>
    /// Why the try failed, told by the first dead animal, dogs first, else the rope left whole. An eaten animal is gone
    /// by now; one that the line touched lies where it died. A dot that a stone stopped leaves the brush's count of
    /// followers at one, where a run to the line's end sets it back to none.
    /// </summary>
    private string Reason() =>
        dog.Any(d => d.die) ? LineTouched
        : cat.FirstOrDefault(c => c.die) is { } deadCat ? (deadCat.IsAlive ? LineTouched : CatCaught)
        : mouse.FirstOrDefault(m => m.die) is { } deadMouse ? (deadMouse.IsAlive ? LineTouched : MouseCaught)
        : rope.Any(r => r.hang) ? (brush?.starNum == 1 ? StoneStopped : RopeLeft)
        : stands.Any(stand => IsHeld(stand.held)) ? DogHeldByStand
        : DogHeld;

    private bool ShowsFailure()
    {
        IsFail = dog.Any(d => d.die) || cat.Any(c => c.die) || mouse.Any(m => m.die);
        if (!brush!.create && brush.complete)
            IsFail |= rope.Any(r => r.hang) || DogHeldForGood();
        return IsFail;
    }

    /// <summary>Whether, with every rope cut, a dog has stood held at a stop zone or a stand for a while.</summary>
    private bool DogHeldForGood()
    {
        bool held = stops.Any(stop => IsHeld(stop.held)) || stands.Any(stand => IsHeld(stand.held));
        heldFor = held ? heldFor + Time.Delta : 0;
        return heldFor >= HeldForGood;
    }

    private static bool IsHeld(IEnumerable<Animal> animals) =>
        animals.Any(animal => animal is Dog && animal.IsAlive && !animal.die && !animal.canMove);

    private T[] Gather<T>(string group)
        where T : Component => Transform.Find(group)?.Owner.GetComponentsInChildren<T>() ?? [];
}
