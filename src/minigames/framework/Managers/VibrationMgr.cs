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
public class VibrationMgr() : VibrationGate<VibrationMgr>(presetGap: 0);
