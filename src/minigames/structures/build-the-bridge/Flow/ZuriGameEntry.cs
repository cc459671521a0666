namespace VoVudeRozire;

/// <summary>
/// The bridge builder as the host opens it. Before the game's tree it loads its texts and the level table, and through it the
/// level's template and its theme; it makes the scene node that the bridge is built under, and hands the templates
/// to the level manager. An unknown level ends as a loss.
/// </summary>
public sealed class ZuriGameEntry : RuvGameEnter<ZuriGameEntry, ZuriOpening>
{
    public const string Folder = "build-the-bridge";
    public const string Template = Folder + "/game";
    public const string Table = Folder + "/levels";

    private const string SceneRootName = "SceneRoot";

    /// <summary>The result's offer after a lost run: back to drawing, with the bridge as it stood at Go.</summary>
    public const string WayBackText = "Fix the bridge";

    protected override string TemplatePath => Template;

    private ProgressMgr? Flow => Game?.Mgr<ProgressMgr>();

    public override string? WayBackAfterLoss => Flow?.state == ProgressMgr.Fail ? WayBackText : null;

    /// <summary>
    /// After a lost run the flow's own reset takes the player back to drawing with the bridge kept, for a new try;
    /// any other restart opens the level afresh.
    /// </summary>
    protected override void OnReset()
    {
        if (Flow is { state: ProgressMgr.Fail } flow)
            flow.ResetLua();
        else
            Reopen();
    }

    public static string LevelPath(int trueLevelIndex) => $"{Folder}/level-{trueLevelIndex}";

    public static string ThemePath(int bgIndex) => $"{Folder}/theme-{bgIndex}";

    protected override void OnOpen() => LoadTexts(Folder, () => Load<TextAsset>(Table, OpenLevel));

    private void OpenLevel(TextAsset table)
    {
        var rows = ZuriLevelConfig.ParseTable(table.Text);
        if (LevelId < 1 || LevelId > rows.Length)
        {
            GiveUp($"there is no level {LevelId}");
            return;
        }
        var row = rows[LevelId - 1];
        TryLoad<Template>(ThemePath(row.bgIndex), found => Now.Theme = found);
        Load<Template>(
            LevelPath(row.trueLevelIndex),
            template =>
            {
                Now.LevelTemplate = template;
                MakeSceneRoot();
                base.OnOpen();
            }
        );
    }

    protected override void OnSpawned(RuvGame game)
    {
        // The bridge and the level stand outside the game's tree; their scope hands them the game.
        Scenes.Find(SceneRootName)?.ScopeOf().Hold(game);
        if (game.Owner.GetComponentInChildren<ZuriLevelMgr>(true) is not { } levels)
            return;
        levels.curLevelPrefab = Now.LevelTemplate;
        levels.curBgPrefab = Now.Theme;
    }

    /// <summary>The node that the bridge and the level stand under, which goes with the game.</summary>
    private void MakeSceneRoot()
    {
        var root = Own(new SceneObject(SceneRootName));
        root.ScopeOf().Hold(Context);
        _ = new SceneObject("Scene", root.Transform);
    }
}

/// <summary>What one opening of the bridge builder holds beside its game: the templates of its level and theme.</summary>
public sealed class ZuriOpening : RuvOpening
{
    public Template? LevelTemplate;
    public Template? Theme;
}
