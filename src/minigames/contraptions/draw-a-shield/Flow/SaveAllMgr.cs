using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// The level manager: builds level N from its template, releases every hazard when the line is finished, declares a
/// win when the character is still alive 3 s later and a loss 1 s after its death, and rebuilds the level on request.
/// An attempt has one result: once it is won, a later death is ignored, and once it is lost nothing wins it.
/// </summary>
public sealed class SaveAllMgr : RuvMonoSingleton<SaveAllMgr>
{
    public const float SurviveSeconds = 3;
    public const float LossReportSeconds = 1;
    private const float ViewOpenSeconds = 0.25f;

    /// <summary>The level templates, inactive; level N is entry N − 1.</summary>
    public List<SaveRuvLevel> levels = [];

    [NotSaved]
    public int curLevelIndex;

    [NotSaved]
    public SaveRuvLevel? curLevel;

    [NotSaved]
    public LineMgr? linMgr;

    [NotSaved]
    public MapObject[] allObjects = [];

    [NotSaved]
    public Player? player;

    [NotSaved]
    public bool isGaming,
        isShowing,
        isSuccess;

    [NotSaved]
    private Routine? surviveCheck;

    public bool IsGaming => isGaming;
    public bool IsShowing => isShowing;
    public bool IsSuccess => isSuccess;
    public Player? Player => player;

    /// <summary>Builds and prepares level N (from 1); a number without a level is logged and ends as a loss.</summary>
    public void StartGame(int level)
    {
        if (level < 1 || level > levels.Count)
        {
            Log.Error($"not such level : {level}");
            Game?.Mgr<ProgressMgr>()?.NFail();
            return;
        }
        (curLevelIndex, isGaming, isShowing, isSuccess) = (level, true, false, false);
        Build();
        TopUI?.UpdateFailUI(false);
        TopUI?.SetLevel(level);
        Game?.Mgr<CameraMgr>()?.FieldOfViewAnim(ViewOpenSeconds);
        Collect();
        TopUI?.UpdateHelpState(true);
        if (level == 1)
            curLevel?.StartGuide();
        Game?.onLuaStatePlaying?.Invoke();
    }

    /// <summary>Releases every piece of the level in this frame and starts the survive check.</summary>
    public void StartShowing()
    {
        Collect();
        isShowing = true;
        foreach (var piece in allObjects)
            if (piece != null)
                piece.StartShow();
        TopUI?.UpdateHelpState(false);
        StopCheck();
        surviveCheck = StartRoutine(CheckSuccess());
    }

    /// <summary>A new attempt at the same level, in any phase.</summary>
    public void ResetGame()
    {
        if (curLevelIndex < 1)
            return;
        Game?.Mgr<CameraMgr>()?.FieldOfViewAnim(ViewOpenSeconds);
        StopCheck();
        if (player != null)
            TopUI?.UpdateHelpState(true);
        Game?.Mgr<EffectMgr>()?.UpdateSuccessEffect(false);
        (isGaming, isShowing, isSuccess) = (true, false, false);
        linMgr?.ResetGame();
        Build();
        (allObjects, player) = ([], null);
        if (curLevelIndex == 1)
            curLevel?.StartGuide();
    }

    /// <summary>The death: stops the attempt at once and reports the loss a second later, unless a reset comes first.</summary>
    public IEnumerator FailGame()
    {
        if (isSuccess || !isGaming)
            yield break;
        (isGaming, isShowing) = (false, false);
        StopCheck();
        player?.FailGame();
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Failure);
        yield return Wait.Seconds(LossReportSeconds);
        Game?.Mgr<ProgressMgr>()?.NFail();
        TopUI?.UpdateFailUI(true);
    }

    public void SuccessGame()
    {
        (isGaming, isShowing, isSuccess) = (false, false, true);
        surviveCheck = null;
        Game?.Mgr<AudioMgr>()?.PlaySound(AudioType.Win);
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Success);
        Game?.Mgr<EffectMgr>()?.UpdateSuccessEffect(true);
        player?.SuccessGame();
        Game?.Mgr<ProgressMgr>()?.NWin();
    }

    /// <summary>Stops the guide of the first level.</summary>
    public void EndGuide()
    {
        if (curLevelIndex == 1)
            curLevel?.EndGuide();
    }

    /// <summary>Ends the attempt in play without a result, as when the host decides it.</summary>
    public void Abandon()
    {
        StopCheck();
        (isGaming, isShowing) = (false, false);
    }

    protected override void OnFirstFrame() => this.WhenGameStarted(() => linMgr = Game?.Mgr<LineMgr>());

    private TopUI? TopUI => this.Mgr<UIMgr>()?.TopUI;

    private void Build()
    {
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        var made = levels[curLevelIndex - 1].Owner.Instantiate(Transform);
        made.SetActive(true);
        curLevel = made.GetComponent<SaveRuvLevel>();
    }

    private void Collect()
    {
        if (curLevel == null)
            return;
        allObjects = curLevel.Owner.GetComponentsInChildren<MapObject>();
        player = curLevel.Owner.GetComponentInChildren<Player>();
    }

    private IEnumerator CheckSuccess()
    {
        yield return Wait.Seconds(SurviveSeconds);
        SuccessGame();
    }

    private void StopCheck()
    {
        if (surviveCheck is not null)
            StopRoutine(surviveCheck);
        surviveCheck = null;
    }
}
