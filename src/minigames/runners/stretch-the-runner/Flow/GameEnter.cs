/*
 * Opens a level in a chain of callbacks: texts load, then the template, then the spawned root's
 * LevelMgr is initialised and play begins.
 */
namespace ScaleMan;

/// <summary>The stretch runner as the host sees it: the language table, then the level's template.</summary>
public sealed class GameEnter : MiniGameEntry<GameEnter>, IFGame, IFTinyNet
{
    public const string Folder = "scaleman";
    public const string LevelFolder = "dezeverera/scaleman/prefab/levelcomponents/";

    /// <summary>
    /// Level 12 gives "12.prefab" under LevelFolder, whatever the device's culture.
    /// </summary>
    public static string LevelPath(int levelId) =>
        LevelFolder + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".prefab";

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    public LevelMgr? Level => gameObj?.GetComponent<LevelMgr>();

    protected override void OnOpen()
    {
        gameType = Folder;
        LoadTexts(Folder, () => Load<Template>(LevelPath(LevelId), OnLevel));
    }

    private void OnLevel(Template template)
    {
        SpawnRoot(template).KeepAcrossScenes();
        // Level searches gameObj, so this lookup has to follow the spawn.
        var level = Level ?? throw new InvalidOperationException("the level has no level root");
        level.Init(LevelId, Operations(), Context, new EventMgr(Context.Events));
        BeginPlay();
    }

    /// <summary>
    /// Restart reuses the context and hub that Init stored; with no level yet, a reset does
    /// nothing.
    /// </summary>
    protected override void OnReset() => Level?.Restart();
}
