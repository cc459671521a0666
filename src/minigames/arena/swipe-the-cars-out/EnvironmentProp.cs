namespace QdCarPark;

/// <summary>
/// A prop beside the lot that a tap reaches. Its reactions are named triggers of its animation, when it has one; the
/// model rocks on each so that the reaction shows either way.
/// </summary>
public abstract class EnvironmentProp : Component
{
    private const float RockSeconds = 0.18f;
    private const float RockDegrees = 12;

    public Animator? animator;
    public Transform? model;

    /// <summary>The trigger played last, for whoever watches the prop.</summary>
    [NotSaved]
    public string? lastTrigger;

    public abstract void Tap();

    protected void Play(string trigger)
    {
        lastTrigger = trigger;
        animator?.SetTrigger(trigger);
        if (model is not { } part)
            return;
        var rest = part.LocalEulerAngles;
        Tweens
            .Sequence()
            .Append(Turn(part, rest + new Vector3(0, 0, RockDegrees)))
            .Append(Turn(part, rest - new Vector3(0, 0, RockDegrees)))
            .Append(Turn(part, rest));
    }

    private static Tween Turn(Transform part, Vector3 angles) =>
        Tweens.To(() => part.LocalEulerAngles, v => part.LocalEulerAngles = v, angles, RockSeconds);
}
