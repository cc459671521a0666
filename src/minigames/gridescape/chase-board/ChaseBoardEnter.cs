namespace ChaseBoard;

/// <summary>The operations' names that the chase games add to those of every entry.</summary>
public static class ChaseBoardOperations
{
    public const string Success = nameof(Success);
}

/// <summary>
/// The entry of a chase game: one level template a level number, with the whole board, its managers and the panel.
/// </summary>
public abstract class ChaseBoardEnter<TSelf> : MiniGameEntry<TSelf>, IChaseTexts
    where TSelf : ChaseBoardEnter<TSelf>, new()
{
    public Dictionary<string, Action>? btnLable;

    protected ChaseBoardEnter(string title) => (level, str) = ("Level: ", title);

    public string level;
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

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The path of a level's template.</summary>
    protected abstract string LevelPath(int levelId);

    protected override void OnOpen()
    {
        LoadTemplates();
        Load<Template>(LevelPath(LevelId), StartLevel);
    }

    /// <summary>Asks for what the game needs beside the level's template.</summary>
    protected virtual void LoadTemplates() { }

    // During the escape's first second the level is not reloaded under the running sequence.
    protected override void OnReset()
    {
        if (GameManager.instance is { isFail: true })
            return;
        Reopen();
    }

    private void StartLevel(Template template)
    {
        gameObj?.DestroyNow();
        GameManager.isGameOver = false;
        var root = SpawnRoot(template);
        var table = Operations(winName: ChaseBoardOperations.Success);
        root.GetComponent<LevelEnter>()?.Init(LevelId, table);
        btnLable = table;
        BeginPlay();
    }
}
