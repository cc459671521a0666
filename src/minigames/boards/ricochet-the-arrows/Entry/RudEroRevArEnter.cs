using TinyStaticData;

namespace RudEroRevAr;

/// <summary>The entry of the ricochet archery game: the main template first, then the level's layout under it.</summary>
public sealed class RudEroRevArEnter : MiniGameEntry<RudEroRevArEnter, RudEroRevArOpening>, IFTinyNet
{
    public static readonly GameFolder Folder = new("ruderorevar");
    public const int WelcomeText = 26400001;

    /// <summary>The name-to-operation table that the holder's buttons use; filled once the level has loaded.</summary>
    public Dictionary<string, Action> btnLables
    {
        get => Now.BtnLables;
        set => Now.BtnLables = value;
    }

    public static string MainPath => Folder.Path("prefab/levelcomponents/minigame.prefab");

    public static string LevelPath(int level) => Folder.Path($"prefab/levelcomponents/xcj{level}.prefab");

    // Suspending reports a loss, as the game always has.
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.BeforeTeardown,
            SuspendVerdict = false,
        };

    protected override void OnOpen()
    {
        if (LevelData.Of(LevelId) is not { } level)
        {
            GiveUp($"the level table has levels 1 to {LevelData.dataList.Count}");
            return;
        }
        Now.Game = GameManager.Begin(LevelId, level.AttackNum);
        Log.Info($"{LevelId}:----------------");
        LoadTexts(Folder.Name, () => Log.Warning(TinyLang.Get(WelcomeText)));
        Load<Template>(MainPath, OnMain);
    }

    private void OnMain(Template main)
    {
        SpawnRoot(main, HoldLevelState);
        Load<Template>(LevelPath(LevelId), OnLayout);
    }

    /// <summary>The level's state and sound player are in the root's scope before any part of it is made.</summary>
    private void HoldLevelState(Scope scope)
    {
        if (Now.Game is { } game)
            scope.Hold(game);
        if (scope.Owner.GetComponentInChildren<SoundManager>(includeInactive: true) is { } sounds)
            scope.Hold(sounds);
    }

    private void OnLayout(Template layout)
    {
        btnLables = Operations();
        if (gameObj?.GetComponent<RudEroRevArLevelEnter>() is not { } holder)
        {
            GiveUp("the main template has no level holder");
            return;
        }
        holder.Init(LevelId, btnLables, layout, Context);
        BeginPlay();
    }

    protected override void OnReset()
    {
        if (LevelData.Of(LevelId) is { } level)
            Now.Game?.jiannum = level.AttackNum;
        Reopen();
        Log.Info("点击了充值：");
    }

    protected override void OnVerdict(bool won) => Now.Game?.gametype = false;
}

/// <summary>What one opening of the archery game holds: the level's state and the operations handed to its holder.</summary>
public sealed class RudEroRevArOpening : Opening
{
    public Dictionary<string, Action> BtnLables = [];
    public GameManager? Game;
}
