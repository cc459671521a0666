namespace VoVididOv;

/// <summary>The game's sounds and haptics, through its managers; either is skipped when its manager is missing.</summary>
public static class Feedback
{
    public const float SoundSeconds = 1;

    public static void Haptic(HapticType preset) => RuvGame.GetMgr<VibrationMgr>()?.PlayPreset(preset);

    /// <summary>Plays a sound for a second at its own pitch.</summary>
    public static void Sound(string name) => RuvGame.GetMgr<RuvSfxMgr>()?.PlaySfxForAWhile(name, SoundSeconds, 1);
}
