namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>
/// The game as the host opens it: the level's data first, then the screen that plays it. The entry lives for the
/// process; what one opening holds is on its <see cref="__Name__Opening"/>, which each opening makes anew.
/// </summary>
public sealed class __Name__Enter : MiniGameEntry<__Name__Enter, __Name__Opening>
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

    protected override void OnVerdict(bool won) => Now.Board?.Stop();

    private void Begin(__Name__Level level, Template screen)
    {
        var board = Now.Board = SpawnRoot(screen).GetComponent<__Name__Board>()!;
        board.Begin(level, Context);
        BeginPlay();
    }
}

/// <summary>What one opening of the game holds: the board that plays its level.</summary>
public sealed class __Name__Opening : Opening
{
    public __Name__Board? Board;
}
