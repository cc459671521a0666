namespace RuviRuvezidu;

/// <summary>A trial of the drawn trail alone, on the plane through its target position.</summary>
public sealed class TestController : Component
{
    private const float RayPoint = 0.4f;

    public DrawTrailLine? drawTrailLine;
    public ScanAnim? scanAnim;
    public Football? football;
    public Camera? mainCamera;
    public float raduis = 0.3f;
    public Vector3 targetPos;

    /// <summary>The pointer's ray, which the trial scene sets; none of the game's code does.</summary>
    public Ray ray;
    private bool isDrawing;

    public void ShootBall(Vector3 dir) => football?.ShootBall(dir);

    protected override void OnFrame()
    {
        var point = UtilTools.CalculateLineIntersectPanelPoint(
            ray.Origin,
            ray.GetPoint(RayPoint),
            Vector3.Up,
            targetPos
        );
        if (Input.PointerPressed && Vector3.Distance(point, targetPos) < raduis)
        {
            isDrawing = true;
            drawTrailLine?.Show(point, Quaternion.LookRotation(Vector3.Down, Vector3.Forward));
        }
        if (!isDrawing)
            return;
        drawTrailLine?.UpdateDrawPos(point);
        if (!Input.PointerReleased)
            return;
        isDrawing = false;
        drawTrailLine?.Hide();
    }
}

/// <summary>A trial of throwing: a tap throws the body at the tapped point.</summary>
public sealed class TestCube : Component
{
    private const float Across = 0.4f;
    private const float Lift = 4.9f;

    public float force = 2;
    public Transform? point;

    private Body? body;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || Camera.Main is not { } camera)
            return;
        if (!World3D.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
            return;
        point?.Position = hit.Point;
        body ??= GetComponent<Body>();
        if (body is null)
            return;
        var d = (hit.Point - Transform.Position) with { Y = 0 };
        var n = d.Normalized;
        body.Velocity = new Vector3(n.X * Across, d.Length() * Lift, n.Z * Across);
    }
}
