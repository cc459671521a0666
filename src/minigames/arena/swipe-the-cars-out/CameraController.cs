namespace QdCarPark;

/// <summary>
/// Frames the lot: looks at its middle from where a span fills the horizontal field of view, straight on at the
/// start and turned to the side in play. It opens with a short zoom of the field of view, after which the start
/// panel comes in.
/// </summary>
public sealed class CameraController : SoleComponent<CameraController>, ICarParkPart
{
    private const float OpeningFieldOfView = 45;
    private const float ZoomSpan = 5;
    private const float ZoomSeconds = 1.5f;
    private const float MoveSeconds = 0.5f;
    private const float GameYaw = -15;
    private const float MenuMargin = 5;
    private const float GameMargin = 1;

    public Camera? eye;

    [NotSaved]
    public float hfov;

    private CarPark? park;

    public void Join(CarPark park) => this.park = park;

    public static Camera? MainCamera => Instance?.eye;

    /// <summary>The horizontal field of view, in degrees, of a vertical one at an aspect.</summary>
    public static float HorizontalFieldOfView(float vertical, float aspect) =>
        2 * MathF.Atan(MathF.Tan(vertical / 2 * Maths.DegreesToRadians) * aspect) * Maths.RadiansToDegrees;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (eye is null)
            return;
        hfov = HorizontalFieldOfView(eye.FieldOfView, (float)Screen.Width / Screen.Height);
        eye.FieldOfView = OpeningFieldOfView;
    }

    protected override void OnFirstFrame() => StartRoutine(OpeningZoom());

    public void Init(Level level) => Place(level, 0, level.size.x + MenuMargin);

    public void ChangeAngleToGamePosition(Level level) =>
        Move(level, GameYaw, new Vector2(level.size.x, level.size.y).Length() + GameMargin);

    public void ChangeAngleToMenuPosition(Level level) => Move(level, 0, level.size.x + MenuMargin);

    /// <summary>Where the camera stands and how it turns to see the span across the lot's middle.</summary>
    public (Vector3 Position, Quaternion Rotation) GetCameraPosition(Level level, float yaw, float span)
    {
        float pitch = eye?.Transform.EulerAngles.X ?? 60;
        var rotation = Quaternion.Euler(pitch, yaw, 0);
        float distance = span / 2 / MathF.Tan(hfov / 2 * Maths.DegreesToRadians);
        var middle = new Vector3(level.size.x / 2f, 0, level.size.y / 2f);
        return (middle - rotation * Vector3.UnitZ * distance, rotation);
    }

    private void Place(Level level, float yaw, float span)
    {
        if (eye is null)
            return;
        var (position, rotation) = GetCameraPosition(level, yaw, span);
        eye.Transform.SetPositionAndRotation(position, rotation);
    }

    private void Move(Level level, float yaw, float span)
    {
        if (eye is null)
            return;
        var (position, rotation) = GetCameraPosition(level, yaw, span);
        eye.Transform.MoveTo(position, MoveSeconds).WithEase(Ease.InOutSine);
        eye.Transform.RotateTo(rotation, MoveSeconds).WithEase(Ease.InOutSine);
    }

    private IEnumerator OpeningZoom()
    {
        yield return null;
        for (float elapsed = 0; elapsed < ZoomSeconds; elapsed += Time.Delta)
        {
            eye?.FieldOfView = OpeningFieldOfView + ZoomSpan * Ease.OutBack.Evaluate(elapsed / ZoomSeconds);
            yield return null;
        }
        eye?.FieldOfView = OpeningFieldOfView + ZoomSpan;
        park?.Level.Environment?.ShowStartPanel();
    }
}
