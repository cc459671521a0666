namespace Krin.Engine.Physics;

/// <summary>
/// Leads a carrier after a transform that the game moves. Steady motion becomes velocity, so that it carries and
/// pushes dynamic bodies as a real wall would; a jump is a teleport and flings nothing.
/// </summary>
internal sealed class Follower
{
    /// <summary>Moves further apart than this, in seconds, are not one motion.</summary>
    public const float LongestPause = 0.07f;
    public const float LongestFirstMove = 0.25f;
    private const float LongestSteadyMove = 1;
    public const float WidestTurn = MathF.PI / 3;

    private readonly Dynamics dynamics;
    private Pose target;
    private double aimedAt = double.NegativeInfinity;
    private float timeLeft;
    private bool isGliding;

    public Follower(Dynamics dynamics, Carrier carrier, Pose pose)
    {
        this.dynamics = dynamics;
        Carrier = carrier;
        carrier.Pose = target = pose;
    }

    public Carrier Carrier { get; }

    public Vector3 Velocity => isGliding ? Carrier.Velocity : Vector3.Zero;

    /// <param name="size">Large things may move further in a step and still count as moving steadily.</param>
    /// <param name="isDriven">The game asked for a move, so it is one however far it goes.</param>
    /// <returns>Whether the carrier jumped.</returns>
    public bool Aim(Pose pose, float size, bool isDriven)
    {
        if (pose == target)
            return false;

        var pause = (float)(dynamics.Clock - aimedAt);
        var isSteady = pause <= LongestPause;
        var reach = isSteady ? MathF.Max(LongestSteadyMove, size) : LongestFirstMove;
        var glides =
            isDriven
            || (
                Vector3.Distance(target.Position, pose.Position) <= reach && target.TurnTo(pose).Length() <= WidestTurn
            );
        (target, aimedAt) = (pose, dynamics.Clock);

        Carrier.Kind = BodyKind.Kinematic;
        if (!glides)
        {
            Carrier.Pose = pose;
            timeLeft = 0;
            return true;
        }

        // Where there are several steps to a frame, the move is spread over them.
        timeLeft = isSteady ? pause : 0;
        timeLeft = MathF.Max(timeLeft, float.Epsilon);
        if (!isGliding)
            dynamics.StartGliding(this);
        isGliding = true;
        return false;
    }

    /// <returns>False once the carrier has arrived and stands still.</returns>
    public bool Glide(float step)
    {
        if (!isGliding)
            return false;
        if (timeLeft <= 0)
        {
            Carrier.SetMotion(Vector3.Zero, Vector3.Zero);
            return isGliding = false;
        }

        var pose = Carrier.Pose;
        var time = MathF.Max(timeLeft, step);
        Carrier.SetMotion((target.Position - pose.Position) / time, pose.TurnTo(target) / time);
        timeLeft -= step;
        return true;
    }

    public void Stop() => isGliding = false;
}
