namespace AzMultiMaze;

/// <summary>
/// The game as the host opens it: the level table, then the screen and the level's maze. A win is reported two
/// seconds after the bucket is full, a loss two seconds after the last ball is gone or lies in the bucket.
/// </summary>
public sealed class AzMultiMazeEnter : MiniGameEntry<AzMultiMazeEnter>
{
    public const string TablePath = "turn-the-maze-to-multiply/levels/table";
    public const string ScreenPath = "turn-the-maze-to-multiply/prefab/gamemgr";
    public const string LevelPathPrefix = "turn-the-maze-to-multiply/prefab/newlevel/";

    public static string LevelPath(string prefab) => LevelPathPrefix + prefab.ToLowerInvariant();

    // Balls, physics and input go on while the host pauses.
    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override void OnOpen() =>
        Load<TextAsset>(
            TablePath,
            table =>
            {
                if (LevelTable.Parse(table.Bytes).Find(row => row.Id == LevelId) is not { } row)
                {
                    GiveUp($"No level {LevelId} in the maze table.");
                    return;
                }
                Load<Template>(
                    ScreenPath,
                    screen => Load<Template>(LevelPath(row.LevelPrefab), maze => Begin(row, screen, maze))
                );
            }
        );

    protected override void OnVerdict(bool won) => GameMgr.Instance?.Stop();

    private void Begin(LevelStaticItem row, Template screen, Template maze)
    {
        var manager = SpawnRoot(screen).GetComponent<GameMgr>()!;
        manager.BornLevel(row, maze, LevelId, EffectVolume, new LevelEnds(Finish, Lose, Fail, Reset));
        BeginPlay();
    }
}

/// <summary>What the level calls to end itself, or the player to leave or restart it.</summary>
public sealed record LevelEnds(Action Won, Action Lost, Action Back, Action Restart);
