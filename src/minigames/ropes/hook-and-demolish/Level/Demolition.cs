namespace RedeDudIrorevev;

/// <summary>A part of the level that is handed the demolition when it is placed in the level.</summary>
public interface IDemolitionPart : IPartOf<Demolition>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry and its context, the level object's
/// root, its state holder, pools and interface. Each opening builds its own, so a part of a level that is going
/// never reaches the next one.
/// </summary>
public sealed class Demolition
{
    private Demolition(RedeDudIrorevevEnter entry, GameContext context, LevelEnter level)
    {
        Entry = entry;
        Context = context;
        Level = level;
        Manager = level.Owner.GetComponentInChildren<GameManager>(includeInactive: true);
        Pools = level.Owner.GetComponentInChildren<ObjectPoolManager>(includeInactive: true);
        Ui = level.Owner.GetComponentInChildren<UIManager>(includeInactive: true);
    }

    /// <summary>The entry that opened the level, for its part templates and its state.</summary>
    public RedeDudIrorevevEnter Entry { get; }

    public GameContext Context { get; }
    public LevelEnter Level { get; }
    public GameManager? Manager { get; }
    public ObjectPoolManager? Pools { get; }
    public UIManager? Ui { get; }

    /// <summary>The building that the level placed, once it stands.</summary>
    public LevelBehaviour? Building => Level.levelBehaviour;

    /// <summary>The first two levels teach the game.</summary>
    public bool IsTutorial => Context.Level is 1 or 2;

    /// <summary>The demolition of a level object made from the level template, every part under it handed it.</summary>
    public static Demolition Of(RedeDudIrorevevEnter entry, GameContext context, LevelEnter level)
    {
        var site = new Demolition(entry, context, level);
        site.Join(level.Owner);
        return site;
    }

    /// <summary>Hands the demolition to every part of an object placed in the level, hidden parts too.</summary>
    public void Join(SceneObject placed)
    {
        placed.HandDown(this);
    }
}
