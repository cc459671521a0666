namespace RuviRuvezidu;

/// <summary>
/// The entry of the football game: loads the game's template, which builds the level it is given, and reports the
/// match's one result. Pausing changes only the state: the match goes on.
/// </summary>
public sealed class RuviRuveziduEnter : MiniGameEntry<RuviRuveziduEnter, RuviRuveziduOpening>
{
    public const string GamePath = "dezeverera/ruviruvezidu/prefab/levelcomponents/miniruviruvezidugame.prefab";

    public string filePath
    {
        get => Now.FilePath;
        set => Now.FilePath = value;
    }

    public int s_levelId => LevelId;

    public HostLoader s_loader => Loader;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        filePath = GamePath;
        Load<Template>(filePath.ToLowerInvariant(), Loaded);
    }

    protected override void OnClose() => gameObj?.GetComponent<RuviRuveziduLevelEnter>()?.CloseAll();

    private void Loaded(Template template)
    {
        var made = SpawnRoot(template);
        made.SetActive(true);
        if (made.GetComponent<RuviRuveziduLevelEnter>() is not { } level)
        {
            GiveUp("The game's template has no level entry.");
            return;
        }
        PassMatch.Of(made);
        level.Init(LevelId, Operations());
        if (!level.HasLevel)
        {
            GiveUp($"No level {LevelId}.");
            return;
        }
        BeginPlay();
    }
}

/// <summary>What one opening of the football game holds: the path of the template that it loaded, and its spectators.</summary>
public sealed class RuviRuveziduOpening : Opening
{
    public string FilePath = "";

    public readonly LiveBroadcast Broadcast = new();
}
