namespace DeriRovoz;

/// <summary>
/// What the level's parts are handed rather than reach up for: the entry's context, the level root and the sound
/// player on the game's root. Each opening builds its own, so a part of a level that is going never reaches the next.
/// </summary>
public sealed class Brawl(GameContext context, LevelEnter level)
{
    public GameContext Context { get; } = context;
    public LevelEnter Level { get; } = level;

    /// <summary>The game's sound effects; a root without them plays none.</summary>
    public SoundManager? Sounds { get; } = level.GetComponent<SoundManager>();

    /// <summary>The player's man, once the level is built.</summary>
    public Player? Man => Level.mPlayer;

    /// <summary>The brawl of a level root, every part under the root handed it.</summary>
    public static Brawl Of(LevelEnter level, GameContext context)
    {
        var brawl = new Brawl(context, level);
        brawl.Join(level.Owner);
        return brawl;
    }

    /// <summary>Hands the brawl to every part of an object, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}

/// <summary>A part of the brawl that is handed the brawl when the level starts loading, or when the level places it.</summary>
public interface IBrawlPart : IPartOf<Brawl>;
