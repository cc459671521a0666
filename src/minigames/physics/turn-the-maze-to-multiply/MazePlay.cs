namespace AzMultiMaze;

/// <summary>A part of a maze game that is handed the game when its screen is built, or when its level is.</summary>
public interface IMazePart : IPartOf<MazePlay>;

/// <summary>
/// What the parts of a maze game are handed rather than reach up for: the entry that opened it, with its options and
/// events, the game manager and the ball factory on the screen, and the maze and bucket of the level that stands.
/// Each opening builds its own, so a part of a game that is going never reaches the next one.
/// </summary>
public sealed class MazePlay
{
    private MazePlay(IMazeEntry entry, SceneObject screen)
    {
        Entry = entry;
        Manager = Required<GameMgr>(screen);
        Balls = Required<BallFac>(screen);
    }

    public IMazeEntry Entry { get; }

    public MazeOptions Options => Entry.Options;

    public MainCtxEvtManager Events => Entry.Events;

    public GameMgr Manager { get; }

    public BallFac Balls { get; }

    /// <summary>The maze of the level that stands; nothing between a level's going and the next one's coming.</summary>
    public MazeRotateCtrl? Maze { get; private set; }

    /// <summary>The bucket of the level that stands, as <see cref="Maze"/>.</summary>
    public FillTrigger? Bucket { get; private set; }

    /// <summary>The game on a screen made from the game manager's template, every part under it handed the game.</summary>
    public static MazePlay Of(SceneObject screen, IMazeEntry entry)
    {
        var play = new MazePlay(entry, screen);
        play.Join(screen);
        return play;
    }

    /// <summary>A level made under the screen stands: its maze and bucket are the ones its parts reach.</summary>
    public void Stand(SceneObject level)
    {
        Maze = level.GetComponentInChildren<MazeRotateCtrl>(includeInactive: true);
        Bucket = level.GetComponentInChildren<FillTrigger>(includeInactive: true);
        Join(level);
    }

    /// <summary>The level has gone.</summary>
    public void Clear() => (Maze, Bucket) = (null, null);

    /// <summary>Hands the game to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The game manager's template has no {typeof(T).Name}.");
}
