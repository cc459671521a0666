/*
 * Shows one of a cell's two markers with an endless pulse, or neither; onPlay starts the pulse and
 * onClear stops it.
 */
namespace ZoveRerar;

/// <summary>An empty cell, with the marker that pulses under the pointer: placing or removing.</summary>
public sealed class Plane : Component
{
    private const float PulseScale = 17;
    private const float RestScale = 15;
    private const float PulseSeconds = 1.4f;

    public SceneObject? ObjPlace;
    public SceneObject? ObjDestory;

    protected override void OnCreate() => Hide();

    public void onPlay(GameMode gameMode)
    {
        Hide();
        var (shown, other) = gameMode switch
        {
            GameMode.Place => (ObjPlace, ObjDestory),
            GameMode.Remove => (ObjDestory, ObjPlace),
            _ => (null, null),
        };
        // The marker of the other mode may still hold an endless pulse from an earlier call.
        if (other is not null)
            Tweens.Kill(other.Transform);
        if (shown is null)
            return;
        shown.SetActive(true);
        // Ends an earlier pulse on the same marker, so that repeated calls do not stack sequences
        // on one scale.
        Tweens.Kill(shown.Transform);
        // One round takes 2.8 seconds, half up to 17 and half back to 15. The target ties the
        // sequence to the marker, which is how Tweens.Kill finds it.
        Tweens
            .Sequence()
            .Append(shown.Transform.ScaleTo(PulseScale, PulseSeconds))
            .Append(shown.Transform.ScaleTo(RestScale, PulseSeconds))
            .WithLoops(Tween.Endless)
            .WithTarget(shown.Transform);
    }

    public void onClear()
    {
        foreach (var marker in new[] { ObjPlace, ObjDestory })
            if (marker is not null)
                Tweens.Kill(marker.Transform);
        Hide();
    }

    private void Hide()
    {
        ObjPlace?.SetActive(false);
        ObjDestory?.SetActive(false);
    }
}
