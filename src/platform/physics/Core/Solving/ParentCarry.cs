namespace Krin.Engine.Physics;

/// <summary>
/// The way that a body riding its parent still has to go with the parent's move. It is spread over the steps as the
/// parent's walls spread theirs (<see cref="Follower"/>): over as long as the moves come apart, so that where a frame
/// holds several steps the body and the walls around it travel together, and the body is carried once.
/// </summary>
internal sealed class ParentCarry
{
    private Vector3 wayLeft;
    private float timeLeft;
    private float pause = float.PositiveInfinity;
    private double movedAt = double.NegativeInfinity;

    /// <summary>The velocity that carries the body in the step under way, beside its own.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Notes a move of the parent; true when it follows the one before closely enough to be one motion.</summary>
    public bool IsSteady(double clock)
    {
        (pause, movedAt) = ((float)(clock - movedAt), clock);
        return pause <= Follower.LongestPause;
    }

    /// <summary>Adds the way of the parent's latest move, to be gone in the time that its walls take for it.</summary>
    public void Owe(Vector3 way)
    {
        wayLeft += way;
        timeLeft = pause <= Follower.LongestPause ? pause : 0;
    }

    /// <summary>This step's share of the way left, as a velocity.</summary>
    public Vector3 Take(float step)
    {
        if (wayLeft == Vector3.Zero)
            return Velocity = Vector3.Zero;
        var share = timeLeft > step ? wayLeft * (step / timeLeft) : wayLeft;
        (wayLeft, timeLeft) = (wayLeft - share, timeLeft - step);
        return Velocity = share / step;
    }

    /// <summary>Ends the step, and tells the velocity that carried the body in it.</summary>
    public Vector3 EndStep()
    {
        var carried = Velocity;
        Velocity = Vector3.Zero;
        return carried;
    }

    /// <summary>Forgets the way left, for a body placed anew.</summary>
    public void Drop() => (wayLeft, timeLeft, Velocity) = (Vector3.Zero, 0, Vector3.Zero);
}
