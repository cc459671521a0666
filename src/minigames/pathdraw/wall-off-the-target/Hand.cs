namespace ZirEvirIdi;

/// <summary>
/// A hand that shows how to draw: it slides to the end of its line and starts over, again and again, and goes with
/// its line once a stroke is being laid.
/// </summary>
public sealed class Hand : Component
{
    private static readonly Vector3 SlideEnd = new(0.325f, -0.4f, 1.5f);
    private const float SlideSeconds = 1.5f;
    private const float RestSeconds = 0.5f;

    public SceneObject? line;

    [NotSaved]
    public Tween? sliding;

    protected override void OnFirstFrame()
    {
        // A tween inside a sequence plays once for each pass of the sequence, which is what repeats.
        var slide = Tweens
            .To(() => Transform.LocalPosition, at => Transform.LocalPosition = at, SlideEnd, SlideSeconds)
            .WithEase(Ease.Linear);
        sliding = Tweens
            .Sequence()
            .Append(slide)
            .AppendInterval(RestSeconds)
            .WithLoops(Tween.Endless, LoopKind.Restart)
            .WithTarget(this);
    }

    protected override void OnFrame()
    {
        if (!DrawLines.isdown)
            return;
        sliding?.Kill();
        line?.SetActive(false);
        Owner.SetActive(false);
    }

    protected override void OnDestroy() => sliding?.Kill();
}
