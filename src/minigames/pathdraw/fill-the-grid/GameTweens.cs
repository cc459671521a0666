namespace ZuzAzodov;

/// <summary>
/// The tag on every tween that the game starts, so that stopping the game's animation leaves the host's tweens
/// running.
/// </summary>
public static class GameTweens
{
    public static readonly object Tag = new();

    /// <summary>Marks a tween as the game's own.</summary>
    public static T Own<T>(this T tween)
        where T : Tween
    {
        tween.WithTag(Tag);
        return tween;
    }

    public static void KillOwn() => Tweens.Kill(Tag);
}
