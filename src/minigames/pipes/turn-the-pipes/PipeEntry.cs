namespace KobShuiGuanNew;

/// <summary>What the play needs of whichever pipe game is open.</summary>
public interface IPipeEntry
{
    PipeOptions Options { get; }
    int NowId { get; }
    void Finish();
    void Reset();
    void Close();
}

/// <summary>The open pipe game, for the pieces of its level.</summary>
public static class PipeGame
{
    public static IPipeEntry? Entry => MiniGameEntry.Current as IPipeEntry;

    public static PipeOptions Options => Entry?.Options ?? PipeOptions.New;

    public static float EffectVolume => (MiniGameEntry.Current?.EffectVolume) ?? 1;
}

/// <summary>
/// The entry of a pipe game: it loads the level's template, copies it under a root named by the level's number, and
/// keeps the template so that a reset copies it again without asking the loader.
/// </summary>
public abstract class PipeEntry<TSelf> : MiniGameEntry<TSelf>, IPipeEntry
    where TSelf : PipeEntry<TSelf>, new()
{
    public SceneObject? _levelObject;
    public SceneObject? NowLevelGameobj;

    public abstract PipeOptions Options { get; }
    public int NowId { get; private set; }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        NowId = LevelId;
        DestroyLevel();
        _levelObject = Own(new SceneObject(LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _levelObject.KeepAcrossScenes();
        Load<SceneObject>(
            Options.LevelPath(LevelId),
            template =>
            {
                NowLevelGameobj = template;
                CopyLevel();
                BeginPlay();
            }
        );
    }

    protected override void OnReset()
    {
        if (_levelObject is null || NowLevelGameobj is null)
        {
            Reopen();
            return;
        }
        foreach (var copy in _levelObject.Transform.Children.ToArray())
            copy.Owner.DestroyNow();
        CopyLevel();
    }

    protected override void OnClose() => DestroyLevel();

    public void DestroyLevel()
    {
        _levelObject?.DestroyNow();
        _levelObject = null;
    }

    private void CopyLevel()
    {
        var copy = NowLevelGameobj!.Instantiate(_levelObject!.Transform);
        copy.GetComponentInChildren<Light>()?.Intensity = Options.LightIntensity;
    }
}
