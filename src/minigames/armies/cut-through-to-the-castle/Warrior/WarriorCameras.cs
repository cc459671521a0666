namespace VazUza;

/// <summary>
/// The warrior's cameras: which rig shows, the running camera that widens for a while after a jump or a ride and
/// narrows again, and keeps pace with the warrior along the road.
/// </summary>
public sealed class WarriorCameras(PlayerMove warrior)
{
    private float wideSeconds;
    private bool isWide = true;
    private float runningZ;

    /// <summary>Seconds left of the widened running camera.</summary>
    public float WideSeconds => wideSeconds;

    public void Measure() => runningZ = warrior.cinemationStart?.Transform.LocalPosition.Z ?? 0;

    /// <summary>Keeps the running camera wide for at least so many seconds.</summary>
    public void KeepWide(float seconds)
    {
        if (wideSeconds < seconds)
            wideSeconds = seconds;
    }

    public void Step()
    {
        if (wideSeconds > 0)
        {
            wideSeconds -= Time.Delta;
            if (!isWide)
            {
                isWide = true;
                TweenFieldOfView(warrior.cinemationStart, PlayerMove.WideFieldOfView, PlayerMove.StartCameraSeconds);
            }
        }
        else if (isWide)
        {
            isWide = false;
            TweenFieldOfView(warrior.cinemationStart, PlayerMove.NormalFieldOfView, PlayerMove.StartCameraSeconds);
        }
    }

    /// <summary>The running camera stays as far ahead of the warrior as it began.</summary>
    public void KeepPace()
    {
        if (warrior.cinemationStart is { } running)
            running.Transform.LocalPosition = running.Transform.LocalPosition with
            {
                Z = runningZ + warrior.Transform.LocalPosition.Z,
            };
    }

    public static void Show(CameraRig? camera, bool shown) => camera?.Owner.SetActive(shown);

    public static void TweenFieldOfView(CameraRig? camera, float end, float seconds)
    {
        if (camera is null)
            return;
        Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, seconds).WithTarget(camera);
    }
}
