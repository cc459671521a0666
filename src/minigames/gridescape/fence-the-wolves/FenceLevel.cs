namespace ZuriredOdarir;

/// <summary>A part of the game that is handed the level when the level is built, or when the part is made in it.</summary>
public interface IFencePart : IPartOf<FenceLevel>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry's context, the rules and the level's row,
/// the board's sounds, and the objects that the entry made. Each opening builds its own, so a part of a level that is
/// going never reaches the next one.
/// </summary>
public sealed class FenceLevel
{
    private FenceLevel(ZuriredOdarirEnter entry, GameMgr rules, LevelMgr levels)
    {
        Context = entry.Context;
        Rules = rules;
        Levels = levels;
        Root = entry.mGameRootObj;
        Panel = entry.mLvUIObj;
        Board = entry.mLvGameObj;
        Sound = Root?.GetComponentInChildren<SoundMgr>(includeInactive: true);
        LabelPrefix = entry.LevelLabel;
    }

    public GameContext Context { get; }

    /// <summary>The rules of the board, which keep the fences and decide the level.</summary>
    public GameMgr Rules { get; }

    /// <summary>The level being played and its row of the table.</summary>
    public LevelMgr Levels { get; }

    public SceneObject? Root { get; }

    /// <summary>The level's panel, under the root.</summary>
    public SceneObject? Panel { get; }

    /// <summary>The level's board, under the root.</summary>
    public SceneObject? Board { get; }

    public SoundMgr? Sound { get; }

    /// <summary>What the level label shows before the number.</summary>
    public string LabelPrefix { get; }

    /// <summary>The level of the objects that the entry made, every part under its root handed the level.</summary>
    public static FenceLevel Of(ZuriredOdarirEnter entry, GameMgr rules, LevelMgr levels)
    {
        var level = new FenceLevel(entry, rules, levels);
        if (level.Root is { } root)
            level.Join(root);
        return level;
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
