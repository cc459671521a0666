namespace ChaseBoard;

/// <summary>The operations' names that the chase games add to those of every entry.</summary>
public static class ChaseBoardOperations
{
    public const string Success = nameof(Success);
}

/// <summary>What scripts ask of the chase game that has a level open.</summary>
public static class ChaseBoards
{
    /// <summary>The level of the chase game that has one open; none while none does.</summary>
    internal static LevelEnter? OpenLevel =>
        Scenes
            .FindAll<LevelEnter>(includeInactive: true)
            .FirstOrDefault(level => level.InScope<ChaseBoardOpening>() is { IsOpen: true });

    /// <summary>The opening of the chase game that has a level open, found in the scope of its root.</summary>
    internal static ChaseBoardOpening? OpenOpening =>
        Scenes
            .FindAll<Scope>(includeInactive: true)
            .Select(scope => scope.Find<ChaseBoardOpening>())
            .FirstOrDefault(opening => opening is { IsOpen: true });
}

/// <summary>
/// The entry of a chase game: the templates of a level, the first of which is the root with the whole board, its
/// managers and the panel. How the games differ is their <see cref="ChaseEntryOptions"/>.
/// </summary>
public abstract class ChaseBoardEnter<TSelf> : MiniGameEntry<TSelf, ChaseBoardOpening>, IChaseTexts
    where TSelf : ChaseBoardEnter<TSelf>, new()
{
    /// <summary>The operations by name that the level was handed; none before it stands.</summary>
    public Dictionary<string, Action>? btnLable
    {
        get => Now.BtnLable;
        set => Now.BtnLable = value;
    }

    protected ChaseBoardEnter(string title)
    {
        (level, str) = (Options.LevelLabel, title);
    }

    // The labels are the game's and the host's scripts', the same for every opening.
    [OutlivesClose]
    public string level;

    [OutlivesClose]
    public string str;

    public string strLevel
    {
        get => level;
        set => level = value.Length > 0 ? value : level;
    }

    public string strstr
    {
        get => str;
        set => str = value.Length > 0 ? value : str;
    }

    protected virtual ChaseEntryOptions Options => ChaseEntryOptions.Board;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The path of a level's template.</summary>
    protected abstract string LevelPath(int levelId);

    /// <summary>The templates that a level is made of, the root first.</summary>
    protected virtual IReadOnlyList<string> LevelPaths(int levelId) => [LevelPath(levelId)];

    /// <summary>A game that asks for a frame rate plays at it; the host's comes back at the close.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        Options.FrameRate is { } rate ? host with { FrameRate = rate } : host;

    protected override void OnOpen()
    {
        if (Options.ClearsBeforeLoading)
            gameObj?.DestroyNow();
        LoadAll<Template>(LevelPaths(LevelId), StartLevel);
    }

    /// <summary>Puts the level's other templates in the root that stands.</summary>
    protected virtual void Furnish(SceneObject root, Template[] others) { }

    /// <summary>Hands the level's number and the operations to the root.</summary>
    protected virtual void InitLevel(SceneObject root, Dictionary<string, Action> operations) =>
        root.GetComponent<LevelEnter>()?.Init(LevelId, operations);

    // A restart during the escape opens the level afresh: the escape's loss, still on its way, goes with the board.
    protected override void OnReset() => Reopen();

    private void StartLevel(Template[] templates)
    {
        gameObj?.DestroyNow();
        var root = SpawnRoot(templates[0], scope => scope.Hold(new ChaseTexts(strLevel, strstr)));
        Furnish(root, templates[1..]);
        var table = Operations(winName: ChaseBoardOperations.Success);
        if (Options.EscapeReason is { } reason)
            table[nameof(Fail)] = () => Lose(reason);
        InitLevel(root, table);
        btnLable = table;
        BeginPlay();
    }
}

/// <summary>What one opening of a chase game holds: the operations that its level was handed.</summary>
public sealed class ChaseBoardOpening : Opening
{
    public Dictionary<string, Action>? BtnLable;
}
