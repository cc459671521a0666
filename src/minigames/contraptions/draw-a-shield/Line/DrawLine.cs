/*
 * Polls the pointer each frame: a press or release first switches isDraw, and only then is a point
 * sampled and the spline rebuilt. The mesh object is made at the first press and kept, as is
 * curIndex, so later strokes reuse both. Without a spline, no point is laid.
 */
using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// Lays a spline along the pointer while it is held, a control point each frame, moved or not; a second stroke goes
/// on from the last point. On the release the drawn mesh becomes a child of this object.
/// </summary>
public sealed class DrawLine : RuvMono, IContactEnter2D, IContactExit2D
{
    private const float PointSize = 0.5f;

    public Spline? splineComputer;

    [NotSaved]
    public MeshRenderer? meshRenderer;

    [NotSaved]
    public Mesh? mesh;

    [NotSaved]
    public List<Vector3> verts = [];

    [NotSaved]
    public List<int> indices = [];

    [NotSaved]
    public bool isDraw;

    public float width = 0.2f;

    [NotSaved]
    public Body? _rigidbody;

    [NotSaved]
    public SceneObject? child;

    /// <summary>
    /// The next free point index, not reset between strokes: if the first fills 0 to 29, the second
    /// starts at 30.
    /// </summary>
    [NotSaved]
    public int curIndex;

    public void OnContactEnter(Contact2D contact) => Log.Info("发生碰撞");

    public void OnContactExit(Contact2D contact) => Log.Info("退出碰撞");

    protected override void OnCreate()
    {
        _rigidbody = Owner.GetComponent<Body>();
        if (_rigidbody != null)
            _rigidbody.IsKinematic = true;
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            Press();
        // Checked before sampling, so the release frame adds no point, and a press and release
        // within one frame lay none.
        if (Input.PointerReleased)
            Release();
        if (isDraw && splineComputer != null)
        {
            splineComputer.SetPoint(curIndex, PointerWorldPoint(), PointSize);
            splineComputer.Rebuild();
            curIndex++;
        }
    }

    private void Press()
    {
        isDraw = true;
        if (child != null)
            return;
        child = new SceneObject("mesh");
        mesh = new Mesh("mine");
        meshRenderer = child.AddComponent<MeshRenderer>();
        meshRenderer.Mesh = mesh;
    }

    private void Release()
    {
        isDraw = false;
        if (child == null)
            return;
        // Must precede the parenting: moving this object afterwards would carry the mesh along.
        Transform.Position = child.Transform.Position;
        child.Transform.SetParent(Transform, keepWorldPose: true);
    }

    private Vector3 PointerWorldPoint()
    {
        if (Game?.mainCam is not { } camera)
            return Transform.Position;
        // Reusing this object's own camera depth keeps the point level with it in view.
        float depth = camera.WorldToScreenPoint(Transform.Position).Z;
        return camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, depth));
    }
}
