/*
 * Shakes the camera by position or by rotation and limits how often calls take effect. Each guard
 * routine holds a flag for its wait, and calls made meanwhile are ignored. Both camera shakes
 * share one flag, so either blocks the other. Their tweens join the manager's list, where
 * KillAllTween stops them without lowering the flag.
 */
namespace xqarrowfly;

public sealed partial class ArrowMgr
{
    private const float ShakeSeconds = 1f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    // The guards' waits are made once and yielded again.
    private readonly Wait waitShakeTime = Wait.Seconds(0.1f);
    /// <summary>
    /// Half the shake's length: a new shake may start while a position shake still runs, whereas
    /// the rotation wait covers the full second.
    /// </summary>
    private readonly Wait waitShakeCamByPos = Wait.Seconds(0.5f);
    private readonly Wait waitShakeCamByRota = Wait.Seconds(1f);
    private bool isShakingPhone;
    private bool isShakingCamera;

    /// <summary>A guard that callers may call freely: it only marks a tenth of a second as taken.</summary>
    public void ArrowShakePhone()
    {
        if (isShakingPhone)
            return;
        StartRoutine(HoldPhoneGuard());
    }

    public void ArrowShakeCamera(float rate)
    {
        // Without a camera the guard is not taken, so a call made right after one is set still
        // works.
        if (isShakingCamera || MainCamera is null)
            return;
        StartRoutine(HoldCameraGuard(waitShakeCamByPos));
        AddTween(MainCamera.Transform.ShakePosition(ShakeSeconds, new Vector3(rate), ShakeVibrato, ShakeRandomness));
    }

    public void ArrowShakeCameraByRotation(float rate)
    {
        if (isShakingCamera || MainCamera is null)
            return;
        StartRoutine(HoldCameraGuard(waitShakeCamByRota));
        AddTween(MainCamera.Transform.ShakeRotation(ShakeSeconds, new Vector3(rate), ShakeVibrato, ShakeRandomness));
    }

    private IEnumerator HoldPhoneGuard()
    {
        isShakingPhone = true;
        yield return waitShakeTime;
        isShakingPhone = false;
    }

    private IEnumerator HoldCameraGuard(Wait wait)
    {
        isShakingCamera = true;
        yield return wait;
        isShakingCamera = false;
    }
}
