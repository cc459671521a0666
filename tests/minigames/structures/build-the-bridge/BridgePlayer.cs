using System.Numerics;
using DezeveRera.RuvG;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>
/// Builds a bridge through the pointer alone, as a person drags from joint to joint, then starts the run and watches.
/// To win it builds the level's plan; to lose it lays a bare deck.
/// </summary>
public sealed class BridgePlayer(Pointer pointer, Func<bool> isDecided, int level) : IGamePlayer
{
    /// <summary>The drag's first step, past the distance at which a press becomes a drag.</summary>
    private const float FirstStep = 18;

    /// <summary>As the creator lifts the cursor above the finger, in pixels of a 1280 high screen.</summary>
    private const float Lift = 0.01f * 1280;

    private const float CursorShare = 0.85f;
    private const int DragSteps = 8;
    private const int RunSeconds = 40;

    private Kind? chosen;

    public static BarCreatorUIMgr? Creator => Scenes.Find<BarCreatorUIMgr>();
    public static ZuriUIMgr? ScreenUi => Scenes.Find<ZuriUIMgr>();

    /// <summary>Frames past the window in which a second touch would count as a double tap.</summary>
    private const int BetweenTaps = 25;

    /// <summary>Frames of a long press: past the second and a little after which a held joint is picked up.</summary>
    private const int LongPressFrames = 75;

    /// <summary>Frames for the lesson's zoom to settle before a gesture on the world.</summary>
    private const int ZoomSettles = 40;

    /// <summary>Follows the level's lesson, if it has one, then builds what its plan still lacks and starts the run.</summary>
    public void Win()
    {
        FollowLesson();
        if (Scenes.Find<ProgressMgr>()?.state == ProgressMgr.Drawing)
            Play(BridgePlans.For(level).Where(member => !IsLaid(member)));
        else
            Watch();
    }

    private static bool IsLaid(Member member) =>
        Scenes
            .Find<SupportsMgr>()
            ?.connections.Keys.Any(link =>
                (link.a.posInGrid == member.From && link.b.posInGrid == member.To)
                || (link.a.posInGrid == member.To && link.b.posInGrid == member.From)
            )
        ?? false;

    /// <summary>Follows the level's lesson, if it has one, then runs a bare deck.</summary>
    public void Lose()
    {
        FollowLesson();
        Play(BridgePlans.Deck(Half).Where(member => !IsLaid(member)));
    }

    /// <summary>Builds the pieces in order, then starts the run and waits for its end.</summary>
    public void Play(IEnumerable<Member> members)
    {
        Build(members);
        Start();
        Watch();
    }

    private void Watch()
    {
        for (int frame = 0; frame < RunSeconds * 60 && !isDecided(); frame += 10)
            pointer.Wait(10);
    }

    public static TutorialMgr? Lesson => Scenes.Find<ProgressMgr>()?.tutorialMgr;

    /// <summary>Where the lesson's current step points, in the screenshot's pixels.</summary>
    private static Vector2 LessonTarget(TutorialMgr lesson) =>
        InputLine.Flip(Vector2.Round(lesson.targetUvPos * Krin.Engine.Screen.Size));

    /// <summary>
    /// Makes each gesture that the level's lesson asks for, where it points, up to a step or to its end; false when
    /// there is no lesson.
    /// </summary>
    public bool FollowLesson(int untilStep = int.MaxValue)
    {
        pointer.Wait(30);
        if (Lesson is not { } lesson)
            return false;
        for (int frame = 0; lesson.curStep == null && frame < 60; frame++)
            pointer.Wait(1);
        pointer.Wait(ZoomSettles);
        for (int gestures = 0; !lesson.isFinished && lesson.curStep is { } step && gestures < 20; gestures++)
        {
            if (lesson.curTutorial?.currentStepIndex >= untilStep)
                break;
            if (step.actionType == TutorialActonTpe.DragBegin)
                DragAsShown(lesson);
            else if (step.actionType == TutorialActonTpe.PressBegin)
                MoveAsShown(lesson);
            else if (step.actionType == TutorialActonTpe.DoubleClick)
                DoubleTap(LessonTarget(lesson));
            else
                pointer.Tap(LessonTarget(lesson));
            pointer.Wait(BetweenTaps);
        }
        return true;
    }

    /// <summary>Begins the drag on the step's point, then ends it where the next step points once the lesson shows it.</summary>
    private void DragAsShown(TutorialMgr lesson)
    {
        var start = LessonTarget(lesson);
        pointer.Down(start);
        pointer.Wait(2);
        var first = start + new Vector2(FirstStep, 0);
        pointer.Move(first);
        pointer.Wait(3);
        var end = LessonTarget(lesson);
        for (int step = 1; step <= DragSteps; step++)
            pointer.Move(Vector2.Lerp(first, end, (float)step / DragSteps));
        pointer.Wait(2);
        pointer.Up(end);
    }

    /// <summary>Holds the step's joint until the lesson picks it up, then drags it to where the next step points and lets go.</summary>
    private void MoveAsShown(TutorialMgr lesson)
    {
        var start = LessonTarget(lesson);
        pointer.Press(start, LongPressFrames);
        var end = LessonTarget(lesson);
        for (int step = 1; step <= DragSteps; step++)
            pointer.Move(Vector2.Lerp(start, end, (float)step / DragSteps));
        pointer.Wait(2);
        pointer.Up(end);
    }

    private void DoubleTap(Vector2 pixel)
    {
        pointer.Tap(pixel);
        pointer.Wait(3);
        pointer.Tap(pixel);
    }

    public void Build(IEnumerable<Member> members)
    {
        pointer.Wait(30);
        if (Creator is { isAutoConnect: true })
            Tap(ScreenUi!.autoConnectToggle!);
        foreach (var member in members)
        {
            Choose(member.Kind);
            Lay(member.From, member.To);
        }
    }

    public void Start() => Tap(ScreenUi!.StartBtn!);

    private float Half => Scenes.Find<ZuriLevelMgr>()?.curLevel?.gridPointPos.Max(p => MathF.Abs(p.X)) ?? 1;

    private void Choose(Kind kind)
    {
        if (chosen == kind)
            return;
        var ui = ScreenUi!;
        var button = kind switch
        {
            Kind.Road => ui.roadBtn,
            Kind.Wood => ui.woodBtn,
            Kind.Steel => ui.steelBtn,
            _ => ui.ropeBtn,
        };
        Tap(button!);
        chosen = kind;
    }

    /// <summary>Drags from one joint so that the creator's cursor, which runs a little behind the finger, ends on the other.</summary>
    private void Lay(Vector2 from, Vector2 to)
    {
        var camera = Creator!.mainCam!;
        var start = Pointer.PixelOf(camera, new Vector3(from, 0));
        var target = Pointer.PixelOf(camera, new Vector3(to, 0));
        var first = start + Vector2.Normalize(target - start) * FirstStep;
        var end = first + (target - first + new Vector2(0, Lift)) / CursorShare;
        pointer.Down(start);
        pointer.Move(first);
        pointer.Wait(2);
        for (int step = 1; step <= DragSteps; step++)
            pointer.Move(Vector2.Lerp(first, end, (float)step / DragSteps));
        pointer.Wait(2);
        pointer.Up(end);
        pointer.Wait(3);
    }

    private void Tap(Component control)
    {
        pointer.Tap(Pointer.PixelOf((LayoutRect)control.Transform));
        pointer.Wait(3);
    }
}
