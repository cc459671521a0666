using System.Globalization;

namespace RurodadavErida;

/// <summary>
/// The entry of the draw-the-missing-part game: it loads the level, hands it its actions, keeps the record of the
/// guided levels in the host's store, and reports the one win that a level can give.
/// </summary>
public sealed class RurodadavEridaEnter : MiniGameEntry<RurodadavEridaEnter, PictureOpening>
{
    public const string SuccessAction = "Success";

    /// <summary>
    /// The effects' own level, quieter than full, under the opening's effects group whose gain is the launcher's
    /// effects volume. A constant: it is the game's mix, not a setting that anything changes.
    /// </summary>
    public const float soundVolume = 0.8f;

    public Dictionary<string, Action>? btnLables
    {
        get => Now.Operations;
        set => Now.Operations = value;
    }

    /// <summary>
    /// The record as this opening read it from the store; none until the store has answered, or, without a store,
    /// until a level has been completed.
    /// </summary>
    public GameDataDemo? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>The level that stands, handed to its parts; none while loading.</summary>
    private PictureLevel? Level => Now.Picture;

    /// <summary>A win is told to the host while playing, or on resuming from a pause; never while suspended.</summary>
    public bool TakesReports => state is GAME_STATE.PLAYING or GAME_STATE.PAUSE;

    public static string LevelPath(int levelId) =>
        "dezeverera/rurodadaverida/prefab/levelcomponents/level"
        + levelId.ToString(CultureInfo.InvariantCulture)
        + ".prefab";

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The level's win, as its action "Success" runs it.</summary>
    public void Success() => Finish();

    /// <summary>Marks a guided level as completed in the record, and stores the record once it has been read.</summary>
    public void GuideCompleted(int levelId)
    {
        if (originData is { } held)
        {
            held.MarkCompleted(levelId);
            WriteProgress(held);
            return;
        }
        ReadProgress(
            GameDataDemo.Blank(),
            record =>
            {
                Log.Info($"score={record.score},gold={record.gold}");
                record.MarkCompleted(levelId);
                originData = record;
                WriteProgress(record);
            }
        );
    }

    protected override void OnOpen()
    {
        ReadStoredRecord();
        Load<Template>(LevelPath(LevelId), LevelLoaded);
    }

    /// <summary>Which guided levels are completed comes from the store at each opening, not from an earlier one.</summary>
    private void ReadStoredRecord()
    {
        if (NetGetter is not null)
            ReadProgress(GameDataDemo.Blank(), record => originData ??= record);
    }

    protected override void OnReset()
    {
        Level?.Manager.StopPlay();
        Reopen();
    }

    protected override void OnVerdict(bool won)
    {
        if (!won)
            Level?.Manager.StopPlay();
    }

    protected override void OnClose() => Level?.Manager.StopPlay();

    private void LevelLoaded(Template template)
    {
        var root = SpawnRoot(template);
        btnLables = Operations(SuccessAction);
        var level = Now.Picture = PictureLevel.Of(root, this);
        level?.Join(root);
        root.GetComponent<LevelEnter>()?.Init(LevelId, btnLables);
        root.KeepAcrossScenes();
        BeginPlay();
    }
}
