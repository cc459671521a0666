using TinyStaticData;

namespace ZazeZizOzido;

/// <summary>
/// The first level's lesson: a dragging finger and the hint to plant stakes; once as many stakes stand as the
/// level's ring needs, a finger on the run button and the hint to press it; after the run, nothing.
/// </summary>
public class TeachLevel01 : Teach
{
    /// <summary>The hint's lines in the language table, whose Chinese entries are the game's own words.</summary>
    public const int PlantLine = 1;
    public const int WolvesLine = 2;
    public const int RunLine = 3;

    private const float TextShare = 0.25f;

    /// <summary>Stakes planted before the hint turns to the run button: the level's ring, so that a person is not
    /// told to run the sheep after a single stake.</summary>
    public int StakesBeforeRun = 1;

    [NotSaved]
    private int planted;

    /// <summary>"在屏幕上点击或拖动手指来放置木桩，" and, on a line of its own, "防止狼吃掉羊".</summary>
    public static string FirstText => TinyLang.Get(PlantLine) + "\n" + TinyLang.Get(WolvesLine);

    /// <summary>"点击按钮开始游戏".</summary>
    public static string SecondText => TinyLang.Get(RunLine);

    protected override float? TextHeight => PlacesText ? TextShare : null;

    /// <summary>Whether it puts the hint a quarter of the screen up, rather than where the template has it.</summary>
    protected virtual bool PlacesText => true;

    protected override void OnCreate() => FindParts();

    protected override void OnFirstFrame()
    {
        TouchDownTeachEvent.Register(AfterTouch);
        ClickBtnTeachEvent.Register(AfterRun);
        Text?.Text = FirstText;
        ShowDrag();
    }

    protected override void OnDestroy()
    {
        TouchDownTeachEvent.UnRegister(AfterTouch);
        ClickBtnTeachEvent.UnRegister(AfterRun);
    }

    protected virtual void ShowDrag()
    {
        Show(Finger, false);
        Show(DragFinger, true);
        DragFinger?.GetComponent<Animator>()?.Play(GamingTeachSignal.AnimeDragLevel01);
    }

    protected virtual void ShowRun()
    {
        Show(DragFinger, false);
        Show(Finger, true);
        FingerMoves?.Play(GamingTeachSignal.AnimeClickBtnRun);
    }

    private void AfterTouch()
    {
        if (++planted < StakesBeforeRun && State.StakeCount > 0)
            return;
        Text?.Text = SecondText;
        ShowRun();
        TouchDownTeachEvent.UnRegister(AfterTouch);
    }

    private void AfterRun()
    {
        Text?.Text = "";
        Show(Finger, false);
        Show(DragFinger, false);
        ClickBtnTeachEvent.UnRegister(AfterRun);
    }
}

/// <summary>The same lesson with one finger, whose animator plays both moves, and the hint where the template has it.</summary>
public sealed class Teachment01 : TeachLevel01
{
    protected override bool PlacesText => false;

    protected override void ShowDrag() => FingerMoves?.Play(GamingTeachSignal.AnimeDragLevel01);

    protected override void ShowRun() => FingerMoves?.Play(GamingTeachSignal.AnimeClickBtnRun);
}
