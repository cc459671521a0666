using System.Globalization;

namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The entry of a wall game: the game template, then the level and the player's pieces (and the language table
/// where the game has one); the level then stands and the first release after a stroke starts the threats.
/// </summary>
public abstract class WallEntry<TSelf, TGame> : MiniGameEntry<TSelf, WallOpening>
    where TSelf : WallEntry<TSelf, TGame>, new()
    where TGame : IWallGame
{
    /// <summary>Whether the threats' layer ignored itself before the game opened; see <see cref="WallGameOptions.FrameRate"/>.</summary>
    public bool recordCollision => HostSettings.Physics3D.Layers.Ignores(ThreatLayer, ThreatLayer);

    /// <summary>The host's frame rate before the game set its own; 0 for a game that keeps the host's.</summary>
    public int recordfps => Options.FrameRate is null ? 0 : HostSettings.FrameRate;

    private static WallGameOptions Options => TGame.Options;

    private static int ThreatLayer => Layers.Number(WallLevelRoot<TGame>.SelfIgnoringLayer);

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, SuspendVerdict = true };

    /// <summary>A game with a frame rate of its own also has its threats pass through each other from the start.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        Options.FrameRate is not { } rate
            ? host
            : host with
            {
                FrameRate = rate,
                Physics3D = host.Physics3D with { Layers = host.Physics3D.Layers.Ignoring(ThreatLayer, ThreatLayer) },
            };

    protected override void OnOpen() => Load<Template>(Options.GamePath, GameLoaded);

    /// <summary>The flags of the attempt being played: made afresh for each, and none while the game is closed.</summary>
    public WallPlay? Play => Now.Play;

    protected override void OnVerdict(bool won)
    {
        if (!won)
            Play?.EntryBack = true;
    }

    private void GameLoaded(Template game)
    {
        var play = new WallPlay { levelId = LevelId };
        var root = SpawnRoot(game, scope => scope.Hold(play));
        Now.Play = play;
        root.KeepAcrossScenes();
        Log.Info(LevelId.ToString(CultureInfo.InvariantCulture));
        Load<Template>(Options.LevelPath(LevelId), level => LevelLoaded(root, level));
    }

    private void LevelLoaded(SceneObject root, Template level)
    {
        if (Options.TextsFolder is { } texts)
            LoadTexts(texts, () => { });
        Load<Template>(Options.PlayerPath, player => PlayerLoaded(root, level, player));
    }

    private void PlayerLoaded(SceneObject root, Template level, Template player)
    {
        if (LevelId < 1 || LevelId > Options.Rows.Count)
        {
            GiveUp($"There is no level {LevelId}.");
            return;
        }
        var levelRoot = root.GetComponent<WallLevelRoot<TGame>>();
        Context.JoinEffects(levelRoot?.sounds?.playAudioSouce);
        levelRoot?.loader = (path, then) => TryLoad<EngineObject>(path, then);
        var row = Options.Rows[LevelId - 1];
        levelRoot?.Init(Operations(), level, player, row, reason => Lose(reason));
        UseSettings(now => WallLevelRoot<TGame>.LevelSettings(row, now));
        root.KeepAcrossScenes();
        // Several fingers may draw at once; the level leaves the host's multi-touch setting as it found it.
        BeginPlay();
    }
}
