using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>Plays the game's named effects once, at the world's origin, through the level's sound controller.</summary>
public static class GameSound
{
    public static void Play(string key) => GameManager.Instance?.music?.PlayFX(key, Vector3.Zero, IgnoreLength);

    private static void IgnoreLength(float seconds) { }
}
