namespace VoRevaRodi;

/// <summary>The sounds, effects and haptics that the pieces ask for, through the game's feedback managers.</summary>
public static class WormFeedback
{
    public const float SoundSeconds = 2;

    /// <summary>Plays a sound; a name with "{0}" gets a variant number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static void Sound(string name, int least = 0, int most = 0)
    {
        string played = name.Contains("{0}") ? string.Format(name, Rng.Range(least, most + 1)) : name;
        RuvGame.GetMgr<RuvSfxMgr>()?.PlaySfxForAWhile(played, SoundSeconds, 1);
    }

    public static void Haptic(HapticType type) => RuvGame.GetMgr<VibrationMgr>()?.PlayPreset(type);

    public static void Effect(string name, Vector3 position, float seconds) =>
        RuvGame.GetMgr<VfxMgr>()?.PlayVfxForAWhile(name, seconds, position, Quaternion.Identity);
}
