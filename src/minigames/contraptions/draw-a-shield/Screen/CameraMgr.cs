using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// The game's cameras: it hands them to the framework, opens the view at the start of every attempt, fits the
/// background to the screen's shape, switches costly effects by the frame rate, and shakes the camera rig.
/// </summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    private const float PortraitRatio = 0.5625f;
    private const float OpeningShare = 0.75f;
    private const float OpeningSeconds = 1;

    // A fresh jolt each frame, in any direction, as the rig's shake has always been.
    private const int ShakeSwings = 60;
    private const float ShakeRandomness = 180;

    public Camera? mainCam;
    public Camera? uiCam;
    public Vector3 initPos,
        targetPos;

    /// <summary>The main camera's image effects that cost the most, switched off when the frame rate drops.</summary>
    public Component? fastBloom;
    public Component? fastSsao;
    public int fpsSsao1 = 45;
    public int fpsSsao2 = 55;
    public int fpsBloom1 = 40;
    public int fpsBloom2 = 50;
    public Transform? bg;

    [NotSaved]
    public float initFieldOfView;

    [NotSaved]
    public float initBgScaler = 1;

    [NotSaved]
    private Routine? opening;

    [NotSaved]
    private Tween? shaking;

    /// <summary>Opens the view from three quarters of the scene's field, over a second.</summary>
    public void FieldOfViewAnim(float duration)
    {
        float a = (float)Screen.Width / Screen.Height / PortraitRatio;
        float from = initFieldOfView * OpeningShare / a;
        float to = initFieldOfView / a;
        StopRoutine(opening);
        opening = StartRoutine(OpenView(from, to));
        if (bg != null)
            bg.LocalScale = Vector3.One * (initBgScaler / a);
    }

    /// <summary>
    /// Shakes the main camera's rig by the amount for the duration, which runs out the faster by the factor, and puts
    /// it back where it was when the shake ends; a shake under way ends at once.
    /// </summary>
    public void Shake(float shakeDuration, float shakeAmount, float decreaseFactor)
    {
        if (mainCam?.Transform.Parent is not { } rig)
            return;
        shaking?.Complete();
        shaking = rig.ShakePosition(
            shakeDuration / decreaseFactor,
            new Vector3(shakeAmount),
            ShakeSwings,
            ShakeRandomness,
            fadeOut: false
        );
    }

    /// <summary>Switches the effects by the recent frame rate; between the two thresholds of each nothing changes.</summary>
    public void OnFps(int fps)
    {
        Switch(fastSsao, fps, fpsSsao1, fpsSsao2, "fast ssao");
        Switch(fastBloom, fps, fpsBloom1, fpsBloom2, "fastBloom");
    }

    protected override void OnCreate()
    {
        if (Game is { } game)
        {
            game._mainCam = mainCam;
            game.uiCam = uiCam;
        }
        initFieldOfView = mainCam?.FieldOfView ?? 0;
        initBgScaler = bg?.LocalScale.X ?? 1;
    }

    protected override void OnFirstFrame() =>
        this.WhenGameStarted(() => Game?.Mgr<DelegateMgr>()?.Sub<int>(this, OnFps));

    protected override void OnDestroy()
    {
        shaking?.Complete();
        base.OnDestroy();
    }

    private IEnumerator OpenView(float from, float to)
    {
        for (float t = 0; t < OpeningSeconds; t += Time.Delta)
        {
            SetFieldOfView(Maths.Lerp(from, to, OutQuad(t / OpeningSeconds)));
            yield return null;
        }
        SetFieldOfView(to);
    }

    private static float OutQuad(float t) => t * (2 - t);

    private void SetFieldOfView(float degrees)
    {
        foreach (var camera in new[] { mainCam, uiCam })
            if (camera != null && !camera.Orthographic)
                camera.FieldOfView = degrees;
    }

    private static void Switch(Component? effect, int fps, int off, int on, string name)
    {
        if (effect == null)
            return;
        if (fps < off && effect.Enabled)
        {
            effect.Enabled = false;
            Log.Info($"{name} off");
        }
        else if (fps > on && !effect.Enabled)
        {
            effect.Enabled = true;
            Log.Info($"{name} on");
        }
    }
}
