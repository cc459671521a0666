namespace RarovAror;

/// <summary>A part of a level that is handed the level when the level is built, or when the part is made in it.</summary>
public interface IJellyPart : IPartOf<JellyLevel>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry's context, the entry's state, the level's
/// manager and its tray. Each level object is handed its own, so a part of a level that is going never reaches the
/// next one.
/// </summary>
public sealed class JellyLevel
{
    private JellyLevel(RarovArorEnter entry, RarovArorManager manager, InteractionObjDrag? tray)
    {
        Entry = entry;
        Manager = manager;
        Tray = tray;
    }

    /// <summary>The entry that opened the level: its verdict, volumes and music.</summary>
    public RarovArorEnter Entry { get; }

    public GameContext Context => Entry.Context;

    public RarovArorManager Manager { get; }

    /// <summary>The row of slots that holds the pieces, where the level has one.</summary>
    public InteractionObjDrag? Tray { get; }

    /// <summary>The level's number.</summary>
    public int Number => Context.Level;

    /// <summary>Whether the pieces answer the finger and the hints run: the host holds the game neither paused nor over.</summary>
    public bool IsPlaying => Entry.state == GAME_STATE.PLAYING;

    /// <summary>
    /// Whether a result counts: the level has none yet and is playing or paused. One reached in a pause is held by the
    /// entry and reported on resume, rather than dropped.
    /// </summary>
    public bool MayReport => !Entry.isEnd && Entry.state is GAME_STATE.PLAYING or GAME_STATE.PAUSE;

    /// <summary>The level on an object made from a level template, every part under it handed the level.</summary>
    public static JellyLevel Of(SceneObject root, RarovArorEnter entry)
    {
        var manager =
            root.GetComponentInChildren<RarovArorManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The level's template has no level manager.");
        var level = new JellyLevel(
            entry,
            manager,
            root.GetComponentInChildren<InteractionObjDrag>(includeInactive: true)
        );
        level.Join(root);
        return level;
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
