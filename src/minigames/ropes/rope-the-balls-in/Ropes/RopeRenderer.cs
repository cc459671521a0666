/*
 * Draws a stroke as a tube. UpdateMesh prepares a unit circle, turns the points into oriented
 * frames, adds a ring of vertices per frame and commits the lists to the mesh; the steps share
 * those lists, so they must run in that order. Frames are in the object's local space, so moving
 * the object shifts the drawn line until UpdateMesh runs again.
 */
namespace DaruRarEreva;

/// <summary>
/// The drawn line: a tube mesh along the stroke, rebuilt at every accepted point, and once the rope is complete its
/// body of touching circles.
/// </summary>
public sealed class RopeRenderer : Component, IBallGamePart
{
    public const float RopeMass = 10;

    public Vector2 uvScale = new(1, 1);
    public float thicknessScale = 0.3f;
    public bool normalizeV = true;
    public float uvAnchor;
    public int segments = 8;
    public float decimation;
    public uint smoothing;
    public float twist;
    public EdgeCollider2D? collision;

    [NotSaved]
    public List<Vector2> mSegmentCircleList = [];

    [NotSaved]
    public List<PathFrame> mRawChunks = [];

    [NotSaved]
    public List<PathFrame> mSmoothChunks = [];

    /// <summary>
    /// These lists are filled in step, one entry per ring vertex; triangles holds indexes into
    /// them.
    /// </summary>
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector4> tangents = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];
    private Mesh? mesh;

    private MeshRenderer? View => Owner.GetComponent<MeshRenderer>();

    /// <summary>Takes the texture scale and thickness that the game sets for its ropes.</summary>
    public void Join(BallGame game) => (uvScale, thicknessScale) = (game.Manager.uvScale, game.Manager.thicknessScale);

    protected override void OnCreate()
    {
        collision?.Owner.SetActive(false);
        mesh = new Mesh("rope");
        if (View is { } view)
            view.Mesh = mesh;
    }

    public void SetMaterial(Material material)
    {
        if (View is { } view)
            view.SharedMaterial = material;
    }

    public void EnableMesh() => Show(true);

    public void DiableMesh() => Show(false);

    public void ClearMeshData()
    {
        mesh?.Clear();
        vertices.Clear();
        normals.Clear();
        tangents.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
    }

    /// <summary>Rebuilds the tube along the points, which are in world space.</summary>
    public void UpdateMesh(IReadOnlyList<Vector3> points)
    {
        ClearMeshData();
        if (points.Count == 0)
            return;
        PrepareSegmentCircle();
        CalcuPathSmoother(points);
        float v = -uvScale.Y * uvAnchor;
        for (int f = 0; f < mSmoothChunks.Count; f++)
        {
            var frame = mSmoothChunks[f];
            // The texture coordinate grows with the path's length, so uneven spacing of points
            // does not stretch the texture. Ring 0 is measured against itself and keeps the
            // starting value.
            v += uvScale.Y * Vector3.Distance(frame.position, mSmoothChunks[Math.Max(f - 1, 0)].position);
            AddRing(f, frame, v);
        }
        CommitMeshData();
    }

    /// <summary>Gives the line's object a body that the circles of <see cref="RopeController.AddCollision"/> join.</summary>
    public void AddNeedComponent()
    {
        // RopeController reads the body right after this call, so one must exist by then; a body
        // already there is kept.
        if (Owner.GetComponent<Body2D>() is null)
            Owner.AddComponent(new Body2D { Mass = RopeMass });
    }

    public void PrepareSegmentCircle()
    {
        mSegmentCircleList.Clear();
        // Goes one step past the last side: 8 segments give 9 points, the ninth lying on the
        // first, because the seam needs two vertices with different u.
        for (int i = 0; i <= segments; i++)
        {
            float angle = 2 * MathF.PI * i / segments;
            mSegmentCircleList.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>The stroke's frames in the line's own space, simplified and rounded as the settings say.</summary>
    public void CalcuPathSmoother(IReadOnlyList<Vector3> points)
    {
        mRawChunks.Clear();
        mSmoothChunks.Clear();
        var toLocal = Transform.WorldToLocal;
        var current = PathFrame.Reset(Vector3.Transform(points[0], toLocal), thicknessScale);
        var previous = current;
        // Pass i emits the frame of point i - 1, and the last pass looks ahead to its own point,
        // so there are as many frames as points. The list must not be empty.
        for (int i = 1; i <= points.Count; i++)
        {
            var next = PathFrame.Reset(
                Vector3.Transform(points[Math.Min(i, points.Count - 1)], toLocal),
                thicknessScale
            );
            // The tangent runs from the previous point to the next: for (0,0), (1,0), (1,1) the
            // middle one points along (1,1). Where the sum is zero, as for a lone point or an
            // exact reversal, the previous tangent is kept.
            current.tangent = (next.position - current.position + (current.position - previous.position)).Normalized;
            if (current.tangent == Vector3.Zero)
                current.tangent = previous.tangent;
            previous = previous.Transport(current, twist);
            current = next;
            mRawChunks.Add(previous);
        }
        // After thinning, the lists are swapped so that Chaikin reads the thinned frames and
        // writes to the other list.
        if (RopePath.Decimate(mRawChunks, mSmoothChunks, decimation))
            (mRawChunks, mSmoothChunks) = (mSmoothChunks, mRawChunks);
        RopePath.Chaikin(mRawChunks, mSmoothChunks, (int)smoothing);
    }

    public void CommitMeshData()
    {
        if (mesh is null)
            return;
        mesh.Clear();
        mesh.Vertices = [.. vertices];
        mesh.Normals = [.. normals];
        mesh.Tangents = [.. tangents];
        mesh.Colors = [.. colors];
        mesh.Uv = [.. uvs];
        mesh.Triangles = [.. triangles];
    }

    private void AddRing(int f, PathFrame frame, float v)
    {
        int ring = segments + 1;
        for (int i = 0; i <= segments; i++)
        {
            var (c, s) = (mSegmentCircleList[i].X, mSegmentCircleList[i].Y);
            var offset = (frame.normal * c + frame.binormal * s) * frame.thickness;
            vertices.Add(frame.position + offset);
            normals.Add(offset.Normalized);
            var tangent = Vector3.Cross(offset, frame.tangent);
            tangents.Add(new Vector4(tangent.X, tangent.Y, tangent.Z, -1));
            colors.Add(frame.color);
            uvs.Add(new Vector2((float)i / segments * uvScale.X, v));
            // The last ring has no following ring to join, so a single point gives no triangles.
            // With 8 segments a ring has 9 vertices, and side 0 of ring 1 becomes 9, 18, 10 and
            // 10, 18, 19.
            if (i == segments || f == mSmoothChunks.Count - 1)
                continue;
            int start = f * ring,
                next = start + ring;
            triangles.AddRange(start + i, next + i, start + i + 1, start + i + 1, next + i, next + i + 1);
        }
    }

    private void Show(bool shown)
    {
        if (View is { } view)
            view.Enabled = shown;
        // Showing empties the mesh just as hiding does, so a caller that shows the line has to
        // call UpdateMesh afterwards.
        ClearMeshData();
    }
}
