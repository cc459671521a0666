/*
 * Holds two independent components: one gives a single physics push on demand or at its first
 * frame, the other lays out a ring of points for a line renderer on the same object. Both work in
 * the object's local space, so moving or turning the object carries the blast centre and the ring
 * along.
 */
namespace DezeveRera.Kits;

/// <summary>Pushes the bodies around a point away from it, each collider with a force of its own, and shakes the camera.</summary>
public sealed class FXExplosion : Component
{
    public LayerMask layerMask = LayerMask.All;
    public bool explodeOnStart;
    public Vector3 offset;
    public float radius = 5f;
    public Vector2 forceRange = new(500f, 1000f);
    public float upward = 1f;

    public void Explode()
    {
        var centre = Transform.TransformPoint(offset);
        // The radius both selects the colliders and scales the force. Colliders without a body are
        // skipped, while a body with several colliders in range is pushed once for each.
        foreach (var collider in World3D.OverlapSphere(centre, radius, layerMask))
            if (collider.Body is { } body)
                body.AddExplosionForce(Rng.Range(forceRange.X, forceRange.Y), centre, radius, upward);
        Owner.GetComponent<ImpulseSource>()?.Emit();
    }

    protected override void OnFirstFrame()
    {
        if (explodeOnStart)
            Explode();
    }
}

/// <summary>Draws a circle of a line in the object's x-z plane.</summary>
public sealed class FXLineRendererCircle : Component
{
    private const float FullTurn = 6.2831855f;

    public int vertexCount = 40;
    public float lineWidth = 0.2f;
    public float radius = 2f;
    private LineRenderer? lineRenderer;

    public int VertexCount
    {
        get => vertexCount;
        set => (vertexCount, _) = (value, Rebuild());
    }

    public float LineWitdh
    {
        get => lineWidth;
        set => (lineWidth, _) = (value, Rebuild());
    }

    public float Radius
    {
        get => radius;
        set => (radius, _) = (value, Rebuild());
    }

    protected override void OnEnable()
    {
        // Loop draws the closing segment from the last point to the first, which Rebuild leaves
        // out.
        if (Line() is not { } line)
            return;
        (line.Loop, line.UseWorldSpace) = (true, false);
        Rebuild();
    }

    private LineRenderer? Line() => lineRenderer ??= Owner.GetComponent<LineRenderer>();

    private bool Rebuild()
    {
        if (Line() is not { } line)
            return false;
        line.WidthMultiplier = lineWidth;
        // A negative count gives an empty array, and the loop below then does not run.
        var points = new Vector3[Math.Max(vertexCount, 0)];
        float angle = 0f;
        // The angle is in radians and stops one step short of a full turn: 4 vertices at radius 2
        // give about (2, 0, 0), (0, 0, 2), (-2, 0, 0) and (0, 0, -2).
        for (int i = 0; i < points.Length; i++, angle += FullTurn / vertexCount)
            points[i] = new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
        line.SetPositions(points);
        return true;
    }
}
