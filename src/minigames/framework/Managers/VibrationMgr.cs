using xq.MiniGameBase;

namespace DezeveRera.RuvG;

/// <summary>The kit's names of the haptic presets, numbered as the haptics service numbers them.</summary>
public enum HapticType
{
    None = -1,
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}

/// <summary>Plays haptics only while they are on and the game runs fast enough for them.</summary>
public class VibrationMgr : RuvMonoSingleton<VibrationMgr>
{
    public float minFps = 35;
    public bool isOn = true;
    public FpsMgr? _fpsMgr;

    public void PlayPreset(HapticType presetType)
    {
        if (RuvGame.Instance != null)
            _fpsMgr = RuvGame.GetMgr<FpsMgr>();
        if (MayPlay())
            MiniVibration.PlayPreset((MiniVibration.PresetType)presetType);
    }

    public void PlayEmphasis(float strengh, float frequency)
    {
        FindMonitor();
        if (MayPlay())
            MiniVibration.PlayEmphasis(strengh, frequency);
    }

    public void PlayConstant(float strengh, float frequency, float duration)
    {
        FindMonitor();
        if (MayPlay())
            MiniVibration.PlayConstant(duration, strengh, frequency);
    }

    private void FindMonitor()
    {
        if (_fpsMgr == null)
            _fpsMgr = RuvGame.GetMgr<FpsMgr>();
    }

    private bool MayPlay() => isOn && (_fpsMgr == null || minFps <= _fpsMgr.fps);
}
