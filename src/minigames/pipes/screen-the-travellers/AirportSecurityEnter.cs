namespace AirportSecurity;

/// <summary>
/// The checkpoint game's entry. One level template serves every level number; the number picks the queue of
/// travellers and whether the frisk hint shows. The host's close request is honoured whenever it comes.
/// </summary>
public sealed partial class AirportSecurityEnter : LevelRootEntry<AirportSecurityEnter, AirportSecurityOpening>
{
    public const string LevelPath = "dezeverera/airportsecurity/prefab/level/level.prefab";

    /// <summary>The level's template, kept for a reset.</summary>
    public SceneObject? nowLevelGameObject => NowLevelGameobj;

    protected override string TemplatePath(int levelId) => LevelPath;

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            FrameRate = Krin.MiniGames.Pipes.LevelBase.PlayingFrameRate,
        };

    protected override void OnOpen() => LoadTexts(TextsFolder, base.OnOpen);

    protected override void OnCopied(SceneObject copy)
    {
        var level = Now.Copied = copy.GetComponentInChildren<AirportSecurityLevel>();
        level?.Begin(Context);
    }

    /// <summary>The host's loss, too, ends the level, so that nothing in it goes on to report a win.</summary>
    protected override void OnVerdict(bool won) => Now.Copied?.GameEnd = true;
}

/// <summary>What one opening of the checkpoint game holds beside its level's root: the level that it copied last.</summary>
public sealed class AirportSecurityOpening : LevelRootOpening
{
    public AirportSecurityLevel? Copied;
}
