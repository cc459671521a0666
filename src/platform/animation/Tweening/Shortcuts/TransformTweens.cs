/*
 * Moves, scales, turns, punches and shakes a transform over time. Moves, scalings and turns to a
 * quaternion are made as ValueTween objects, which accept From and Reversed and otherwise read
 * their start when the delay ends. Turns by angles, jumps, punches and shakes come back as plain
 * Tween, without those two. A punch or shake adds its offsets to a rest value read after the
 * delay, and so overwrites what other code writes to the same local property meanwhile.
 */
namespace Krin.Engine.Motion;

/// <summary>Tweens of a transform. Each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Sets the rate for punches and shakes alike. In a punch, swings alternate between the full
    /// punch and a recoil, which is the elasticity clamped to 0 to 1 and negated: a punch of 2 with
    /// elasticity 0.5 reaches 2 and then -1 from rest, before fading is applied. Default arguments
    /// are compiled into the caller, so other assemblies need a rebuild to see a new number.
    /// </summary>
    private const int DefaultVibrato = 10;
    /// <summary>
    /// Degrees, for shakes alone: the swings of a punch stay on the line of the punch vector and
    /// take no such setting.
    /// </summary>
    private const float DefaultRandomness = 90;
    /// <summary>
    /// Shared by FollowPath and FollowLocalPath, so a path is measured alike in both spaces unless
    /// the caller says otherwise.
    /// </summary>
    private const int DefaultResolution = 10;

    /// <summary>
    /// The end is a world position and each step writes it anew, so a moving parent does not carry
    /// the transform along meanwhile. With Relative, an end of (0, 3, 0) from (1, 2, 0) finishes at
    /// (1, 5, 0).
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Maths, PositionAccess>(new(transform, isLocal: false), end, duration).Of(
            transform
        );

    /// <summary>
    /// Each write reads the whole position again and swaps in X, so Y and Z still follow a parent,
    /// other code or a MoveYTo running beside it. A MoveTo on the same transform writes X as well,
    /// and the later write shows.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.Position.X,
                value => transform.Position = transform.Position.WithX(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> MoveYTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.Position.Y,
                value => transform.Position = transform.Position.WithY(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> MoveZTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.Position.Z,
                value => transform.Position = transform.Position.WithZ(value),
                end,
                duration
            )
            .Of(transform);

    /// <summary>
    /// The end is measured in the parent's space, so the transform still rides along when the
    /// parent moves or turns during the tween. Without a parent this matches MoveTo.
    /// </summary>
    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Maths, PositionAccess>(new(transform, isLocal: true), end, duration).Of(
            transform
        );

    /// <summary>
    /// X runs along the parent's axis: under a parent turned 90 degrees about Y, this moves the
    /// transform along world Z.
    /// </summary>
    public static ValueTween<float> MoveLocalXTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalPosition.X,
                value => transform.LocalPosition = transform.LocalPosition.WithX(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> MoveLocalYTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalPosition.Y,
                value => transform.LocalPosition = transform.LocalPosition.WithY(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> MoveLocalZTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalPosition.Z,
                value => transform.LocalPosition = transform.LocalPosition.WithZ(value),
                end,
                duration
            )
            .Of(transform);

    /// <summary>
    /// Scale is relative to the parent: under a parent scaled by 2, an end of 3 on each axis shows
    /// as 6 in the world.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).Of(transform);

    /// <summary>
    /// Keeps the other two axes as they are at each write, so the three axis tweens can run
    /// together with different durations or eases.
    /// </summary>
    public static ValueTween<float> ScaleXTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalScale.X,
                value => transform.LocalScale = transform.LocalScale.WithX(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> ScaleYTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalScale.Y,
                value => transform.LocalScale = transform.LocalScale.WithY(value),
                end,
                duration
            )
            .Of(transform);

    public static ValueTween<float> ScaleZTo(this Transform transform, float end, float duration) =>
        Tweens
            .To(
                () => transform.LocalScale.Z,
                value => transform.LocalScale = transform.LocalScale.WithZ(value),
                end,
                duration
            )
            .Of(transform);

    /// <summary>
    /// Gives the three axes one end value, not a common factor, so an uneven scale loses its
    /// proportions: (1, 2, 4) with an end of 2 arrives at (2, 2, 2). With Relative the 2 is added
    /// to each axis, giving (3, 4, 6).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>
    /// The angles and the kind go to TurnTween unconverted, because a quaternion would lose the way
    /// round: 360 degrees about one axis is the same orientation as 0.
    /// </summary>
    public static Tween RotateTo(
        this Transform transform,
        Vector3 angles,
        float duration,
        TurnKind kind = TurnKind.Shortest
    ) =>
        new TurnTween(() => transform.Rotation, value => transform.Rotation = value, angles, kind, duration).WithTarget(
            transform
        );

    /// <summary>
    /// Heads for an orientation, so the end cannot ask for a full turn. TurnToFace comes through
    /// here with a direction worked out at the call, so movement during a delay is not followed.
    /// When the point equals the position it passes the present rotation, as a zero vector gives no
    /// direction.
    /// </summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion end, float duration) =>
        Tweens.To(() => transform.Rotation, value => transform.Rotation = value, end, duration).Of(transform);

    /// <summary>
    /// The angles are relative to the parent, so the transform keeps turning with its parent while
    /// this plays, where RotateTo holds a world rotation.
    /// </summary>
    public static Tween RotateLocalTo(
        this Transform transform,
        Vector3 angles,
        float duration,
        TurnKind kind = TurnKind.Shortest
    ) =>
        new TurnTween(
            () => transform.LocalRotation,
            value => transform.LocalRotation = value,
            angles,
            kind,
            duration
        ).WithTarget(transform);

    public static ValueTween<Quaternion> RotateLocalTo(this Transform transform, Quaternion end, float duration) =>
        Tweens.To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, duration).Of(transform);

    /// <summary>Turns to face a point as it is seen from where the transform stands now.</summary>
    public static Tween TurnToFace(this Transform transform, Vector3 point, float duration) =>
        transform.RotateTo(
            point == transform.Position ? transform.Rotation : Quaternion.LookRotation(point - transform.Position),
            duration
        );

    /// <summary>
    /// The linear ease is only a starting choice: a WithEase chained later replaces it, and a curve
    /// given there takes precedence over the ease kind.
    /// </summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float height, int jumps, float duration) =>
        new JumpTween(() => transform.Position, value => transform.Position = value, end, height, jumps, duration)
            .WithEase(Ease.Linear)
            .WithTarget(transform);

    /// <param name="resolution">How many samples measure each leg of a curved path.</param>
    public static PathTween FollowPath(
        this Transform transform,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathKind kind = PathKind.Linear,
        int resolution = DefaultResolution
    ) => new(transform, waypoints, duration, kind, resolution, isLocal: false);

    /// <summary>
    /// Jumps in the parent's space: on a moving platform the transform lands on the given spot of
    /// the platform, where JumpTo aims at a fixed point in the world.
    /// </summary>
    public static Tween JumpLocalTo(this Transform transform, Vector3 end, float height, int jumps, float duration) =>
        new JumpTween(
            () => transform.LocalPosition,
            value => transform.LocalPosition = value,
            end,
            height,
            jumps,
            duration
        )
            .WithEase(Ease.Linear)
            .WithTarget(transform);

    /// <param name="resolution">How many samples measure each leg of a curved path.</param>
    public static PathTween FollowLocalPath(
        this Transform transform,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathKind kind = PathKind.Linear,
        int resolution = DefaultResolution
    ) => new(transform, waypoints, duration, kind, resolution, isLocal: true);

    /// <summary>Strikes out by an offset and springs back.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">From 0 to 1: how far it swings past its rest on the way back.</param>
    public static Tween PunchPosition(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = 1
    ) =>
        WobbleTween
            .Punch(
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                punch,
                duration,
                vibrato,
                elasticity
            )
            .WithTarget(transform);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchRotation(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = 1
    ) =>
        WobbleTween
            .Punch(
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                punch,
                duration,
                vibrato,
                elasticity
            )
            .WithTarget(transform);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchScale(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = 1
    ) =>
        WobbleTween
            .Punch(
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                punch,
                duration,
                vibrato,
                elasticity
            )
            .WithTarget(transform);

    /// <summary>Shakes at random and comes to rest where it began.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    public static Tween ShakePosition(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) =>
        WobbleTween
            .Shake(
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                strength,
                duration,
                vibrato,
                randomness,
                fadeOut
            )
            .WithTarget(transform);

    /// <inheritdoc cref="ShakePosition"/>
    public static Tween ShakeRotation(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) =>
        WobbleTween
            .Shake(
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                strength,
                duration,
                vibrato,
                randomness,
                fadeOut
            )
            .WithTarget(transform);

    /// <inheritdoc cref="ShakePosition"/>
    public static Tween ShakeScale(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) =>
        WobbleTween
            .Shake(
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                strength,
                duration,
                vibrato,
                randomness,
                fadeOut
            )
            .WithTarget(transform);

    /// <summary>Kills the tweens whose target is this object.</summary>
    public static void KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);
}
