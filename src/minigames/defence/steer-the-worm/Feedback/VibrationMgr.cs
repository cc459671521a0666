using xq.MiniGameBase;

namespace VoRevaRodi;

/// <summary>Plays haptics while they are on, the game runs fast enough, and the last preset is not too recent.</summary>
public sealed class VibrationMgr : RuvMonoSingleton<VibrationMgr>
{
    /// <summary>At most one preset in this many seconds.</summary>
    public const float MinGap = 0.15f;

    public bool log = true;
    public float minFps = 35;
    public bool isOn = true;

    [NotSaved]
    public FpsMgr? _fpsMgr;

    [NotSaved]
    public float lastVibTime = float.NegativeInfinity;

    public void PlayPreset(HapticType type)
    {
        if (!isOn)
            return;
        if (RuvGame.Instance != null)
            _fpsMgr = RuvGame.GetMgr<FpsMgr>();
        if (Time.Elapsed - lastVibTime < MinGap || TooSlow())
            return;
        MiniVibration.PlayPreset((MiniVibration.PresetType)type);
        lastVibTime = Time.Elapsed;
    }

    public void PlayEmphasis(float strength, float frequency)
    {
        if (!isOn)
            return;
        FindMeter();
        if (!TooSlow())
            MiniVibration.PlayEmphasis(strength, frequency);
    }

    public void PlayConstant(float strength, float frequency, float duration)
    {
        if (!isOn)
            return;
        FindMeter();
        if (!TooSlow())
            MiniVibration.PlayConstant(duration, strength, frequency);
    }

    private void FindMeter()
    {
        if (RuvGame.Instance != null && _fpsMgr == null)
            _fpsMgr = RuvGame.GetMgr<FpsMgr>();
    }

    private bool TooSlow() => _fpsMgr != null && _fpsMgr.fps < minFps;
}
