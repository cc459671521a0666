namespace VozaRezi;

/// <summary>
/// The player's race camera rig: from behind and above, on the middle of the course rather than on the player, so
/// that the four lanes stay in the picture from the start line on, leaning aside only when the player goes out past
/// its lane towards a ground's side; it goes no further than the finish.
/// </summary>
public sealed class RaceCamera : Component
{
    private const float Smoothing = 6;

    /// <summary>
    /// How far from the course's middle the player may go, out to the middle of an outer lane, before the rig leans
    /// after it; so the start shows the four runners as they stand, and a player at a ground's side stays whole in
    /// the picture, its ball too.
    /// </summary>
    private const float SideFree = Course.GroundWidth / 2 - Course.LaneWidth / 2;

    /// <summary>How far the rig leans for each unit that the player goes beyond that.</summary>
    private const float SideLean = 1.5f;

    public Vector3 offset = new(0, 8.5f, -12.5f);

    /// <summary>Degrees below the horizon it looks: low enough that the far end of the course lies below the screen's top bar.</summary>
    public float pitch = 24;

    /// <summary>Where the rig is, kept apart from the player it hangs under, whose side steps it does not take.</summary>
    [NotSaved]
    private Vector3? at;

    /// <summary>Along the course only, on its middle, and no further than the finish.</summary>
    private readonly FollowMotion motion = new() { Rate = Smoothing, Tracks = FollowAxes.Z };

    public void Follow(Vector3 player, float finishZ)
    {
        (motion.Offset, motion.Most) = (offset, new Vector3(float.PositiveInfinity, float.PositiveInfinity, finishZ));
        var target = motion.GoalFor(player, Quaternion.Identity);
        target.X += SideLean * MathF.Sign(player.X) * MathF.Max(0, MathF.Abs(player.X) - SideFree);
        at = at is { } was ? motion.Towards(was, target, Time.UnscaledDelta) : target;
        Transform.Position = at.Value;
        var down = pitch * Maths.DegreesToRadians;
        Transform.Rotation = Quaternion.LookRotation(new Vector3(0, -MathF.Sin(down), MathF.Cos(down)));
    }
}
