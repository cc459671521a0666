using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>A part of the ball game that is handed the game when the game's root or level is made, or when the part is made in it.</summary>
public interface IBallGamePart : IPartOf<BallGame>;

/// <summary>
/// What the parts of the ball game are handed rather than reach up for: the entry's context, the managers on the
/// game's root, and the level that stands. Each opening builds its own, so a part of a game that is going never
/// reaches the next one.
/// </summary>
public sealed class BallGame
{
    private readonly SceneObject root;
    private LevelCtrl? level;

    private LevelPoolManager? pools;

    private BallGame(GameContext context, SceneObject root, GameMgr manager, string caption)
    {
        (Context, this.root, Manager, Caption) = (context, root, manager, caption);
        Balls = root.GetComponentInChildren<BallFac>(includeInactive: true);
        Sounds = root.GetComponentInChildren<SoundMgr>(includeInactive: true);
        View = root.GetComponentInChildren<CamAdjust>(includeInactive: true);
    }

    public GameContext Context { get; }

    /// <summary>The level caption's word before the number.</summary>
    public string Caption { get; }

    public GameMgr Manager { get; }
    public BallFac? Balls { get; }
    public SoundMgr? Sounds { get; }
    public CamAdjust? View { get; }

    /// <summary>
    /// The game's pools, from which the effects and the burnt balls come and to which they go back: made on first use
    /// under the game's root, at the world's origin, so that they go with the opening that made them.
    /// </summary>
    public LevelPoolManager Pools => pools is { IsAlive: true } ? pools : pools = OpenPools();

    /// <summary>The stage controller of the level that stands, while it does.</summary>
    public LevelCtrl? Level =>
        level != null ? level : level = root.GetComponentInChildren<LevelCtrl>(includeInactive: true);

    /// <summary>How much wider than the design the camera sees.</summary>
    public float Scale => View?.scale ?? 1;

    /// <summary>Whether the level is over, won or lost, so that no second verdict follows the first.</summary>
    public bool IsOver => Level is { m_end: true } || Context.IsDecided;

    /// <summary>The game on a root made from the game manager's template, every part under it handed the game.</summary>
    public static BallGame? Of(SceneObject root, GameContext context, string caption = "")
    {
        if (root.GetComponentInChildren<GameMgr>(includeInactive: true) is not { } manager)
            return null;
        var game = new BallGame(context, root, manager, caption);
        root.ScopeOf().Hold(game);
        game.Join(root);
        return game;
    }

    /// <summary>Hands the game to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>Destroys what the game pooled at once, as it closes; a game that pooled nothing leaves them alone.</summary>
    public void ClearPools() => pools?.ClearPool();

    private LevelPoolManager OpenPools()
    {
        var holder = new SceneObject(nameof(Pools));
        holder.Transform.SetParent(root.Transform, keepWorldPose: true);
        return holder.AddComponent<LevelPoolManager>();
    }
}
