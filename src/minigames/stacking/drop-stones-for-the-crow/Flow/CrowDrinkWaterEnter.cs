using System.Globalization;
using xq.MiniGameBase;

namespace CrowDrinkWater;

/// <summary>
/// The crow game as the host opens it: the language table, the game template, the background, the hint layer and the
/// level's scene, each asked for once the one before it has come. A win leaves the state at SUSPEND, a loss at FINISH;
/// pausing changes the state only, and the crows and the clock go on.
/// </summary>
public sealed class CrowDrinkWaterEnter : MiniGameEntry<CrowDrinkWaterEnter, CrowOpening>, IFTinyNet
{
    public const string GameName = "crowdrinkwater";
    public static readonly GameFolder Folder = new(GameName);
    public static readonly string GamePath = Folder.Path("prefab/levelcomponents/minigame.prefab");
    public static readonly string BackgroundPath = Folder.Path("prefab/levelcomponents/bga.prefab");
    public static readonly string HintLayerPath = Folder.Path("prefab/levelcomponents/tishi.prefab");

    /// <summary>The record that the game would keep in the host's store; never set or read.</summary>
    public GameDataDemo originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>The operations by name, once this opening's loads have completed.</summary>
    public Dictionary<string, Action> btnLables
    {
        get => Now.Operations;
        set => Now.Operations = value;
    }

    private MyGameManager? Manager => Now.Manager;

    /// <summary>The state of the opening in play, if it has one yet.</summary>
    internal static MyGameManager? Playing => Instance.Now.Manager;

    /// <summary>The state of the opening in play, made when first asked for; the opening drops it as it closes.</summary>
    internal static MyGameManager Kept => Instance.Now.Manager ??= new MyGameManager();

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            WinState = GAME_STATE.SUSPEND,
            AnswersFailAfterVerdict = false,
        };

    /// <summary>The scene template of a level type: type 0 is "cj1".</summary>
    public static string ScenePath(int scene) =>
        Folder.Path($"prefab/levelcomponents/cj{scene.ToString(CultureInfo.InvariantCulture)}.prefab");

    protected override void OnOpen()
    {
        if (!LevelData.Has(LevelId))
        {
            GiveUp($"there are levels 1 to {LevelData.Count}");
            return;
        }
        Now.Manager = MyGameManager.Begin(LevelId);
        LoadTexts(GameName, () => Load<Template>(GamePath, BuildGame));
    }

    /// <summary>The host's order to lose ends the level here too: the clock stops at its next tick.</summary>
    protected override void OnFail() => Manager?.Decided();

    private void BuildGame(Template game)
    {
        if (Manager is not { } manager)
            return;
        manager.StarGame();
        manager.sounds = SpawnRoot(game, HoldManager).GetComponentInChildren<MusicController>(includeInactive: true);
        var record = manager.Row;
        manager.isduoguan = VesselLayouts.LayoutOf(record.typenum, manager.isduoguan);
        Load<Template>(BackgroundPath, background => AddBackground(background, record.typenum + 1));
    }

    /// <summary>The opening's state is in the root's scope before any part of the level is made.</summary>
    private void HoldManager(Scope scope)
    {
        if (Manager is { } manager)
            scope.Hold(manager);
    }

    private void AddBackground(Template background, int scene)
    {
        background.Instantiate(gameObj!.Transform);
        Load<Template>(ScenePath(scene), level => Load<Template>(HintLayerPath, hints => AddLevel(hints, level)));
    }

    private void AddLevel(Template hints, Template level)
    {
        var holder = gameObj!.Transform.GetChild(0);
        hints.Instantiate(holder).Transform.LocalScale = Vector3.One;
        level.Instantiate(holder).Transform.LocalScale = Vector3.One;
        btnLables = Operations();
        gameObj.GetComponent<CrowDrinkWaterLevelEnter>()?.Init(LevelId, btnLables);
        BeginPlay();
        gameObj.KeepAcrossScenes();
    }
}
