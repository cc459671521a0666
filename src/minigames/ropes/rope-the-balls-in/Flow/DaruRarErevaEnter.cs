using System.Globalization;
using TinyStaticData;

namespace DaruRarEreva;

/// <summary>
/// The ball game as the host opens it: the game manager's template, which reads the level table and loads the level's
/// own template through <see cref="MiniGameEntry.Loader"/>. A verdict, once given, holds for the attempt.
/// </summary>
public sealed class DaruRarErevaEnter : MiniGameEntry<DaruRarErevaEnter, BallOpening>
{
    public const string GameMgrPath = "dezeverera/darurarereva/prefab/scene/gamemgr.prefab";
    public const string LevelPathPrefix = "dezeverera/darurarereva/prefab/level/";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "darurarereva";

    /// <summary>The caption's word before the level number, where the host gives none.</summary>
    private const int LevelText = 41070001;

    /// <summary>The caption's prefix before the level number, of the game that is open.</summary>
    public static string lang => Instance.Game?.Caption ?? "";

    /// <summary>The host's prefix; while it gives none, the language table's word shows.</summary>
    [OutlivesClose]
    public string _lang = "";

    public int curLevelId => LevelId;

    public SceneObject? m_gameMgr => gameObj;

    /// <summary>The host's asset loader, as the game's own code loads through it.</summary>
    public HostLoader loaderAb => Loader;

    private BallGame? Game => Now.Game;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.BeforeTeardown };

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Physics2D = PhysicsSetting.Over(host.Physics2D),
        };

    public static string LevelPath(string prefab) =>
        LevelPathPrefix + prefab.ToLower(CultureInfo.InvariantCulture) + ".prefab";

    protected override void OnOpen()
    {
        LoadTexts(TextsFolder, () => Load<Template>(GameMgrPath, EnterGame));
    }

    public void EnterGame(Template gameMgr)
    {
        string caption = _lang.Length > 0 ? _lang : TinyLang.Get(LevelText);
        var game = Now.Game = BallGame.Of(SpawnRoot(gameMgr), Context, caption);
        game?.Manager.Begin(game);
    }

    /// <summary>A restart replaces the level object; what it restores depends on how the level ended.</summary>
    protected override void OnReset()
    {
        if (Game is { Manager: { } manager } && manager != null)
            manager.SetInitStatus();
        else
            Reopen();
    }

    /// <summary>The pool of effects and burnt balls is emptied with the game, before its root goes.</summary>
    protected override void OnClose() => Game?.ClearPools();
}
