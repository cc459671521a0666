using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// Material that <see cref="DestructionStamp2D"/>s eat away. It is the area of the <see cref="PolygonCollider2D"/>s
/// at and under its object, any number of them with any number of paths; each physics step the stamps that stand over
/// it are cut out at once and the colliders' paths rebuilt. The largest piece that is left stays with this object; a
/// piece severed from it becomes a copy of the object, with a body of its own that moves as this one did.
/// </summary>
[ExecutionOrder(Carving)]
public sealed class DestructibleShape2D : Component
{
    /// <summary>After the components that move stamps in the physics step, before those that read the outline.</summary>
    public const int Carving = 500;

    // A shape that has moved less than this since the stamps were cut out has not come under them anew.
    private const float StillShift = 1e-3f;

    /// <summary>Pieces of less area than this, in square units of the colliders' frame, are gone.</summary>
    public float LeastPieceArea { get; set; } = 0.002f;

    /// <summary>When above zero, the body's mass follows the area that is left.</summary>
    public float MassPerArea { get; set; }

    /// <summary>Where set, shows the face of what is left, refilled at each change.</summary>
    public MeshRenderer? Face { get; set; }

    /// <summary>Counts the changes to the outline.</summary>
    [NotSaved]
    public int Changes { get; private set; }

    /// <summary>Heard after a change, with the copies made of the pieces that were severed by it.</summary>
    public event Action<DestructibleShape2D, IReadOnlyList<DestructibleShape2D>>? Carved;

    /// <summary>The colliders whose paths hold the material, the first of which keeps the largest piece.</summary>
    public PolygonCollider2D[] Colliders => GetComponentsInChildren<PolygonCollider2D>();

    /// <summary>Whether any material is left.</summary>
    public bool IsEmpty => Array.TrueForAll(Colliders, collider => collider.Paths.Length == 0);

    [NotSaved]
    private Mesh? ownFace;

    // The stamps already cut out, where they stood, while the shape has stood still: a stamp stays for a while, and
    // cutting the same place again would take nothing more away.
    [NotSaved]
    private readonly HashSet<(DestructionStamp2D Stamp, Vector3 At)> carved = [];

    [NotSaved]
    private Matrix4x4 carvedAt;

    /// <summary>
    /// Carves a square once. The first carve loads much of the geometry library's code, which takes longer than a
    /// frame; a game calls this while it loads, so that the player's first cut costs no more than the next.
    /// </summary>
    public static void Prepare() => MaterialCarving.Prepare();

    protected override void OnFirstFrame() => ShowFace();

    protected override void OnPhysicsStep()
    {
        if (Colliders is not [var first, ..] colliders)
            return;
        var frame = first.Transform;
        if (!IsNear(frame.LocalToWorld, carvedAt))
        {
            carved.Clear();
            carvedAt = frame.LocalToWorld;
        }
        else
            carved.RemoveWhere(entry => !entry.Stamp.IsLive || entry.Stamp.Transform.Position != entry.At);
        var stamps = StampsOver(colliders);
        if (stamps.Count == 0)
            return;
        foreach (var stamp in stamps)
            carved.Add((stamp, stamp.Transform.Position));
        if (MaterialCarving.Carve(colliders, frame, stamps, LeastPieceArea) is not { } pieces)
            return;
        Keep(colliders, pieces);
        var severed = pieces.Skip(1).Select(Sever).ToList();
        Changes++;
        Carved?.Invoke(this, severed);
    }

    /// <summary>Whether the shape stands where it stood, but for the jitter of a body at rest.</summary>
    private static bool IsNear(Matrix4x4 place, Matrix4x4 other) =>
        Vector3.DistanceSquared(place.Translation, other.Translation) < StillShift * StillShift
        && MathF.Abs(place.M11 - other.M11) + MathF.Abs(place.M12 - other.M12) < StillShift;

    /// <summary>The stamps that reach the colliders' bounds and have not been cut out where they stand.</summary>
    private List<DestructionStamp2D> StampsOver(PolygonCollider2D[] colliders)
    {
        var found = new List<DestructionStamp2D>();
        foreach (var stamp in DestructionStamp2D.Active)
        {
            var at = stamp.Transform.Position;
            if (carved.Contains((stamp, at)))
                continue;
            foreach (var collider in colliders)
            {
                var bounds = collider.Bounds;
                if (
                    collider.Paths.Length > 0
                    && at.X >= bounds.Min.X - stamp.Radius
                    && at.X <= bounds.Max.X + stamp.Radius
                    && at.Y >= bounds.Min.Y - stamp.Radius
                    && at.Y <= bounds.Max.Y + stamp.Radius
                )
                {
                    found.Add(stamp);
                    break;
                }
            }
        }
        return found;
    }

    private void Keep(PolygonCollider2D[] colliders, IReadOnlyList<Vector2[][]> pieces)
    {
        colliders[0].Paths = pieces.Count > 0 ? pieces[0] : [];
        foreach (var other in colliders.Skip(1))
            if (other.Paths.Length > 0)
                other.Paths = [];
        FollowArea(pieces.Count > 0 ? pieces[0] : []);
        ShowFace();
    }

    private DestructibleShape2D Sever(Vector2[][] piece)
    {
        var copy = Owner.Instantiate(Transform.Parent, keepWorldPose: true).GetComponent<DestructibleShape2D>()!;
        copy.Keep(copy.Colliders, [piece]);
        if (GetComponent<Body2D>() is { } body && copy.GetComponent<Body2D>() is { } copied)
            (copied.Velocity, copied.AngularVelocity) = (body.Velocity, body.AngularVelocity);
        return copy;
    }

    private void FollowArea(Vector2[][] paths)
    {
        if (MassPerArea > 0 && GetComponent<Body2D>() is { } body && MaterialCarving.Area(paths) is > 0 and var area)
            body.Mass = area * MassPerArea;
    }

    private void ShowFace()
    {
        if (Face is null || Colliders is not [var first, ..])
            return;
        // A face copied from a template or from the shape that this piece was severed from is theirs: draw on one's own.
        if (ownFace is null || Face.Mesh != ownFace)
            Face.Mesh = ownFace = new Mesh(Owner.Name);
        MaterialCarving.FillFace(first.Paths, first.Transform, Face.Transform, ownFace);
    }
}
