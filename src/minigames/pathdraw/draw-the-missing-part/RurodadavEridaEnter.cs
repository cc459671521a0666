using System.Globalization;

namespace RurodadavErida;

/// <summary>
/// The entry of the draw-the-missing-part game: it loads the level, hands it its actions, keeps the record of the
/// guided levels in the host's store, and reports the one win that a level can give.
/// </summary>
public sealed class RurodadavEridaEnter : MiniGameEntry<RurodadavEridaEnter>
{
    public const string SuccessAction = "Success";

    /// <summary>
    /// The effects' own level, quieter than full, under the opening's effects group whose gain is the launcher's
    /// effects volume. A constant: it is the game's mix, not a setting that anything changes.
    /// </summary>
    public const float soundVolume = 0.8f;

    public Dictionary<string, Action>? btnLables;

    /// <summary>The record as last read from the store; none until a level has been completed.</summary>
    public GameDataDemo? originData;

    /// <summary>The level that stands, handed to its parts; none while loading.</summary>
    private PictureLevel? level;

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

    protected override void OnOpen() => Load<Template>(LevelPath(LevelId), LevelLoaded);

    protected override void OnReset()
    {
        level?.Manager.StopPlay();
        Reopen();
    }

    protected override void OnVerdict(bool won)
    {
        if (!won)
            level?.Manager.StopPlay();
    }

    protected override void OnClose()
    {
        level?.Manager.StopPlay();
        level = null;
    }

    private void LevelLoaded(Template template)
    {
        var root = SpawnRoot(template);
        btnLables = Operations(SuccessAction);
        level = PictureLevel.Of(root, this);
        level?.Join(root);
        root.GetComponent<LevelEnter>()?.Init(LevelId, btnLables);
        root.KeepAcrossScenes();
        BeginPlay();
    }
}
