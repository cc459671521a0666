namespace RaruzIvad3I;

/// <summary>
/// Gives a meltable shape its depth: every physics step, after the shape's outline has been carved, it builds
/// double-sided walls along every path of the shape's colliders; and it takes the shape off the manager's count once
/// it has become small, gone, or come to rest out of play.
/// </summary>
[ExecutionOrder(DestructibleShape2D.Carving + 1)]
public sealed class RaruzIvad3ICreat3D : Component
{
    public const float SmallestSize = 0.52f;
    public const float FallenBelow = -1;
    public const float LeftOfView = 0;
    public const float RightOfView = 0.99f;
    public const float LowestInPlay = 0.2f;
    public const float Still = 1e-10f;

    public SceneObject? parent;
    public Body2D? parentBody;
    public Transform? colliders;
    public MeshRenderer? meFilter;
    public Camera? m_camera;

    /// <summary>Objects of the template that go when the shape begins.</summary>
    public List<SceneObject> ga = [];

    public SceneObject? theObj;
    public bool IsNonCheck;
    public bool IsSub;

    [NotSaved]
    private Mesh? mesh;

    [NotSaved]
    private MeshRenderer? shown;

    [NotSaved]
    private bool begun;

    private readonly List<Vector3> vertices = [];
    private readonly List<int> indices = [];

    // The paths that the walls were last built from: the walls are in the shape's own frame, so they change only
    // when the outline does.
    [NotSaved]
    private Vector2[][][] builtFrom = [];

    protected override void OnFirstFrame()
    {
        theObj = Owner;
        mesh = new Mesh(Owner.Name);
        meFilter ??= GetComponent<MeshRenderer>();
        meFilter?.Mesh = mesh;
        parent = Transform.Parent?.Owner;
        parentBody = parent?.GetComponent<Body2D>();
        var manager = this.InScope<RaruzIvad3IGameManager>();
        m_camera = manager?.m_Camera;
        foreach (var gone in ga)
            gone.Destroy();
        ga.Clear();
        colliders = parent?.GetComponentInChildren<PolygonCollider2D>()?.Transform;
        manager?.AddMeltObjs(Owner);
        if (manager is not null && parent is not null)
            parent.Transform.SetParent(manager.Transform, keepWorldPose: true);
        begun = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!begun)
            return;
        Update3DMesh();
        TestMeltOut();
    }

    protected override void OnDisable() => LeaveCount();

    protected override void OnDestroy() => LeaveCount();

    /// <summary>Builds the walls anew from the colliders' paths.</summary>
    public void Update3DMesh()
    {
        if (parent is not { IsAlive: true } shape || colliders is not { } frame)
            return;
        var colliderList = shape.GetComponentsInChildren<PolygonCollider2D>();
        if (IsBuiltFrom(colliderList))
            return;
        builtFrom = Array.ConvertAll(colliderList, collider => collider.Paths);
        vertices.Clear();
        indices.Clear();
        // Into the frame in which the walls are drawn: the shape's, where the depth object stands unmoved.
        var toShape = frame.LocalToWorld * shape.Transform.WorldToLocal;
        foreach (var collider in shape.GetComponentsInChildren<PolygonCollider2D>())
        foreach (var path in collider.Paths)
            AddWall(path, toShape);
        if (vertices.Count < 4)
        {
            shape.SetActive(false);
            return;
        }
        mesh!.Clear();
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(indices.ToArray());
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        meFilter?.Mesh = mesh;
    }

    private bool IsBuiltFrom(PolygonCollider2D[] colliderList) =>
        builtFrom.Length == colliderList.Length
        && builtFrom.Zip(colliderList).All(pair => ReferenceEquals(pair.First, pair.Second.Paths));

    private void AddWall(Vector2[] path, Matrix4x4 toShape)
    {
        int start = vertices.Count;
        foreach (var point in path)
        {
            var q = Vector3.Transform(new Vector3(point, 0), toShape);
            vertices.Add(q with { Z = 0 });
            vertices.Add(q with { Z = 1 });
        }
        int count = vertices.Count;
        for (int j = start; j < count; j++)
        {
            int a = Wrap(j + 1, start, count),
                b = Wrap(j + 2, start, count),
                c = Wrap(j + 3, start, count);
            indices.AddRange([j, a, b, a, c, b, b, a, j, b, c, a]);
        }
    }

    private static int Wrap(int index, int start, int count) => index > count - 1 ? start + index % count : index;

    private void TestMeltOut()
    {
        if (parent is not { IsAlive: true } shape)
        {
            Owner.SetActive(false);
            return;
        }
        if (shape.Transform.Position.Y <= FallenBelow)
            Owner.SetActive(false);
        if (shown is null)
        {
            shown = meFilter;
            return;
        }
        if (IsNonCheck || IsSub || !Owner.IsActive)
            return;
        var bounds = shown.Bounds;
        if (bounds.Size.Length() < SmallestSize)
        {
            SubFromCount();
            return;
        }
        float x = (m_camera ?? Camera.Main)?.WorldToViewportPoint(bounds.Center).X ?? 0.5f;
        bool outOfPlay = x < LeftOfView || x > RightOfView || bounds.Center.Y < LowestInPlay;
        if (outOfPlay && (parentBody?.Velocity.LengthSquared() ?? 0) < Still)
            SubFromCount();
    }

    private void SubFromCount()
    {
        IsSub = true;
        this.InScope<RaruzIvad3IGameManager>()?.SubMeltObjs(Owner);
    }

    private void LeaveCount()
    {
        if (begun && !IsSub && !IsNonCheck)
            this.InScope<RaruzIvad3IGameManager>()?.SubMeltObjs(Owner);
    }
}
