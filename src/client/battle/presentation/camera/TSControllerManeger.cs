namespace Krin.Battle;

/// <summary>
/// Arbitrates the engine's time scale between the game's battle speed and the slow motion of skill clips: a clip
/// multiplies the game's scale by its factor while it plays, then puts the game's scale back.
/// </summary>
public sealed class TSControllerManeger
{
    private const float Tolerance = 0.0001f;

    public static int GameVersion = 1;
    private static TSControllerManeger? _instance;

    public float originTimeScale = 1;
    public bool hasSaveOnce;
    public double playableEndTime;
    public float originTrackTimeScale = 1;

    public static TSControllerManeger Instance => _instance ??= new TSControllerManeger();

    public void SetTimeScaleByGame(float timeScale)
    {
        if (!hasSaveOnce)
            Time.Scale = timeScale;
        originTimeScale = timeScale;
    }

    public float GetTimeScale() => Time.Scale;

    public float GetOriginTimeScale() => originTimeScale;

    public void ResetTimeScale()
    {
        Release();
        Time.Scale = 1;
    }

    /// <summary>
    /// Ends any clip's hold and forgets the game's speed, leaving the engine's scale as it is: for a host that puts
    /// back its own scale when the battle goes.
    /// </summary>
    public void Release() => (originTrackTimeScale, originTimeScale, hasSaveOnce) = (1, 1, false);

    public void SetTimeScaleByTimelineTrack(float offsetTimeScale, double endTime)
    {
        originTrackTimeScale = originTimeScale;
        Time.Scale = originTimeScale * offsetTimeScale;
        (playableEndTime, hasSaveOnce) = (endTime, true);
    }

    public bool TimeScaleIsEquals() => Time.Scale == originTrackTimeScale;

    public void ResetSaveTimeScale()
    {
        hasSaveOnce = false;
        Time.Scale = originTimeScale;
        (playableEndTime, originTrackTimeScale) = (0, 1);
    }

    /// <summary>
    /// A clip lets go when the time scale is still the one it set. It does so however late its stop is reported: a
    /// stop that came after the recorded end used to leave the slow motion on for good.
    /// </summary>
    public void ResetTimeScaleTrack(double endTime, float offset)
    {
        if (Math.Abs(Time.Scale - originTrackTimeScale * offset) < Tolerance && playableEndTime > 0)
            ResetSaveTimeScale();
    }
}
