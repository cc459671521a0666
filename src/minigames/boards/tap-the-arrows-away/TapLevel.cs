namespace VirOzurur;

/// <summary>A part of the game's scene that is handed the level when the level is set up, or when it is placed in it.</summary>
public interface ITapLevelPart : IPartOf<TapLevel>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry's context, the state holder, the level's
/// row, and the services on the game's root. Each opening builds its own, so a piece pooled from one level and placed
/// in the next is handed the next one.
/// </summary>
public sealed class TapLevel
{
    private TapLevel(GameContext context, GameMgr game, LevelMgr row, SceneObject root)
    {
        Context = context;
        Game = game;
        Row = row;
        Res =
            root.GetComponentInChildren<ResBehaviour>(includeInactive: true)
            ?? throw new InvalidOperationException("The game's root has no ResBehaviour.");
        Sounds = root.GetComponentInChildren<SoundMgr>(includeInactive: true);
        Guide = root.GetComponentInChildren<GuideBehaviour>(includeInactive: true);
    }

    public GameContext Context { get; }
    public GameMgr Game { get; }

    /// <summary>The level being played and its row of the level table.</summary>
    public LevelMgr Row { get; }

    public ResBehaviour Res { get; }
    public SoundMgr? Sounds { get; }
    public GuideBehaviour? Guide { get; }

    /// <summary>The 1-based index of the level's map, 0 when the table has no row for it.</summary>
    public int MapIndex => Row.levelItem?.m_levelIndex ?? 0;

    /// <summary>The level on a game root made from the game's template, every part under it handed the level.</summary>
    public static TapLevel Of(SceneObject root, GameContext context, GameMgr game, LevelMgr row)
    {
        var level = new TapLevel(context, game, row, root);
        root.HandDown(level);
        level.Res.NF.placed = level.Join;
        return level;
    }

    /// <summary>Hands the level to a piece that the node factory has placed.</summary>
    public void Join(MapNode node)
    {
        if (node is ITapLevelPart part)
            part.Join(this);
    }
}
