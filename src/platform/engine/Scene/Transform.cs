using System.Runtime.CompilerServices;

namespace Krin.Engine;

/// <summary>The axes in which a move or a turn is given.</summary>
public enum Space
{
    Local,
    World,
}

/// <summary>An object's pose and its place in the tree. World values are worked out when first read after a change.</summary>
public partial class Transform : Component
{
    [Saved]
    private Vector3 localPosition;

    [Saved]
    private Quaternion localRotation = Quaternion.Identity;

    [Saved]
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 world;
    private Quaternion worldRotation;
    private int version;

    // Whatever lies below a stale transform is stale too.
    private bool isStale = true;

    /// <summary>
    /// The world pose has been written to for the first time since it was last read. Raised in the middle of the
    /// write, so a handler may only take note.
    /// </summary>
    public event Action? Moved;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : LocalToWorld.Translation;
        // Turning a vector by a quaternion is built on vector types that code compiled ahead of time may not pass
        // around, and every moving body writes its pose back in every step.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along its own axes; only near the truth below a turned, unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get
        {
            if (parent is null)
                return localScale;
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            return new(Vector4.Dot(world.X, axes.X), Vector4.Dot(world.Y, axes.Y), Vector4.Dot(world.Z, axes.Z));
        }
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromTo(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>From its own space to its parent's.</summary>
    public Matrix4x4 LocalMatrix => Matrix4x4.Compose(localPosition, localRotation, localScale);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return world;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>Differs from its last reading whenever the world pose has been written to since. Never 0.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Position, Rotation) = (position, rotation);

    public void Translate(Vector3 offset, Space space = Space.Local) =>
        Position += space == Space.Local ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Local) => Turn(Quaternion.Euler(eulerAngles), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Local) =>
        Turn(Quaternion.AngleAxis(degrees, axis), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Turns and scales.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    // A body's every step writes its pose through its parents' axes. The code compiled ahead of time leaves out what
    // turns vectors by quaternions, and this would otherwise run unoptimised through a game's first seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 InverseTransformPoint(Vector3 point) =>
        FromParentAxes((parent?.InverseTransformPoint(point) ?? point) - localPosition);

    public Vector3 InverseTransformVector(Vector3 vector) =>
        FromParentAxes(parent?.InverseTransformVector(vector) ?? vector);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale);
    }

    /// <summary>An axis of no size gives 0 and leaves the other two usable.</summary>
    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 FromParentAxes(Vector3 vector) => Divide(Quaternion.Conjugate(localRotation) * vector, localScale);

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Local)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    private void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (isStale)
            Recompute();
    }

    private void Recompute()
    {
        world = LocalMatrix;
        worldRotation = localRotation;
        if (parent is not null)
        {
            parent.Refresh();
            world *= parent.world;
            worldRotation = parent.worldRotation * localRotation;
        }
        isStale = false;
        version++;
    }
}
