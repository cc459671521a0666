using System.Globalization;

namespace DorArIra;

/// <summary>
/// The car-park game as the host opens it: loads the game's template and the level's, and reports the result,
/// "Finish" with 51 either way. The figures cast far, soft, fine shadows while the game is open; the entry declares
/// them for the host, which lays them over its own at each opening and takes them off at the close.
/// </summary>
public sealed class DorArIraEnter : MiniGameEntry<DorArIraEnter, DorArIraOpening>, IFTinyNet
{
    public const string StoreKey = "273";
    private const float ShadowDistance = 300;

    /// <summary>The level manager of the game object, once the templates are in.</summary>
    public LevelMgr? levelMgr
    {
        get => Now.LevelMgr;
        private set => Now.LevelMgr = value;
    }

    public DorArIraEnter() => gameType = StoreKey;

    public static string ParkPath(int levelId) =>
        GameDefine.PREFAB_PARK.Replace("{0}", levelId.ToString(CultureInfo.InvariantCulture));

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, AnswersFailWhenFinished = false };

    /// <summary>The game's own win, once every car has passed the barrier.</summary>
    public void Success() => Finish();

    /// <summary>The shadows that the lot's figures cast; the engine's shadows have no mask or projection modes to set.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Quality = host.Quality with
            {
                ShadowDistance = ShadowDistance,
                Shadows = ShadowQuality.Soft,
                ShadowResolution = ShadowResolution.VeryHigh,
            },
        };

    protected override void OnOpen() =>
        LoadAll<Template>([GameDefine.PREFAB_GAME, ParkPath(LevelId)], templates => Build(templates[0], templates[1]));

    protected override void OnReset()
    {
        if (levelMgr is { IsBuilt: true } built)
            built.ResetLevel();
        else
            Reopen();
    }

    private void Build(Template game, Template park)
    {
        var root = SpawnRoot(game);
        levelMgr = root.GetComponent<LevelMgr>();
        if (levelMgr is null)
        {
            GiveUp("the game template has no level manager");
            return;
        }
        var lot = CarLot.Of(levelMgr, Context);
        // The level is built whether or not the texts come: without them it plays with empty labels.
        LoadTexts(GameDefine.TEXTS_FOLDER, () => BuildLevel(lot, park));
        if (!IsDecided)
            state = GAME_STATE.PLAYING;
        root.KeepAcrossScenes();
    }

    private void BuildLevel(CarLot lot, Template park)
    {
        lot.Ui?.InitLangInfo();
        lot.Ui?.SetLevel(LevelId);
        lot.Level.Init(park, LevelId);
        BeginPlay();
    }
}

/// <summary>What one opening of the car-park game holds: the level manager of its game object.</summary>
public sealed class DorArIraOpening : Opening
{
    public LevelMgr? LevelMgr;
}
