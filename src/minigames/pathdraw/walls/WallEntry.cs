using System.Globalization;

namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The entry of a wall game: the game template, then the level and the player's pieces (and the language table
/// where the game has one); the level then stands and the first release after a stroke starts the threats.
/// </summary>
public abstract class WallEntry<TSelf, TGame> : MiniGameEntry<TSelf>
    where TSelf : WallEntry<TSelf, TGame>, new()
    where TGame : IWallGame
{
    /// <summary>Whether the threats' layer ignored itself before the game opened; see <see cref="WallGameOptions.FrameRate"/>.</summary>
    public bool recordCollision;

    /// <summary>The host's frame rate before the game opened; 0 while nothing is recorded.</summary>
    public int recordfps;

    private static WallGameOptions Options => TGame.Options;

    private static int ThreatLayer => Layers.Number(WallLevelRoot<TGame>.SelfIgnoringLayer);

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, SuspendVerdict = true };

    protected override void OnOpen()
    {
        if (Options.FrameRate is not null)
        {
            recordCollision = World3D.IgnoresLayers(ThreatLayer, ThreatLayer);
            World3D.IgnoreLayers(ThreatLayer, ThreatLayer);
        }
        Load<Template>(Options.GamePath, GameLoaded);
    }

    protected override void OnVerdict(bool won)
    {
        if (!won)
            WallState<TGame>.EntryBack = true;
    }

    protected override void OnClose()
    {
        PutBackHostSettings();
        WallState<TGame>.ClearForLevel();
        WallState<TGame>.levelId = 0;
        WallVerdict<TGame>.playerAnim = null;
        WallSpot<TGame>.player = null;
    }

    private void PutBackHostSettings()
    {
        if (Options.FrameRate is null)
            return;
        World3D.IgnoreLayers(ThreatLayer, ThreatLayer, recordCollision);
        if (recordfps != 0)
            (Application.TargetFrameRate, recordfps) = (recordfps, 0);
    }

    private void GameLoaded(Template game)
    {
        if (Options.FrameRate is { } rate)
            (recordfps, Application.TargetFrameRate) = (Application.TargetFrameRate, rate);
        var root = SpawnRoot(game);
        root.KeepAcrossScenes();
        Log.Info(LevelId.ToString(CultureInfo.InvariantCulture));
        WallState<TGame>.ClearForLevel();
        WallState<TGame>.levelId = LevelId;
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
        levelRoot?.sounds?.volume = EffectVolume;
        levelRoot?.loader = (path, then) => TryLoad<EngineObject>(path, then);
        levelRoot?.Init(Operations(), level, player, Options.Rows[LevelId - 1]);
        root.KeepAcrossScenes();
        // Several fingers may draw at once; the level leaves the host's multi-touch setting as it found it.
        BeginPlay();
    }
}
