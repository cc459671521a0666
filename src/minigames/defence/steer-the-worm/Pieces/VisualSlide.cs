namespace VoRevaRodi;

/// <summary>
/// Moves an object at once and lets its visual child catch up: game logic reads the object's cell while the picture
/// slides after it. A new slide does not stop an earlier one.
/// </summary>
public sealed class VisualSlide
{
    private Routine? routine;
    private Tween? tween;
    private Vector3? restOffset;

    public void MoveTo(Component owner, Transform? visual, float x, float y, Ease? ease, float delay, float duration)
    {
        var kept = visual?.Position;
        // A visual that its template places off the object's centre keeps that place when it comes to rest.
        restOffset ??= visual?.LocalPosition;
        owner.Transform.Position = new Vector3(x, y, 0);
        if (visual is null || kept is not { } from || !owner.Owner.IsActiveInTree)
            return;
        visual.Position = from;
        routine = owner.StartRoutine(Slide(owner.Transform, visual, ease, delay, duration));
    }

    /// <summary>Stops the slide where it is, without finishing it.</summary>
    public void Kill(Component owner)
    {
        owner.StopRoutine(routine);
        tween?.Kill(complete: false);
        (routine, tween) = (null, null);
    }

    private IEnumerator Slide(Transform target, Transform visual, Ease? ease, float delay, float duration)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var slide = visual.MoveTo(target.Position + (restOffset ?? Vector3.Zero), duration);
        tween = ease is { } kind ? slide.WithEase(kind) : slide;
    }
}
