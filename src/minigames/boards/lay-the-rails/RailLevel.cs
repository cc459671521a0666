namespace ZoveRerar;

/// <summary>A part of the rail level that is handed the level when the level is built, or when the part is made in it.</summary>
public interface IRailLevelPart : IPartOf<RailLevel>;

/// <summary>
/// What the parts of a rail level are handed rather than reach up for: the entry's context, the level on the game
/// root, its tutorial and its sounds. Each opening builds its own, so a part of a level that is going never reaches
/// the next one.
/// </summary>
public sealed class RailLevel
{
    private RailLevel(GameContext context, LevelEnter board, GuideManager guide)
    {
        (Context, Board, Guide) = (context, board, guide);
    }

    public GameContext Context { get; }

    /// <summary>The level on the game root: its modes, its pieces and its end.</summary>
    public LevelEnter Board { get; }

    public GuideManager Guide { get; }

    public SoundManager? Sounds => Board.soundManager;

    /// <summary>The level on a game root, every part under it, and the tutorial, handed the level.</summary>
    public static RailLevel Of(LevelEnter board, GameContext context, GuideManager guide)
    {
        var level = new RailLevel(context, board, guide);
        guide.Begin(level);
        level.Join(board.Owner);
        return level;
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
