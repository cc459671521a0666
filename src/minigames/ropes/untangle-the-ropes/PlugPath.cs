namespace VodiveVirovaMiniGame;

/// <summary>
/// The point that holds the rope's near end. While the plug moves, it travels the plug's straight line in every
/// physics step by the time of that step, so the rope is carried the same way however long a person's frames are; at
/// rest it stands where the plug stands.
/// </summary>
public sealed class PlugPath : Component
{
    /// <summary>The plug whose moves the point follows.</summary>
    public Transform? plug;

    private Vector3 from;
    private Vector3 to;
    private float startedAt;
    private float seconds;
    private bool isMoving;

    /// <summary>Sets out from where the point stands now to the target, over the duration, from this frame on.</summary>
    public void Follow(Vector3 target, float duration)
    {
        (from, to, startedAt, seconds, isMoving) = (Transform.Position, target, Time.Elapsed, duration, true);
    }

    /// <summary>Ends a move, and stands where the plug stands.</summary>
    public void Stop()
    {
        isMoving = false;
        Rest();
    }

    /// <summary>Where the point stands at a time of the move.</summary>
    private Vector3 At(float time) =>
        Vector3.Lerp(from, to, seconds > 0 ? Maths.Clamp01((time - startedAt) / seconds) : 1);

    protected override void OnPhysicsStep()
    {
        if (!isMoving)
        {
            Rest();
            return;
        }
        Transform.Position = At(Time.Elapsed);
        isMoving = Time.Elapsed < startedAt + seconds;
    }

    private void Rest()
    {
        if (plug is not null)
            Transform.Position = plug.Position;
    }
}
