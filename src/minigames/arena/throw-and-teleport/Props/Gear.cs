/*
 * Builds one endless tween on the first frame, starting from where the saw was placed, while every
 * frame adds a little spin on top. Touching the player's own body reports the death with a push
 * direction from the saw to the player.
 */
namespace DeduzoviRodudi;

/// <summary>A spinning saw that slides to and fro: the player who touches it dies.</summary>
public sealed class Gear : PropBase, IContactEnter2D
{
    public const float DegreesASecond = 200;
    private const float Pause = 1.5f;

    public float internalTime = 1;
    public float moveLength = 0.5f;
    public bool startToLeftOrDown;
    public bool isUpDown;
    public TweenSequence? s;

    public void OnContactEnter(Contact2D contact)
    {
        if (PlayerBody(contact.Other.Owner) is { } player)
            player.PlayerDead(FromHereTo(player), LossReasons.Saw);
    }

    protected override void OnFirstFrame()
    {
        float by = startToLeftOrDown ? -moveLength : moveLength;
        var move = isUpDown
            ? Transform.MoveYTo(Transform.Position.Y + by, internalTime)
            : Transform.MoveXTo(Transform.Position.X + by, internalTime);
        s = Tweens.Sequence();
        // The tween is tied to this component, which lets OnDestroy stop the endless loop by the
        // same key.
        s.AppendInterval(Pause)
            .Append(move.WithEase(Ease.Linear))
            .WithLoops(-1, LoopKind.BackAndForth)
            .WithTarget(this);
    }

    /// <summary>
    /// Scaled by frame time, so a frame of 0.02 s turns the saw 4 degrees.
    /// </summary>
    protected override void OnFrame() =>
        Transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(DegreesASecond * Time.Delta))
            * Transform.Rotation;

    protected override void OnDestroy() => Tweens.Kill(this);
}
