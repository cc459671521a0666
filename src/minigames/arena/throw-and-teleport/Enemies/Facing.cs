namespace DeduzoviRodudi;

/// <summary>
/// How a foe's model shows where it looks: the body never turns, its model does, three quarters towards the viewer so
/// that a face is seen from either side.
/// </summary>
public static class Facing
{
    public const float Right = 135;
    public const float Left = 225;
    public const float Viewer = 180;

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

    /// <summary>Before a figure goes limp it turns to the viewer, so that its parts fall in the plane of play.</summary>
    public static void ToViewer(Transform? pivot)
    {
        if (pivot is null)
            return;
        Tweens.Kill(pivot);
        pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Y = Viewer };
    }
}
