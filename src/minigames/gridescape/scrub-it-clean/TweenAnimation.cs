namespace Chores;

/// <summary>
/// A motion set up in the template that a stage plays as it leaves and as it arrives: a hop with a turn about the
/// vertical axis, which ends where it began.
/// </summary>
public sealed class TweenAnimation : Component
{
    public float duration = 0.8f;
    public float hopHeight = 0.6f;
    public float spin = 360;

    /// <summary>Called at the end of every play; what is added stays for later plays.</summary>
    [NotSaved]
    public Action? onComplete;

    [NotSaved]
    private Tween? running;

    public bool IsPlaying => running is { IsPlaying: true };

    public void Play()
    {
        running?.Kill(complete: true);
        var start = Transform.LocalPosition;
        var angles = Transform.LocalEulerAngles;
        var hop = Transform.JumpLocalTo(start, hopHeight, 1, duration);
        var turn = Transform
            .RotateLocalTo(angles + new Vector3(0, spin, 0), duration, TurnKind.Full)
            .WithEase(Ease.InOutQuad);
        running = Tweens.Sequence().Append(hop).Join(turn).OnComplete(() => onComplete?.Invoke());
    }

    protected override void OnDestroy() => running?.Kill();
}
