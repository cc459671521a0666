using System.Collections.Immutable;

namespace QdCarPark;

/// <summary>
/// An arrow sign that now and then points by itself, and at taps runs through four pointing moves, each accepted
/// only after a rest since the last.
/// </summary>
public sealed class ArrowSign : EnvironmentProp
{
    private const float IdleSeconds = 30;
    private const float LongRest = 2;
    private const float ShortRest = 1;
    private const float Even = 0.5f;

    private static readonly ImmutableArray<string> TapTriggers =
    [
        "Top Arrow First Trigger",
        "Top Arrow Second Trigger",
        "Top Arrow Third Trigger",
        "Top Arrow Fourth Trigger",
    ];

    [NotSaved]
    public int taps;

    private float idleTime;
    private float tapTime;
    private RandomStream? random;

    protected override void OnEnable() => (taps, idleTime, tapTime) = (0, Time.Elapsed, Time.Elapsed);

    protected override void OnFrame()
    {
        if (Time.Elapsed - idleTime < IdleSeconds)
            return;
        idleTime = Time.Elapsed;
        random ??= Rng.NewStream();
        if (random.Value <= Even)
            Play(random.Value > Even ? "Bottom Arrow Trigger" : "Middle Arrow Trigger");
    }

    public override void Tap()
    {
        float rest = taps is 0 or 3 ? LongRest : ShortRest;
        if (Time.Elapsed - tapTime < rest)
            return;
        tapTime = Time.Elapsed;
        Play(TapTriggers[taps]);
        taps = (taps + 1) % TapTriggers.Length;
    }
}
