namespace Krin.Content.FitTheJellies;

/// <summary>The level's effects in the order of the manager's sound table, and the music.</summary>
internal static class JellySounds
{
    public static SoundClip[] Effects =>
        field ??= [Sounds.Pop, Sounds.Click, Sounds.Place, Sounds.Win, Sounds.Lose, Sounds.Alarm];

    public static SoundClip Music => Krin.Content.Music.Cheerful;
}
