namespace VozaRezi;

/// <summary>The names of the game's six sound sources, as the level's sound holder carries them.</summary>
public static class AudioManager
{
    public const string audio_hit = "audio_hit";
    public const string audio_walk = "audio_walk";
    public const string audio_useSnow = "audio_useSnow";
    public const string audio_victory = "audio_victory";
    public const string audio_fail = "audio_fail";
    public const string audio_lose = "audio_lose";
}
