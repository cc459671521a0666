/*
 * Brings a level to life in a fixed order and then drives the hint's countdown. Join must come
 * before Init, because Init reaches the interface, tables and manager through the level it was
 * handed. Init sets up the hint button, builds the grid, and leaves the tutorial and the
 * permission to draw to a short delay. The tutorials for levels 1, 6 and 7 find their places on
 * the canvas from the boxes of the finished grid.
 */
using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>The level's root: starts the level with its tutorial, and counts the hint's countdown every frame.</summary>
public sealed class LevelEnter : Component, IArmyPart
{
    private const float TutorialDelay = 0.1f;
    private const float MaskTapsAfter = 0.5f;
    private const float MaskSeconds = 4;
    private const float MaskHandStart = 0.4f;
    private const float MaskHandEnd = 0.5f;
    private const float MaskHandSeconds = 0.5f;
    private static readonly Vector2 HandOffset = new(20, -20);

    [NotSaved]
    public MapController? mapController;

    [NotSaved]
    public Transform? drawArea;

    /// <summary>The mask of the tutorials of levels 6 and 7, which a tap closes.</summary>
    public BlackBG? blackBG;

    /// <summary>The canvas of the interface, in which the tutorial hand moves.</summary>
    public LayoutRect? canvas;

    [NotSaved]
    public int levelId;

    private ArmyLevel? army;

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The level has not been handed its parts.");

    private UIManager Ui => Army.Ui;

    public void Join(ArmyLevel level) => army = level;

    public void Init(int levelId, MapController mapController, Transform drawArea)
    {
        this.levelId = levelId;
        var context = Army.Entry.Context;
        context.JoinMusic(GetComponent<SoundSource>());
        var manager = Army.Manager;
        manager.music?.Join(context);
        Ui.ShowRestart(false);
        PrepareHint();
        // The manager needs its grid builder before StartGame is called through it below.
        manager.generateDrawBoxManager = drawArea.Owner.GetComponentInChildren<GenerateDrawBoxManager>();
        Ui.UpdateLevelTitle(levelId);
        (this.mapController, this.drawArea) = (mapController, drawArea);
        manager.generateDrawBoxManager?.StartGame();
        manager.RefreshReadying();
        // Runs after StartGame because the tutorials read the built boxes. Drawing stays locked
        // until this fires, and a verdict reached earlier cancels it.
        this.NewDelay(TutorialDelay, TutorialStep, dontTriggerAfterGameOver: true);
    }

    protected override void OnFrame()
    {
        // levelId is 0 until Init, which keeps the countdown from running on a level that hasn't
        // started.
        if (levelId > 0 && army is { } level && level.Manager != null && level.Tables != null)
            level.Ui.CountDown(Time.Delta);
    }

    private void PrepareHint()
    {
        var ui = Ui;
        var record = Army.Manager.gameData;
        var settings = Army.Tables.gameConfig;
        if (levelId == 1)
        {
            ui.hintBtn?.Owner.SetActive(false);
            return;
        }
        // Records are indexed by level number less one. With a threshold of 3, two counted
        // failures still show the countdown, while three unlock the hint.
        if (record.failNumber[levelId - 1] < settings.failNumber)
            ui.HintBtnEntercountdownBG();
        else
        {
            // The countdown is stored as fully elapsed, so the record agrees with the unlocked
            // button.
            record.countdownTime[levelId - 1] = settings.unlockHintTime;
            ui.UnlockHintBtn();
        }
    }

    private void TutorialStep()
    {
        if (levelId is 6 or 7)
            MaskTutorial();
        else if (levelId == 1)
            DragTutorial();
        // Reached on every level, with or without a tutorial, and without waiting for the mask to
        // close.
        Army.Draw.isCanDraw = true;
    }

    private void DragTutorial()
    {
        var boxes = Army.Manager.generateDrawBoxManager?.allDrawBoxs;
        var ui = Ui;
        // The hand goes from the first box to the fourth in reading order, empty cells not
        // counted; with fewer boxes, neither text nor hand is set.
        if (boxes is not { Count: >= 4 })
            return;
        ui.tutorialText?.Text = CSVManager.GetLang(RuzoZoDuzaEnter.AllTheWeaponsInZuzAzodov);
        ui.Tutorial(CanvasOf(boxes[0].Transform.Position), CanvasOf(boxes[3].Transform.Position));
    }

    private void MaskTutorial()
    {
        var ui = Ui;
        blackBG?.Owner.SetActive(true);
        ui.tutorial?.SetActive(true);
        var mask = blackBG;
        // A tap and the timeout can both call this; the second call changes nothing, as it only
        // hides what is already hidden.
        void Close()
        {
            mask?.Owner.SetActive(false);
            ui.tutorial?.SetActive(false);
        }
        if (mask is not null)
        {
            // Taps are ignored for the first half second, so a press made as the level opens can't
            // dismiss the mask unread. After four seconds it closes by itself.
            mask.getMouseDown = false;
            mask.onMouseDownAction += Close;
            mask.NewDelay(MaskTapsAfter, () => mask.getMouseDown = true);
            mask.NewDelay(MaskSeconds, Close);
            mask.SetWindow(levelId == 6 ? new Vector2(0.429f, 0.594f) : new Vector2(0.38f, 0.511f));
        }
        ui.tutorialText?.Text = CSVManager.GetLang(
            levelId == 6 ? RuzoZoDuzaEnter.TutorialMultiplication : RuzoZoDuzaEnter.TutorialDivision
        );
        PointAtMultiplier(ui);
    }

    /// <summary>The hand pulses over the last box that multiplies or divides.</summary>
    private void PointAtMultiplier(UIManager ui)
    {
        // A box without a prop fails the pattern and is passed over.
        var target = Army.Manager.generateDrawBoxManager?.allDrawBoxs.LastOrDefault(box =>
            box.prop?.drawOperator is DrawOperator.Division or DrawOperator.Multiplication
        );
        if (target is null || ui.tutorialHand is not { } hand)
            return;
        hand.AnchoredPosition = CanvasOf(target.Transform.Position) + HandOffset;
        hand.LocalScale = Vector3.One * MaskHandStart;
        // Grows from 0.4 to 0.5 and back, half a second each way, without end.
        hand.ScaleTo(MaskHandEnd, MaskHandSeconds).WithEase(Ease.Linear).WithLoops(-1, LoopKind.BackAndForth);
    }

    private Vector2 CanvasOf(Vector3 world)
    {
        var manager = Army.Manager;
        // Without a camera or canvas the canvas origin stands in, so the tutorial still runs but
        // points at the wrong spot.
        if (manager.mainCamera is not { } camera || canvas is null)
            return Vector2.Zero;
        return Army.Kit.WorldToGUIPosition(world, camera, manager.uiCamera, canvas);
    }
}
