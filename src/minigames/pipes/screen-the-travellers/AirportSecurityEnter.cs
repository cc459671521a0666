namespace AirportSecurity;

/// <summary>
/// The checkpoint game's entry. One level template serves every level number; the number picks the queue of
/// travellers and whether the frisk hint shows. The host's close request is honoured whenever it comes.
/// </summary>
public sealed partial class AirportSecurityEnter : MiniGameEntry<AirportSecurityEnter>
{
    public const string LevelPath = "dezeverera/airportsecurity/prefab/level/level.prefab";

    public SceneObject? _levelObject;
    public SceneObject? nowLevelGameObject;

    public int NowId { get; private set; }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        NowId = LevelId;
        DestroyLevel();
        _levelObject = Own(new SceneObject(LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _levelObject.KeepAcrossScenes();
        Load<SceneObject>(
            LevelPath,
            template =>
            {
                nowLevelGameObject = template;
                template.Instantiate(_levelObject.Transform);
                BeginPlay();
            }
        );
    }

    /// <summary>The running level goes at once, and a fresh copy starts from the first traveller.</summary>
    protected override void OnReset()
    {
        if (_levelObject is null || nowLevelGameObject is null)
        {
            Reopen();
            return;
        }
        foreach (var level in _levelObject.Transform.Children)
            level.Owner.DestroyNow();
        nowLevelGameObject.Instantiate(_levelObject.Transform);
    }

    protected override void OnClose() => DestroyLevel();

    /// <summary>The host's loss, too, ends the level, so that nothing in it goes on to report a win.</summary>
    protected override void OnVerdict(bool won) => AirportSecurityLevel.Instance?.GameEnd = true;

    public void DestroyLevel()
    {
        _levelObject?.DestroyNow();
        _levelObject = null;
    }
}
