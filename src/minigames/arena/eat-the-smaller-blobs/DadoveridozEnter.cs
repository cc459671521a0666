using System.Globalization;
using TinyStaticData;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// The blob arena as the host opens it: one template, whose world sets the level's match up. It keeps the four texts
/// that the host may replace, and answers a reset after a win with nothing; one during the victory effect opens the
/// level afresh.
/// </summary>
public sealed class DadoveridozEnter : MiniGameEntry<DadoveridozEnter, DadoveridozOpening>
{
    public const string Folder = "dadoveridoz";

    /// <summary>The language table's ids of the four texts.</summary>
    public const int DragPrompt = 1;
    public const int LevelPrompt = 2;
    public const int DevourPrompt = 3;
    public const int DevouredPrompt = 4;

    private const float ShadowDistance = 80;

    // The texts that the host gives are its settings for every opening, as the volumes are.
    [OutlivesClose]
    private string prompt1 = "",
        prompt2 = "",
        prompt3 = "",
        prompt4 = "";

    /// <summary>The world of the arena that stands, while its root does.</summary>
    private WorldManager? World => Now.Arena is { } standing && standing.World != null ? standing.World : null;

    /// <summary>Shown under the ready count; the language table's text unless the host gave another.</summary>
    public string promptStr1
    {
        get => Prompt(prompt1, DragPrompt);
        set => prompt1 = value.Length > 0 ? value : prompt1;
    }

    /// <summary>Put before the level's number.</summary>
    public string promptStr2
    {
        get => Prompt(prompt2, LevelPrompt);
        set => prompt2 = value.Length > 0 ? value : prompt2;
    }

    /// <summary>Beside the count of rivals swallowed.</summary>
    public string promptStr3
    {
        get => Prompt(prompt3, DevourPrompt);
        set => prompt3 = value.Length > 0 ? value : prompt3;
    }

    /// <summary>Before the name of a rival swallowed.</summary>
    public string promptStr4
    {
        get => Prompt(prompt4, DevouredPrompt);
        set => prompt4 = value.Length > 0 ? value : prompt4;
    }

    public bool IsSuccess => Now.IsSuccess;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
        };

    protected override bool AllowsReset =>
        !(state == GAME_STATE.FINISH && Now.IsSuccess)
        && !(state == GAME_STATE.PLAYING && World?.CurGameState == GameDefine.EGameState.Over);

    protected override void OnOpen()
    {
        Graphics.Quality.ShadowDistance = ShadowDistance;
        LoadTexts(Folder, () => Load<Template>(GameDefine.PREFAB_GAME, Begin));
    }

    /// <summary>The world calls this once the victory effect has played.</summary>
    public void Success() => Finish();

    protected override void OnReset() => World?.ResetBattle();

    protected override void OnVerdict(bool won)
    {
        Now.IsSuccess = won;
        if (!won && World is { CurGameState: not GameDefine.EGameState.Over } world)
            world.OnQuit();
    }

    private void Begin(Template game)
    {
        var root = SpawnRoot(game);
        var arena = Now.Arena = BlobArena.Of(root, Context, this);
        if (!arena.World.InitBattle(LevelId))
        {
            Lose("This level is not in the game.");
            return;
        }
        BeginPlay();
    }

    private static string Prompt(string given, int id) => given.Length > 0 ? given : TinyLang.Get(id);
}

/// <summary>What one opening of the blob arena holds: its arena, and whether its verdict was a win.</summary>
public sealed class DadoveridozOpening : Opening
{
    public BlobArena? Arena;
    public bool IsSuccess;
}
