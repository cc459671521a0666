using TinyStaticData;
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// The toilet puzzle as the host opens it: the level table first, then the game's screen and the level's board
/// together. Pause and resume only change the state; the walker goes on.
/// </summary>
public sealed class ZeviVezezaEnter : MiniGameEntry<ZeviVezezaEnter, ToiletOpening>, IFTinyNet
{
    public const string GameName = "zevivezeza";

    public GameDataDemo originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    // A finished play answers the host's later order to lose with nothing: one result a play.
    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, AnswersFailWhenFinished = false };

    /// <summary>The game that stands, as its parts were handed it.</summary>
    private ToiletGame? game => Now.Game;

    /// <summary>The level tables of the opening in play.</summary>
    internal static StaticPool? Tables
    {
        get => Instance.Now.Tables;
        set => Instance.Now.Tables = value;
    }

    public int levelId => LevelId;

    protected override void OnOpen()
    {
        LoadStaticData(LoadLevel);
        LoadTexts(GameName, () => { });
    }

    /// <summary>The level calls this by name once the player's win has played, so the log shows it.</summary>
    public void Success()
    {
        Log.Info(nameof(Success));
        Finish();
    }

    protected override void DeclareWin() => Success();

    /// <summary>Every result, the host's too, marks the level finished, so that no second one follows.</summary>
    protected override void OnVerdict(bool won) => game?.Events.Send(Game_Finish);

    protected override void OnReset()
    {
        game?.Events.Send(Game_Reset);
        if (game?.Manager is { IsAlive: true } manager)
            manager.Reset();
    }

    protected override void OnClose()
    {
        if (gameObj is { IsAlive: true })
            game?.Manager.Exit();
        StaticPool.Clear();
    }

    private void LoadStaticData(Action then) =>
        Load<TextAsset>(
            DATA_LEVEL,
            table =>
            {
                StaticPool.Register(new LevelStatic(table.Bytes));
                then();
            }
        );

    private void LoadLevel()
    {
        if (StaticPool.Get<LevelStatic>()?.GetByKey(LevelId) is not { } row)
        {
            GiveUp("the level table has no row for it");
            return;
        }
        LoadAll<Template>([PREFAB_GAME, LevelPath(row.Id)], templates => Build(templates[0], templates[1]));
    }

    private void Build(Template screen, Template level)
    {
        var root = SpawnRoot(screen);
        var manager = root.GetComponentInChildren<GameManager>(includeInactive: true);
        if (manager?.levelBox is not { } box)
        {
            GiveUp("the game's screen has no place for the board");
            return;
        }
        var board = level.Instantiate(box);
        board.Transform.LocalPosition = Vector3.Zero;
        Now.Game = ToiletGame.Of(root, manager, Context);
        manager.Init(LevelId, board);
        root.KeepAcrossScenes();
        BeginPlay();
    }
}

/// <summary>Never filled or read.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}
