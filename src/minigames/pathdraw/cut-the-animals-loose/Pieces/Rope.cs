namespace ZevaVirizAdIvevuv;

/// <summary>
/// A rope from its object down to the animal that hangs from it. A long stroke's follower cuts it: the animal falls,
/// and the rope's end swings from a loose end where the cut was.
/// </summary>
[Requires(typeof(LineRenderer), typeof(DistanceJoint2D), typeof(EdgeCollider2D))]
public sealed class Rope : Component, ITriggerEnter2D
{
    private const float RopeWidth = 0.08f;
    private const float PieceWidth = 0.1f;
    private const int PieceOrder = -3;
    private const float PieceSeconds = 0.3f;

    public SceneObject? targetAnimal;
    public bool hang = true;
    public LineRenderer? line;
    public DistanceJoint2D? joint;
    public Material? material;
    public Vector3 hitPos;
    public SceneObject? empty;
    public EdgeCollider2D? edge;
    public List<Vector2> edgePoint = [];

    protected override void OnCreate()
    {
        line = GetComponent<LineRenderer>();
        joint = GetComponent<DistanceJoint2D>();
        edge = GetComponent<EdgeCollider2D>();
        value();
    }

    /// <summary>Lays the rope out from its object to the animal.</summary>
    public void value()
    {
        if (line is null || targetAnimal is null)
            return;
        (line.UseWorldSpace, line.WidthMultiplier, line.SharedMaterial) = (true, RopeWidth, material);
        line.Positions = [Transform.Position, targetAnimal.Transform.Position];
        edgePoint = [Vector2.Zero, AnimalInRope()];
        edge?.Points = [.. edgePoint];
    }

    protected override void OnFrame()
    {
        if (line is null)
            return;
        var end = hitPos == Vector3.Zero ? targetAnimal : empty;
        if (end != null)
            line.SetPosition(1, end.Transform.Position);
        if (!hang || targetAnimal == null)
            return;
        AnimalBox()?.IsTrigger = true;
        edgePoint[1] = AnimalInRope();
        edge?.Points = [.. edgePoint];
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (Tags.Of(other) != Tags.Cutter || !this.StrokeIsLong() || !hang)
            return;
        hitPos = NearestPoint(other.Bounds, Transform.Position);
        LetGo();
        DropPiece();
        hang = false;
        edge?.Enabled = false;
        AnimalBox()?.IsTrigger = false;
    }

    /// <summary>The joint takes the loose end in place of the animal.</summary>
    private void LetGo()
    {
        empty = new SceneObject("empty", Transform);
        empty.Transform.Position = hitPos;
        var end = empty.AddComponent<Body2D>();
        joint?.ConnectedBody = end;
    }

    /// <summary>The piece below the cut falls away and is gone a moment later.</summary>
    private void DropPiece()
    {
        var piece = new SceneObject("line1", Transform);
        var pieceLine = piece.AddComponent<LineRenderer>();
        (pieceLine.WidthMultiplier, pieceLine.SharedMaterial, pieceLine.SortingOrder) = (
            PieceWidth,
            material,
            PieceOrder
        );
        var animalAt = targetAnimal != null ? targetAnimal.Transform.Position : hitPos;
        pieceLine.UseWorldSpace = false;
        pieceLine.Positions =
        [
            piece.Transform.InverseTransformPoint(hitPos),
            piece.Transform.InverseTransformPoint(animalAt),
        ];
        piece.AddComponent<Body2D>();
        pieceLine.Destroy(PieceSeconds);
    }

    private Vector2 AnimalInRope() => Transform.InverseTransformPoint(targetAnimal!.Transform.Position).XY;

    private BoxCollider2D? AnimalBox() => targetAnimal?.GetComponent<BoxCollider2D>();

    private static Vector3 NearestPoint(Bounds bounds, Vector3 point) =>
        Vector3.Clamp(point, bounds.Min, bounds.Max) with
        {
            Z = point.Z,
        };
}
