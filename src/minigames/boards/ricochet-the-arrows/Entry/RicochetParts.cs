namespace RudEroRevAr;

/// <summary>
/// How a part of the level finds what its opening holds in the root's scope, so that a part of a level that has gone
/// reaches nothing of the next.
/// </summary>
public static class RicochetParts
{
    /// <summary>The state of the part's level; none outside a level, or once its level has gone.</summary>
    public static GameManager? LevelState(this Component part) => part.InScope<GameManager>();

    /// <summary>The sound player of the part's level.</summary>
    public static SoundManager? Sounds(this Component part) => part.InScope<SoundManager>();
}
