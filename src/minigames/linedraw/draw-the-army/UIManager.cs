/*
 * Holds the level's interface and wires its two buttons in OnCreate; the hint button's states are
 * in the other part of this class. Join hands over the ArmyLevel through which the record, tables,
 * drawing and battle are reached, so it must come before any press. Tutorial runs the hand in
 * rounds that restart themselves until StopTutorial kills them. RestartPressed rebuilds the level
 * in place, resetting the drawing, the player's unit and the enemy, and may unlock the hint on the
 * way.
 */
using System.Globalization;
using IxShadowTrick;
using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>The level's interface: its title, the tutorial hand, the restart and hint buttons, and the confetti of a win.</summary>
public sealed partial class UIManager : GlimmetMonoSingleton<UIManager>, IArmyPart
{
    private const float TextPulse = 1.1f;
    private const float TextPulseSeconds = 1;
    private const float HandStartScale = 0.8f;
    private const float HandEndScale = 0.5f;
    private const float HandShrinkSeconds = 0.5f;
    private const float HandMoveSeconds = 1.5f;

    public Label? levelTitle;
    public Label? levelNumberText;
    public SceneObject? tutorial;
    public LayoutRect? tutorialHand;
    public Label? tutorialText;

    /// <summary>The how-to-play line, which the tutorial's words stand in for while they show.</summary>
    public SceneObject? howToPlay;

    public SceneObject? confettiBlastRainbow;
    public Button? hintBtn;
    public Image? countdownBG;
    public Image? readyingBG;
    public Image? readyBG;
    public Label? hintText;
    public HintPanel? hintPanel;
    public Button? restartBtn;
    public Label? restartBtnText;

    /// <summary>
    /// Starts in CountDown, since HintBtnEnterReadying accepts no other state; RestartPressed reads
    /// it to decide whether the button may be pressed.
    /// </summary>
    [NotSaved]
    public HintBtnState hintBtnState = HintBtnState.CountDown;

    /// <summary>
    /// The round of the hand now running. Tutorial replaces it at each round, so killing this one
    /// is enough to end the loop.
    /// </summary>
    private Tween? handLoop;
    private ArmyLevel? army;

    /// <summary>
    /// Fails with a clear message when used before Join, instead of a null reference somewhere
    /// later.
    /// </summary>
    private ArmyLevel Army =>
        army ?? throw new InvalidOperationException("The interface has not been handed its level.");

    public bool IsTutorialShown => tutorial is { IsActive: true };

    public void UpdateLevelTitle(int level) => levelNumberText?.Text = level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The hand shrinks at the start and slides to the end, again and again; the places are the canvas's.</summary>
    public void Tutorial(Vector2 startPos, Vector2 endPos)
    {
        if (tutorialHand is null)
            return;
        tutorial?.SetActive(true);
        howToPlay?.SetActive(false);
        tutorialHand.LocalScale = Vector3.One * HandStartScale;
        tutorialHand.AnchoredPosition = startPos;
        // One round lasts 0.5 + 1.5 = 2 seconds. Its end calls Tutorial again, which puts the hand
        // back at the start and at its larger size.
        handLoop = Tweens
            .Sequence()
            .Append(tutorialHand.ScaleTo(HandEndScale, HandShrinkSeconds).WithEase(Ease.Linear))
            .Append(tutorialHand.AnchoredPositionTo(endPos, HandMoveSeconds).WithEase(Ease.Linear))
            .OnComplete(() => Tutorial(startPos, endPos));
    }

    public void StopTutorial()
    {
        // The sequence is killed before the tutorial is hidden; left running, its completion would
        // call Tutorial and show everything again.
        handLoop?.Kill();
        handLoop = null;
        tutorialHand?.KillTweens();
        tutorial?.SetActive(false);
        howToPlay?.SetActive(true);
    }

    public void StopTutorialIfShown()
    {
        if (IsTutorialShown)
            StopTutorial();
    }

    public void Join(ArmyLevel level) => army = level;

    public void ShowRestart(bool shown) => restartBtn?.Owner.SetActive(shown);

    public void ShowConfetti(bool shown) => confettiBlastRainbow?.SetActive(shown);

    public void SetHintInteractable(bool interactable) => hintBtn?.Interactable = interactable;

    /// <summary>
    /// The handlers look up Army only when pressed, so the listeners can be added before Join.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        tutorial?.SetActive(false);
        restartBtn?.Clicked.AddListener(RestartPressed);
        hintBtn?.Clicked.AddListener(HintPressed);
    }

    protected override void OnFirstFrame()
    {
        tutorialText
            ?.Transform.ScaleTo(TextPulse, TextPulseSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopKind.BackAndForth);
        restartBtnText?.Text = CSVManager.GetLang(RuzoZoDuzaEnter.RestartGame);
        levelTitle?.Text = CSVManager.GetLang(RuzoZoDuzaEnter.Level);
    }

    protected override void OnDestroy()
    {
        // Ends the self-restarting round, which would otherwise go on to move a hand that is being
        // destroyed.
        handLoop?.Kill();
        base.OnDestroy();
    }

    private void RestartPressed()
    {
        var tables = Army.Tables;
        var manager = Army.Manager;
        int index = Army.LevelIndex;
        // The hint unlocks when the level's count reaches the setting: with a setting of 3, a
        // count of 3 unlocks and 2 does not. The countdown is recorded as used up, so no seconds
        // are left to wait.
        if (manager.gameData.failNumber[index] >= tables.gameConfig.failNumber)
        {
            manager.gameData.countdownTime[index] = tables.gameConfig.unlockHintTime;
            UnlockHintBtn();
        }
        ShowRestart(false);
        // The level starts again here, in place, without the host: the host is told, so that a new attempt begins.
        Army.Entry.Context.StartedOver();
        // Routines of the last attempt are stopped before the boxes are set up again, so that none
        // of them acts on the new attempt.
        var draw = Army.Draw;
        draw.StopAllRoutines();
        manager.generateDrawBoxManager?.StartGame();
        draw.isCanDraw = true;
        if (draw.player != null)
            draw.player.Owner.DestroyNow();
        ShowConfetti(false);
        (draw.player, draw.playerMoveing) = (null, false);
        // The selection belongs to the finished attempt; kept, it would be part of the next line
        // drawn.
        draw.currentSelectDrawBoxs.Clear();
        manager.generateDrawBoxManager?.Owner.SetActive(true);
        Army.Battle.CreatEnemy();
        Log.Info("当前的按钮状态：" + hintBtnState);
        // In CountDown the button is left as it is, because the countdown has yet to release it.
        if (hintBtnState is HintBtnState.Readying or HintBtnState.Ready)
            SetHintInteractable(true);
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
    }
}
