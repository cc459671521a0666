namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>The game as the host opens it: the level's data first, then the screen that plays it.</summary>
public sealed class __Name__Enter : MiniGameEntry<__Name__Enter>
{
    public const string ScreenPath = "__FOLDER__/screen";
    public const string LevelPathPrefix = "__FOLDER__/levels/level_";

    public static string LevelPath(int level) => $"{LevelPathPrefix}{level}";

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.AfterTeardown };

    protected override void OnOpen() =>
        Load<TextAsset>(
            LevelPath(LevelId),
            level => Load<Template>(ScreenPath, screen => Begin(__Name__Level.FromJson(level.Text), screen))
        );

    protected override void OnVerdict(bool won) => __Name__Board.Instance?.Stop();

    private void Begin(__Name__Level level, Template screen)
    {
        var board = SpawnRoot(screen).GetComponent<__Name__Board>()!;
        board.Begin(level, Context);
        BeginPlay();
    }
}
