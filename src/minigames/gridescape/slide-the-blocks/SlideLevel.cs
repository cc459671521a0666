namespace RozozerUrezive;

/// <summary>A part of the level object that is handed the level when the entry makes it.</summary>
public interface ISlideLevelPart : IPartOf<SlideLevel>;

/// <summary>
/// What the level object's parts are handed rather than reach the entry or each other for: its context, with the
/// level's number and the volumes, the caption that names the level, and the controllers on the level object. Each
/// opening and each reset builds its own.
/// </summary>
public sealed class SlideLevel(GameContext context, string caption, SceneObject root, bool smallBoard)
{
    public GameContext Context { get; } = context;

    public GameController? Game { get; } = Found<GameController>(root);

    /// <summary>The board in play.</summary>
    public PlayingController? Board { get; } = Found<PlayingController>(root);

    public BlockController? Blocks { get; } = Found<BlockController>(root);
    public BoosterController? Boosters { get; } = Found<BoosterController>(root);
    public SoundController? Sounds { get; } = Found<SoundController>(root);
    public TutorialManager? Tutorial { get; } = Found<TutorialManager>(root);
    public ComboTextEffect? Combo { get; } = Found<ComboTextEffect>(root);

    /// <summary>The level's caption: the language's word for a level, then its number.</summary>
    public string Caption { get; } = caption;

    /// <summary>Whether the level plays on the small board, as the entry had it when the level was made.</summary>
    public bool SmallBoard { get; } = smallBoard;

    /// <summary>The board's size in cells; every start sets it for the board it plays on.</summary>
    public (int Width, int Height) BoardSize { get; set; } = (8, 12);

    /// <summary>The first level teaches the move.</summary>
    public bool IsFirstLevel => Context.Level == 1;

    /// <summary>The level's row of the level table: the one at the level's position, whatever its id.</summary>
    public LevelStaticItem? Row => StaticPool.Row(Context.Level - 1);

    /// <summary>The level on a level object, every part under it handed the level.</summary>
    public static SlideLevel Of(SceneObject root, GameContext context, string caption, bool smallBoard)
    {
        var level = new SlideLevel(context, caption, root, smallBoard);
        root.HandDown(level);
        return level;
    }

    private static T? Found<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>(includeInactive: true);
}
