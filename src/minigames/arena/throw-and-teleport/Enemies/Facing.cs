namespace DeduzoviRodudi;

/// <summary>
/// How a foe's model shows where it looks: the body never turns, its model does, three quarters towards the viewer so
/// that a face is seen from either side.
/// </summary>
public static class Facing
{
    public const float Right = 135;
    public const float Left = 225;

    /// <summary>Side on to the viewer, looking right or left: a figure that falls back then falls in the plane of play.</summary>
    public const float RightProfile = 90;
    public const float LeftProfile = 270;

    public static float Yaw(float side) => side > 0 ? Right : Left;

    /// <summary>Turns the model to look to a side (1 right, -1 left) over a moment.</summary>
    public static void Turn(Transform? pivot, float side, float seconds)
    {
        if (pivot is null)
            return;
        Tweens.Kill(pivot);
        Tweens
            .To(
                () => pivot.LocalEulerAngles.Y,
                y => pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Y = y },
                Yaw(side),
                seconds
            )
            .WithTarget(pivot);
    }

    /// <summary>
    /// Before a figure dies it turns side on, still looking to its side, so that its death clip, which throws it on
    /// its back, lays it down in the plane of play, where its flat rag doll can follow.
    /// </summary>
    public static void ToProfile(Transform? pivot, float side)
    {
        if (pivot is null)
            return;
        Tweens.Kill(pivot);
        pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Y = side > 0 ? RightProfile : LeftProfile };
    }
}
