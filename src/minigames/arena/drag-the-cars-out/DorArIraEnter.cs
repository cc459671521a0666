using System.Globalization;

namespace DorArIra;

/// <summary>
/// The car-park game as the host opens it: loads the game's template and the level's, changes the shadow settings
/// for the play and puts them back at the close, and reports the result, "Finish" with 51 either way.
/// </summary>
public sealed class DorArIraEnter : MiniGameEntry<DorArIraEnter>, IFTinyNet
{
    public const string StoreKey = "273";
    private const float ShadowDistance = 300;

    /// <summary>The engine settings changed by the opening, in the order they were changed.</summary>
    public List<IRecord> mRecordList = [];

    /// <summary>The level manager of the game object, once the templates are in.</summary>
    public LevelMgr? levelMgr;

    public DorArIraEnter() => gameType = StoreKey;

    public static string ParkPath(int levelId) =>
        GameDefine.PREFAB_PARK.Replace("{0}", levelId.ToString(CultureInfo.InvariantCulture));

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, AnswersFailWhenFinished = false };

    /// <summary>The game's own win, once every car has passed the barrier.</summary>
    public void Success() => Finish();

    /// <summary>Puts back every setting that the opening changed, in the order they were changed.</summary>
    public void Restore()
    {
        foreach (var record in mRecordList)
            record.Reset();
        mRecordList.Clear();
    }

    protected override void OnOpen()
    {
        ChangeSettings();
        LoadAll<Template>([GameDefine.PREFAB_GAME, ParkPath(LevelId)], templates => Build(templates[0], templates[1]));
    }

    protected override void OnReset()
    {
        if (levelMgr is { IsBuilt: true } built)
            built.ResetLevel();
        else
            Reopen();
    }

    /// <summary>An opening without a close comes here first, so each opening records the settings as they were.</summary>
    protected override void OnClose()
    {
        Restore();
        levelMgr = null;
    }

    /// <summary>The shadows that the lot's figures cast; the engine's shadows have no mask or projection modes to set.</summary>
    private void ChangeSettings()
    {
        mRecordList.Add(
            new SettingItem<float>(
                () => Graphics.Quality.ShadowDistance,
                value => Graphics.Quality.ShadowDistance = value,
                ShadowDistance
            )
        );
        mRecordList.Add(
            new SettingItem<ShadowQuality>(
                () => Graphics.Quality.Shadows,
                value => Graphics.Quality.Shadows = value,
                ShadowQuality.Soft
            )
        );
        mRecordList.Add(
            new SettingItem<ShadowResolution>(
                () => Graphics.Quality.ShadowResolution,
                value => Graphics.Quality.ShadowResolution = value,
                ShadowResolution.VeryHigh
            )
        );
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
