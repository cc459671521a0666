/*
 * Maps the sound names the game asks for to clips of the shared kit, where several names may share
 * one clip, as both grunts share Sounds.Hit.
 */
namespace Krin.Content.FreeTheHostages;

/// <summary>Every sound the game names, made from the kit's sounds.</summary>
internal static class SoundTable
{
    /// <summary>
    /// Builds a new dictionary on each read, so entries changed in one result do not show in the
    /// next.
    /// </summary>
    public static UDictionary<string, SoundClip> All =>
        new()
        {
            ["win_cheer"] = Sounds.Win,
            ["Bump"] = Sounds.Lose,
            ["ball_connected"] = Sounds.Place,
            ["bar_connected"] = Sounds.Clang,
            ["spy_shoot"] = Sounds.Shot,
            ["bomb_explode"] = Sounds.Explosion,
            ["Grunt 4"] = Sounds.Hit,
            ["Grunt 5"] = Sounds.Hit,
            ["die_stick"] = Sounds.Break,
            ["ballon_explode"] = Sounds.Pop,
            ["water_falldown"] = Sounds.Splash,
            ["锁链转动"] = Sounds.Scrub,
            ["齿轮吻合"] = Sounds.Click,
            ["chain_rotate"] = Sounds.Scrub,
        };
}
