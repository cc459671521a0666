/*
 * Sets the field of view to suit the screen's shape, places the camera for drawing, and leans it
 * towards a followed object during a run. FollowTran names the target and TranFrom2DTo3D sets
 * isRunning; OnLateFrame tilts only when both are there. The two ways back to 2D clear both before
 * they restore defaultQua, so the tilt does not work against the return.
 */
namespace VoVudeRozire;

/// <summary>
/// The one perspective camera: wider on narrow screens, framed by the level, and during a run tilted gently
/// towards the car it follows.
/// </summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    private const float PortraitAspect = 0.5625f;
    /// <summary>
    /// Distance of the target from the world's origin, on either axis, at which the tilt reaches
    /// its full angle.
    /// </summary>
    private const float TiltRange = 15;
    private const float TiltRate = 5;
    private const float BackSeconds = 0.5f;
    private const float StandardFov = 60;

    public Camera? camMain;
    public float defaultFov = 60;
    public float defaultXEuler = 5;

    [NotSaved]
    public float curFov = 60,
        camRatio = 1;

    [NotSaved]
    public Transform? target;

    [NotSaved]
    public bool isRunning;

    [NotSaved]
    public Quaternion defaultQua = Quaternion.Identity;

    [NotSaved]
    private Routine? fovTween;

    protected override void OnCreate()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        // Screens narrower than 9:16 get a wider view: 1080 by 2160 gives a ratio of about 1.083,
        // so 60 degrees become 65. Wider screens stay at 1.
        camRatio = MathF.Max(1, 1 + 0.75f * (1 - aspect / PortraitAspect));
        curFov = camRatio * defaultFov;
        camMain?.FieldOfView = curFov;
        defaultQua = Quaternion.Euler(defaultXEuler, 0, 0);
    }

    /// <summary>Frames the level's drawing view: its placement, or the given field of view.</summary>
    public void Frame(Vector3 position, int baseFov)
    {
        if (camMain == null)
            return;
        camMain.Transform.Position = position;
        camMain.Transform.Rotation = defaultQua;
        // Zero or less keeps the field of view as it is.
        if (baseFov > 0)
            camMain.FieldOfView = baseFov * camRatio;
    }

    public void FollowTran(Transform node)
    {
        defaultQua = Quaternion.Euler(defaultXEuler, 0, 0);
        target = node;
    }

    public void DoFov(float value, float seconds)
    {
        // Two running changes would both write the field of view, so the earlier one is stopped.
        StopRoutine(fovTween);
        fovTween = StartRoutine(Fov(value, seconds));
    }

    public void BackFov(float seconds) => DoFov(StandardFov, seconds);

    public void Sync2DSize() { }

    public IEnumerator TranFrom2DTo3D()
    {
        isRunning = true;
        yield break;
    }

    /// <summary>
    /// Starts the half-second turn as a routine of its own and ends at once, without waiting for
    /// it.
    /// </summary>
    public IEnumerator TranFrom3DTo2D()
    {
        (isRunning, target) = (false, null);
        if (camMain != null)
            StartRoutine(TurnBack(camMain.Transform, BackSeconds));
        yield break;
    }

    public IEnumerator TranFrom3DTo2DFast()
    {
        (isRunning, target) = (false, null);
        camMain?.Transform.Rotation = defaultQua;
        yield break;
    }

    protected override void OnLateFrame()
    {
        if (target == null || !isRunning || camMain == null)
            return;
        var (tx, ty) = (target.Position.X, target.Position.Y);
        // At height 0 the pitch is the default 5 degrees, at 15 it is 0 and at -15 it is 10. Yaw
        // runs likewise from -8 to 8.
        float pitch = defaultXEuler + Maths.Lerp(5, -5, (ty / TiltRange + 1) / 2);
        float yaw = Maths.Lerp(-8, 8, (tx / TiltRange + 1) / 2);
        var goal = Quaternion.Euler(pitch, yaw, 0);
        // Each frame covers part of the remaining turn, about a twelfth at 60 frames a second; the
        // cap at 1 keeps a long frame from overshooting.
        camMain.Transform.Rotation = Quaternion.Lerp(
            camMain.Transform.Rotation,
            goal,
            MathF.Min(1, Time.Delta * TiltRate)
        );
    }

    private IEnumerator TurnBack(Transform camera, float seconds)
    {
        var from = camera.Rotation;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            camera.Rotation = Quaternion.Slerp(from, defaultQua, t / seconds);
            yield return null;
        }
        // The loop stops short of the full turn, so the last step is set exactly. With zero
        // seconds this is the only step.
        camera.Rotation = defaultQua;
    }

    private IEnumerator Fov(float value, float seconds)
    {
        if (camMain == null)
            yield break;
        var from = camMain.FieldOfView;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            camMain.FieldOfView = float.Lerp(from, value, t / seconds);
            yield return null;
        }
        // Lands on the exact value, as the loop ends before its share reaches 1.
        camMain.FieldOfView = value;
    }
}
