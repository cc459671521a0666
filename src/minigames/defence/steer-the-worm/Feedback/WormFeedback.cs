namespace VoRevaRodi;

/// <summary>The sounds, effects and haptics that the pieces ask for, through their own game's feedback managers.</summary>
public static class WormFeedback
{
    public const float SoundSeconds = 2;

    /// <summary>Plays a sound; a name with "{0}" gets a variant number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static void Sound(Component part, string name, int least = 0, int most = 0)
    {
        string played = name.Contains("{0}") ? string.Format(name, Rng.Range(least, most + 1)) : name;
        part.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile(played, SoundSeconds, 1);
    }

    public static void Haptic(Component part, HapticType type) => part.Mgr<VibrationMgr>()?.PlayPreset(type);

    public static void Effect(Component part, string name, Vector3 position, float seconds) =>
        part.Mgr<VfxMgr>()?.PlayVfxForAWhile(name, seconds, position, Quaternion.Identity);
}
