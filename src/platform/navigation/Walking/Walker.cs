using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>Walks its object along a path, after the frame steps, and makes room for other walkers.</summary>
public abstract class Walker : Component
{
    /// <summary>Takes the last stride just inside the stopping distance, where rounding could leave it just outside.</summary>
    private const float Overshoot = 1e-3f;

    private int nextCorner;
    private float pace;

    private protected Walker() { }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 20;

    /// <summary>In degrees a second. Zero leaves the rotation to the game.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>The room that it takes among other walkers.</summary>
    public float Radius { get; set; } = 0.5f;

    public float StoppingDistance { get; set; }

    public bool AvoidsOthers { get; set; } = true;

    /// <summary>A stopped walker keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    public NavPath Path { get; private set; } = NavPath.Invalid;

    /// <summary>Whether some of the path is still ahead.</summary>
    public bool HasPath => nextCorner < Path.Corners.Count;

    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, Transform.Position);
            for (var i = nextCorner; i < Path.Corners.Count; from = Path.Corners[i++])
                distance += Level(Path.Corners[i] - from).Length();
            return distance;
        }
    }

    /// <summary>The normal of the plane in which it walks.</summary>
    internal virtual Vector3 Up => Vector3.Up;

    /// <summary>Gets ready for a frame's walk.</summary>
    /// <returns>False when it has nothing to stand on.</returns>
    internal abstract bool Prepare();

    internal Vector3 Level(Vector3 move) => move - Up * Vector3.Dot(move, Up);

    /// <summary>The move along the path that it would make in this frame, were it alone.</summary>
    internal Vector3 Stride(float seconds)
    {
        var room = HasPath && !IsStopped ? RemainingDistance - StoppingDistance : 0;
        if (room <= 0)
        {
            pace = 0;
            if (StoppingDistance <= 0 && !IsStopped)
                nextCorner = Path.Corners.Count;
            return Vector3.Zero;
        }

        pace = MathF.Min(Speed, pace + Acceleration * seconds);
        var budget = MathF.Min(pace * seconds, room + Overshoot);
        var move = Vector3.Zero;
        for (; HasPath; nextCorner++)
        {
            var leg = Level(Path.Corners[nextCorner] - Transform.Position) - move;
            if (leg.Length() > budget)
                return move + leg.Normalized * budget;
            move += leg;
            budget -= leg.Length();
        }
        return move;
    }

    /// <param name="shove">What the crowd adds to the stride.</param>
    internal void Walk(Vector3 stride, Vector3 shove, float seconds)
    {
        var start = Transform.Position;
        if (stride + shove is var move && move != Vector3.Zero && Sane.Is(move))
            Shift(move);
        Velocity = (Transform.Position - start) / seconds;
        if (shove != Vector3.Zero && HasPath)
            Recover();
        if (stride != Vector3.Zero && TurnSpeed > 0)
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, Facing(stride), TurnSpeed * seconds);
    }

    protected override void OnEnable() => NavModule.Instance.Crowd.Add(this);

    protected override void OnDisable()
    {
        NavModule.Instance.Crowd.Remove(this);
        Take(NavPath.Invalid);
        (Velocity, pace) = (Vector3.Zero, 0);
    }

    /// <summary>The first corner is where the walker stood, so it heads for the second.</summary>
    private protected void Take(NavPath path) =>
        (Path, nextCorner) = (path, Math.Min(1, Math.Max(0, path.Corners.Count - 1)));

    /// <summary>Moves the object as far as the ground allows.</summary>
    private protected abstract void Shift(Vector3 move);

    private protected virtual void OnShoved() { }

    private Quaternion Facing(Vector3 heading) =>
        Up == Vector3.Up ? Quaternion.LookRotation(heading) : Quaternion.LookRotation(Vector3.Forward, heading);

    /// <summary>A jostled walker need not touch a corner that others are standing on.</summary>
    private void Recover()
    {
        if (
            nextCorner < Path.Corners.Count - 1
            && Level(Path.Corners[nextCorner] - Transform.Position).Length() < Radius
        )
            nextCorner++;
        OnShoved();
    }
}
