namespace VazUza;

/// <summary>
/// The hit-and-run runner as the host opens it: the level's scene, then the level table that gives its end enemies'
/// levels. The level waits, frozen, for the first press; a win and a loss each report once an attempt.
/// </summary>
public sealed class VazUzaEnter : MiniGameEntry<VazUzaEnter, VazUzaOpening>
{
    public const string Folder = "vazuza";

    /// <summary>The flat grey of the game's ambient light.</summary>
    public static readonly Color AmbientGrey = new(0.56f, 0.56f, 0.56f, 1);

    public int currLevelID => LevelId;

    // The host's order to lose after the verdict would be a second result of the same attempt.
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.FreezesTime,
            Close = CloseReport.BeforeTeardown,
            AnswersFailWhenFinished = false,
            AnswersFailAfterVerdict = false,
        };

    /// <summary>The interface of the level that stands, as the entry found it on the level.</summary>
    private UIManager? Ui => Now.Ui != null ? Now.Ui : null;

    private List<CSVABData> Rows => Now.Table.CSVDataList;

    /// <summary>Puts every active object of the level, but the label canvases, on the level layer.</summary>
    public static void SetLayer(SceneObject sceneObject)
    {
        if (!sceneObject.IsActive)
            return;
        if (sceneObject.Name != "Canvas")
            sceneObject.Layer = Layers.Number(AllTarget.LevelLayer);
        foreach (var child in sceneObject.Transform.Children)
            SetLayer(child.Owner);
    }

    /// <summary>The win, reported the frame after the success sequence begins.</summary>
    public void Succeed() => Finish();

    /// <summary>The levels are lit by a flat grey ambient light.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Lighting = host.Lighting with { AmbientMode = AmbientMode.Flat, AmbientColor = AmbientGrey },
        };

    protected override void OnOpen()
    {
        Load<Template>(GetLevelPath.GetPathByID(LevelId), LevelArrived);
    }

    protected override void OnVerdict(bool won)
    {
        // The result panel comes next; the level's own buttons would show through it.
        Ui?.UiClose();
        if (!won)
            Ui?.Game_Close();
        Now.Manager?.isGameOver = true;
    }

    // As the game has it, a resumed level waits for the next press before it moves again.
    protected override void OnResume() => Now.Manager?.FreezeUntilPress();

    protected override void OnReset()
    {
        Ui?.ReLoadScene();
        Reopen();
    }

    private void LevelArrived(Template level)
    {
        var root = SpawnRoot(level, HoldManagers);
        SetLayer(root);
        var ui = Now.Ui = root.GetComponentInChildren<UIManager>(includeInactive: true);
        ui?.Begin(Context);
        root.GetComponentInChildren<AudioManager>(includeInactive: true)?.Begin(Context);
        var manager = Now.Manager = root.GetComponentInChildren<GameManagerVazUza>(includeInactive: true);
        manager?.Begin(Context, ui);
        Load<TextAsset>(GetABPath_CSV.GetCSVPath(), TableArrived);
    }

    /// <summary>The level's managers are in the root's scope before any part of the level is made.</summary>
    private static void HoldManagers(Scope scope)
    {
        var root = scope.Owner;
        Component?[] managers =
        [
            root.GetComponentInChildren<GameManagerVazUza>(includeInactive: true),
            root.GetComponentInChildren<AudioManager>(includeInactive: true),
            root.GetComponentInChildren<SceneMoveFast>(includeInactive: true),
            root.GetComponentInChildren<UIManager>(includeInactive: true),
            root.GetComponentInChildren<ChengBaoPos>(includeInactive: true),
        ];
        foreach (var made in managers)
            if (made is not null)
                scope.Hold(made);
    }

    private void TableArrived(TextAsset sheet)
    {
        Now.Table.LoadCSVData(sheet);
        if (LevelId >= 1 && LevelId <= Rows.Count && Now.Manager is { } manager)
            manager.SetMaxLevelEnemy(Rows[LevelId - 1].MaxEnemyLevel, Rows[LevelId - 1].MinEnemyLevel);
        BeginPlay();
    }
}

/// <summary>
/// What one opening of the runner holds: the level's interface and manager, and the level table, which each opening
/// reads anew.
/// </summary>
public sealed class VazUzaOpening : Opening
{
    public UIManager? Ui;
    public GameManagerVazUza? Manager;
    public CSVDataLoader<CSVABData> Table = new();
}
