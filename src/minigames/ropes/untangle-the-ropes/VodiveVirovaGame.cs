using System.Collections.Immutable;
using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

/// <summary>
/// The play controller: it starts a level, turns taps on plugs and places into moves, counts the moves and the bombs,
/// collects the ropes that their tests free, and announces the win or the loss on the code bus.
/// </summary>
public sealed partial class VodiveVirovaGame : TesskSingleton<VodiveVirovaGame>, ICodeReceiver
{
    public enum GameStaus
    {
        LoginInGame = 0,
        PlayGameing = 1,
        GameOver = 2,
        EditorGame = 3,
    }

    private static readonly ImmutableArray<int> StageCodes = [2, 3, 4, 5, 6, 7];

    public RopeManager? ropeManager;
    public PlugPlacesManager? plugPlacesManager;
    public LevelsManager? levelsManager;
    public GameController? gameController;
    public HangerManager? hangerManager;
    public LockManager? lockManager;
    public RopeLayers? ropeLayers;
    public MenuMain? menuMain;
    public MenuWellDone? menuWellDone;

    public GameStaus curGameStaus = GameStaus.LoginInGame;
    public RopePlugger? _activeRopePlugger;
    public int _totalFree;
    public int _totalFreeDone;
    public int _numberOfRope;

    private Routine? _corou;
    private int numberOfSteps;
    private int _levelCurrent;
    private bool inReset;

    public event Action<int>? OnChangeCurrentLevel;
    public event Action<int>? OnChangeCurrentNumberOfSteps;

    public UntangleVariant Variant { get; private set; } = UntangleVariant.Ropes;

    /// <summary>The entry that opened the game, through which it loads and reports.</summary>
    public IUntangleHost? Entry { get; private set; }

    /// <summary>Whether the level's hanger is the one whose ropes hang from dolls.</summary>
    public bool IsDollBoard { get; set; }

    public IReadOnlyList<PosInfo> RopeLayout => IsDollBoard ? RopePosInfoDoll : Variant.RopeLayout;

    public int LevelCurrent
    {
        get => _levelCurrent;
        set
        {
            _levelCurrent = value;
            OnChangeCurrentLevel?.Invoke(value);
        }
    }

    public int NumberOfStepsCurrent
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = value;
            OnChangeCurrentNumberOfSteps?.Invoke(value);
        }
    }

    /// <summary>Raised when a rope is made, for the doll board to bind it.</summary>
    public event Action<Rope>? RopeMade;

    /// <summary>Raised when a level has been laid out, with the action that marks the level as standing.</summary>
    public Func<Action?, bool>? LaidOut;

    public void Begin(UntangleVariant variant, IUntangleHost entry) => (Variant, Entry) = (variant, entry);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (this.InScope<UntangleOpening>() is { } opening)
            foreach (var code in StageCodes)
                opening.Codes.Register(code, this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (this.InScope<UntangleOpening>() is { } opening)
            foreach (var code in StageCodes)
                opening.Codes.Unregister(code, this);
    }

    public void OnExcute(int code, object? context)
    {
        switch ((VodiveVirovaEnter_MsgCode)code)
        {
            case VodiveVirovaEnter_MsgCode.STAGE_RESET:
                ResetGame();
                break;
            case VodiveVirovaEnter_MsgCode.STAGE_PAUSE:
                curGameStaus = GameStaus.LoginInGame;
                gameController?.isControllable = false;
                menuMain?.Open();
                break;
            case VodiveVirovaEnter_MsgCode.STAGE_RESUME:
                curGameStaus = GameStaus.PlayGameing;
                gameController?.isControllable = true;
                menuMain?.Close();
                break;
            case VodiveVirovaEnter_MsgCode.STAGE_CLOSE:
                ResetAllData();
                ResetAllScene();
                ResetAllUI();
                break;
        }
    }

    /// <summary>Starts a level: the board comes once the loader answers, and the main menu offers to play it.</summary>
    public void LoginInToGame(int level, Action? finish = null)
    {
        curGameStaus = GameStaus.LoginInGame;
        levelsManager!.LoadLevel(level, finish);
        LevelCurrent = level;
        menuMain?.Open();
    }

    internal void OnLevelLaidOut(Action? finish)
    {
        if (LaidOut?.Invoke(finish) != true)
            finish?.Invoke();
    }

    internal void OnRopeMade(Rope rope) => RopeMade?.Invoke(rope);

    public void GiveUp(string reason) => Entry?.GiveUp(reason);

    /// <summary>The play action: taps on, and every rope's test running.</summary>
    public void StartGame()
    {
        curGameStaus = GameStaus.PlayGameing;
        gameController!.isControllable = true;
        foreach (var rope in ropeManager!.ropes.Values)
            rope.ropeChecker.isCheckFree = true;
        PlayAtFrameRate();
    }

    /// <summary>Play runs at the frame rate the board is made for, over the host's for the rest of the opening.</summary>
    private void PlayAtFrameRate()
    {
        if (this.InScope<GameContext>() is { } opening)
            opening.UseSettings(now => now with { FrameRate = GameManager.FrameRate });
        else
            Application.TargetFrameRate = GameManager.FrameRate;
    }

    public void LoadNextLevel()
    {
        Log.Info("@LOG LoadNextLevel");
        (_totalFree, _totalFreeDone) = (0, 0);
        foreach (var rope in ropeManager!.ropes.Values)
            rope.OnNextLevel();
        LevelCurrent += 1;
        LoginInToGame(LevelCurrent);
    }

    public void ResetAllData()
    {
        gameController?.isControllable = false;
        (_totalFree, _totalFreeDone, _activeRopePlugger) = (0, 0, null);
        StopAllRoutines();
    }

    public void ResetAllScene()
    {
        ropeManager?.RemoveAll();
        plugPlacesManager?.RemoveAll();
        hangerManager?.RemoveAll();
        lockManager?.RemoveAll();
    }

    public void ResetAllUI()
    {
        menuMain?.Close();
        Log.Guard(() => menuWellDone?.Close());
        Closing?.Invoke();
    }

    /// <summary>Raised when the interface is reset, for the editor to close its menus.</summary>
    public event Action? Closing;

    /// <summary>Starts the current level again from its text, with all its moves.</summary>
    public void ResetGame()
    {
        if (inReset)
            return;
        ResetAllData();
        ResetAllScene();
        ResetAllUI();
        LoginInToGame(LevelCurrent);
        if (Variant.ResetGuard <= 0)
            return;
        inReset = true;
        StartRoutine(EndResetGuard());
    }

    private IEnumerator EndResetGuard()
    {
        yield return Wait.Seconds(Variant.ResetGuard);
        inReset = false;
    }

    public void EditorMode()
    {
        gameController!.isControllable = true;
        curGameStaus = GameStaus.EditorGame;
    }

    public void EditorModeExit()
    {
        ResetAllData();
        ResetAllScene();
        LoginInToGame(LevelCurrent);
    }

    public void DestroyObj(SceneObject sceneObject) => sceneObject.Destroy();

    /// <summary>Plays one of the game's sounds once over what plays, stopping the effects first when asked.</summary>
    public void PlaySound(string name, bool stopPrevious) =>
        Entry?.LoadSound(name, clip => Entry.PlayEffect(clip, stopPrevious));
}

/// <summary>What the play asks of the entry that opened it.</summary>
public interface IUntangleHost
{
    void LoadLevelText(int level, Action<string?> then);

    void LoadSound(string name, Action<SoundClip> then);

    /// <summary>Loads a template of the variant's, such as a doll; nothing comes when it is missing.</summary>
    void LoadTemplate(string path, Action<Template> then);

    void PlayEffect(SoundClip clip, bool stopPrevious);

    void GiveUp(string reason);
}
