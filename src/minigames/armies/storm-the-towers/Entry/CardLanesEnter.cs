using System.Collections.Immutable;

namespace CardLanes;

/// <summary>A plain record of a player's gold and score; nothing fills it.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}

/// <summary>
/// The card battle as the host opens it: five templates loaded one after another, the root first, then the battle
/// waits for the player's tap. A win leaves the state at SUSPEND.
/// </summary>
public sealed class CardLanesEnter : MiniGameEntry<CardLanesEnter, CardLanesOpening>, IFGame, IFTinyNet
{
    /// <summary>The templates in the order of loading: root, card hand, units and towers, board, effects.</summary>
    public static readonly ImmutableArray<string> Paths =
    [
        "dezeverera/cardlanes/prefab/levelcomponents/minigame.prefab",
        "dezeverera/cardlanes/prefab/levelcomponents/kacontrol.prefab",
        "dezeverera/cardlanes/prefab/levelcomponents/allgamesprefabs.prefab",
        "dezeverera/cardlanes/prefab/levelcomponents/prefabs1.prefab",
        "dezeverera/cardlanes/prefab/levelcomponents/eff.prefab",
    ];

    /// <summary>What the loss panel says of a lost battle: the only way to lose is to have every tower rammed down.</summary>
    public const string TowersFell = "Your last tower has fallen.";

    public GameDataDemo? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    // The level music stays silent unless the host gives it a volume.
    public CardLanesEnter() => MusicVolume = 0f;

    /// <summary>The registry of the opening in play, made when first asked for; the opening drops it as it closes.</summary>
    internal static MyGameManager Kept => Instance.Now.Battle ??= new MyGameManager();

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            WinState = GAME_STATE.SUSPEND,
        };

    protected override void OnOpen()
    {
        if (!LevelData.Has(LevelId))
        {
            GiveUp($"there is no level {LevelId}; the levels are 1 to {LevelData.Count}");
            return;
        }
        // The templates read the level table as they are made.
        Now.Battle = MyGameManager.Begin(LevelId);
        Load<Template>(Paths[0], SpawnLevelRoot);
    }

    /// <summary>A reset before the level stands has nothing to reset, and is ignored.</summary>
    public new void Reset()
    {
        if (!HasStarted)
        {
            Log.Info("Reset ignored: the level is still loading");
            return;
        }
        base.Reset();
    }

    /// <summary>The host's order to lose; an attempt that has its result already keeps it.</summary>
    public new void Fail()
    {
        if (IsDecided)
            return;
        base.Fail();
    }

    protected override void OnVerdict(bool won) => Now.Battle?.gametype = MyGameManager.Over;

    private void SpawnLevelRoot(Template root)
    {
        var made = SpawnRoot(root, HoldBattle);
        Now.LevelEnter = made.GetComponent<CardLanesLevelEnter>();
        Load<Template>(Paths[1], hand => Place(hand, made.Transform.GetChild(0), 2));
    }

    /// <summary>The opening's registry is in the root's scope before any part of the battle is made.</summary>
    private void HoldBattle(Scope scope)
    {
        if (Now.Battle is { } battle)
            scope.Hold(battle);
    }

    private void Place(Template template, Transform parent, int next)
    {
        template.Instantiate(parent);
        if (next < Paths.Length)
            Load<Template>(Paths[next], following => Place(following, gameObj!.Transform, next + 1));
        else
            Stand();
    }

    private void Stand()
    {
        var btnLables = Now.BtnLables = new()
        {
            ["Open"] = () => Reopen(),
            ["State"] = () => Log.Info(state),
            ["Reset"] = Reset,
            ["Pause"] = Pause,
            ["Fail"] = () => Lose(TowersFell),
            ["Finish"] = Finish,
            ["Suspend"] = Suspend,
            ["Close"] = Close,
        };
        if (Now.LevelEnter is not { } levelEnter)
        {
            GiveUp("the root template has no level root");
            return;
        }
        levelEnter.Init(LevelId, btnLables);
        BeginPlay();
    }
}

/// <summary>What one opening of the card battle holds: its registry, the level root and the operations handed to it.</summary>
public sealed class CardLanesOpening : Opening
{
    public GameDataDemo? OriginData;
    public Dictionary<string, Action> BtnLables = [];
    public CardLanesLevelEnter? LevelEnter;
    public MyGameManager? Battle;
}
