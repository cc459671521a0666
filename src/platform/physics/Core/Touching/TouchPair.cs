namespace Krin.Engine.Physics;

internal enum TouchSource
{
    Solver,
    Overlap,
}

/// <summary>Two colliders that touch, for as long as they do. Vectors are as the second collider feels them.</summary>
internal sealed class TouchPair(ColliderBase first, ColliderBase second)
{
    private const int MostPoints = 16;

    public ColliderBase First { get; } = first;

    public ColliderBase Second { get; } = second;

    public TouchKey Key { get; } = TouchKey.Of(first, second);

    public TouchSource Source { get; set; }

    public int SeenAt { get; set; }

    public bool HasEntered { get; set; }

    public List<Vector3> Points { get; } = [];

    /// <summary>From the first collider to the second.</summary>
    public Vector3 Normal { get; private set; }

    public Vector3 Impulse { get; private set; }

    /// <summary>The velocity of the first collider against the second, before the step.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>False once either collider has been switched off, even if it is back on.</summary>
    public bool IsCurrent => First.Serial == Key.First && Second.Serial == Key.Second;

    public void Restart()
    {
        Points.Clear();
        Impulse = Vector3.Zero;
        RelativeVelocity = First.Mount.Velocity - Second.Mount.Velocity;
    }

    public void AddPoint(ColliderBase from, Vector3 point, Vector3 normal, float impulse)
    {
        normal *= ReferenceEquals(from, First) ? 1 : -1;
        if (Points.Count == 0)
            Normal = normal;
        if (Points.Count < MostPoints)
            Points.Add(point);
        Impulse += normal * impulse;
    }

    public ColliderBase Opposite(ColliderBase collider) => ReferenceEquals(collider, First) ? Second : First;

    /// <summary>The factor that turns the vectors into those that a collider feels.</summary>
    public float SignFor(ColliderBase collider) => ReferenceEquals(collider, Second) ? 1 : -1;
}

internal readonly record struct TouchKey(int First, int Second, bool IsTrigger)
{
    /// <summary>
    /// Compares keys as the record does. The default comparer of a struct is made at run time, at the first touch of a
    /// game, with code that nothing compiled ahead of time holds.
    /// </summary>
    public static readonly IEqualityComparer<TouchKey> Comparer = new KeyComparer();

    public static TouchKey Of(ColliderBase a, ColliderBase b) =>
        new(Math.Min(a.Serial, b.Serial), Math.Max(a.Serial, b.Serial), a.IsTrigger || b.IsTrigger);

    private sealed class KeyComparer : IEqualityComparer<TouchKey>
    {
        public bool Equals(TouchKey x, TouchKey y) => x.Equals(y);

        public int GetHashCode(TouchKey key) => key.GetHashCode();
    }
}
