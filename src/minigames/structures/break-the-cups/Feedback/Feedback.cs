namespace VoVididOv;

/// <summary>
/// The game's sounds and haptics, through the managers of the part's own game; either is skipped when its manager is
/// missing, or the part's game has gone.
/// </summary>
public static class Feedback
{
    public const float SoundSeconds = 1;

    public static void Haptic(this Component part, HapticType preset) => part.Mgr<VibrationMgr>()?.PlayPreset(preset);

    /// <summary>Plays a sound for a second at its own pitch.</summary>
    public static void Sound(this Component part, string name) =>
        part.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile(name, SoundSeconds, 1);
}
