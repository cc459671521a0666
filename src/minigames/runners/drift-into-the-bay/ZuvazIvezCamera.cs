namespace ZuvazIvez;

/// <summary>
/// The view's shake at a crash: switched on, it counts its time down and then switches itself off, leaving the view
/// whole. It waits switched off until then.
/// </summary>
[Requires(typeof(Camera))]
public sealed class ZuvazIvezCamera : Component, IDriftPart
{
    private const float StartFrameTime = 0.03f;

    // A fresh jolt in any direction at each of the shake's frames, all at full strength until it ends.
    private const float ShakeRandomness = 180;

    public int shakeLevel = 3;
    public float setShakeTime = 0.5f;
    public float shakeFps = 45;
    public float shakeDelta = 0.005f;
    public bool isshakeCamera;
    public float fps;
    public float shakeTime;
    public float frameTime;
    public Camera? selfCamera;

    private Shake? shake;

    protected override void OnCreate() => selfCamera = GetComponent<Camera>();

    /// <summary>Takes the lot, and gives its controller this view to aim through and to shake.</summary>
    public void Join(DriftLot lot)
    {
        if (lot.Controller is { } controller)
            (controller.carCamera, controller.TheCamera) = (this, selfCamera ?? GetComponent<Camera>());
    }

    protected override void OnEnable()
    {
        (isshakeCamera, fps, shakeTime, frameTime, shakeDelta) = (true, shakeFps, setShakeTime, StartFrameTime, 0.005f);
        float strength = shakeDelta * shakeLevel;
        shake = new Shake(new Vector3(strength, strength, 0), shakeTime, (int)fps, ShakeRandomness, fallOff: null);
    }

    protected override void OnFrame()
    {
        if (!isshakeCamera || shakeTime <= 0)
            return;
        shakeTime -= Time.Delta;
        if (shakeTime <= 0)
        {
            Enabled = false;
            return;
        }
        frameTime = frameTime + Time.Delta > 1 / fps ? 0 : frameTime + Time.Delta;
        // A frame of the shake moves the view by a step of its own, and the next one back.
        if (frameTime == 0 && selfCamera is not null && shake is not null)
        {
            var offset = shake.OffsetAt(setShakeTime - shakeTime);
            selfCamera.Viewport = new Rect(offset.X, offset.Y, 1, 1);
        }
    }

    protected override void OnDisable()
    {
        selfCamera?.Viewport = new Rect(0, 0, 1, 1);
        isshakeCamera = false;
    }
}
