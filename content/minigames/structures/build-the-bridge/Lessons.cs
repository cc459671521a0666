using DezeveRera.RuvG;
using DezeveRera.VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>The lesson's overlay, with its arrow, text and finger, and the lessons that levels carry.</summary>
internal static class Lessons
{
    private const ETutorialModule Pointed = ETutorialModule.Arrow | ETutorialModule.Popup;
    private const ETutorialModule Swiped = ETutorialModule.Popup | ETutorialModule.Finger;

    /// <summary>The lesson's overlay: a clear sheet over the screen that takes every touch, and its guides.</summary>
    public static Template Overlay()
    {
        var arrow = Ui.Picture("Arrow", Icons.Arrow, Yellow)
            .Pin(Alignment.Centre, size: (96, 96))
            // Its middle a button's size off, so that its tip lies on the button it names.
            .With(new TutorialModule_Arrow { offset = 0f })
            .Inactive();
        var text = Ui.Text("Text", "", 30, White).Stretch(14);
        var popup = Ui.Box("Popup", Ink.WithAlpha(0.8f))
            .Pin(Alignment.Centre, size: (470, 150))
            .WithChildren(text)
            .Inactive();
        // As far off as the arrow's end was before its tip came onto the button, so that the text leaves the buttons above.
        popup.With(new TutorialModule_Popup { uiText = text.RequireComponent<Label>(), offset = 0.23f });
        // The finger's object rests beside and below its target; its fingertip is drawn back onto the target.
        var finger = Ui.Hand("Finger", tip: TutorialModule_Finger.TargetFromPlace)
            .With(new TutorialModule_Finger())
            .Inactive();
        var skip = Ui.Button("Skip", "Skip", Slate, 28).Pin(Alignment.TopLeft, (24, -(Ui.TopBar + 8)), (150, 70));
        var manager = new TutorialMgr
        {
            arrowModule = arrow.RequireComponent<TutorialModule_Arrow>(),
            popupModule = popup.RequireComponent<TutorialModule_Popup>(),
            fingerModule = finger.RequireComponent<TutorialModule_Finger>(),
            skipBtn = skip.RequireComponent<Button>(),
        };
        var sheet = Ui.Group("TutorialMgr")
            .With(new Image { Color = White.WithAlpha(0) }, manager)
            .WithChildren(popup, arrow, finger, skip)
            .Inactive();
        return Ui.Group("Tutorial", sheet);
    }

    /// <summary>The first level's lesson: choose road, drag it from bank to bank, then start.</summary>
    public static Tutorial_level1 FirstRoad(Vector2 from, Vector2 to) =>
        Between(
            new Tutorial_level1(),
            from,
            to,
            Step(TutorialActonTpe.Click, Pointed, "Tap Road to build with it.", 0.07f),
            Step(TutorialActonTpe.DragBegin, Swiped, "Drag from the red joint on the left...", 0.06f, from),
            Step(TutorialActonTpe.DragEnd, Swiped, "...and let go on the far bank.", 0.07f, to),
            Step(
                TutorialActonTpe.Next,
                ETutorialModule.Popup,
                "Roads carry the car. The money shows what the bridge costs. Tap to go on.",
                0.05f,
                new Vector2(0, -2.5f)
            ),
            Step(TutorialActonTpe.Click, Pointed, "Press Start and watch the car cross!", 0.08f)
        );

    /// <summary>
    /// The first rope level's lesson: choose rope and tie the first two joints under the deck together. That tie alone
    /// does not hold the deck, so its last words send the player on to the other pair before the run; they stay up
    /// after the drag, since the drag's own words go as the finger lets go.
    /// </summary>
    public static Tutorial_level3 FirstRope(Vector2 from, Vector2 to) =>
        Between(
            new Tutorial_level3(),
            from,
            to,
            Step(TutorialActonTpe.Click, Pointed, "Ropes are cheap and pull, but never push. Tap Rope.", 0.07f),
            Step(TutorialActonTpe.DragBegin, Swiped, "Drag a rope from the left joint under the deck...", 0.06f, from),
            Step(TutorialActonTpe.DragEnd, Swiped, "...to the next one.", 0.07f, to),
            Step(
                TutorialActonTpe.Next,
                ETutorialModule.Popup,
                "One rope is not enough. Tie the last two the same way, then press Start. Tap to go on.",
                0.05f,
                new Vector2(0, -2.5f)
            )
        );

    /// <summary>The wood lesson: choose wood and lay the truss's first beam up from the bank.</summary>
    public static Tutorial2_level2 FirstWood(Vector2 from, Vector2 to) =>
        Laying(
            new Tutorial2_level2(),
            from,
            to,
            "Wood braces the road against bending. Tap Wood.",
            "Drag a beam up from the left bank's edge...",
            "...and let go where it will meet the next."
        );

    /// <summary>The steel lesson: choose steel and lay a beam up from the bank.</summary>
    public static Tutorial_level4 FirstSteel(Vector2 from, Vector2 to) =>
        Laying(
            new Tutorial_level4(),
            from,
            to,
            "Steel is strong and reaches far, but costs more. Tap Steel.",
            "Drag a steel beam up from the left bank's edge...",
            "...and let go where the lesson shows."
        );

    /// <summary>A tour of the tools, each shown as the one before it has been pointed out.</summary>
    public static Tutorial2_Level4 Tools() =>
        new()
        {
            tutorialSo = Steps(
                Step(TutorialActonTpe.Click, Pointed, "Undo takes back your last change. Tap it.", 0.06f),
                Step(TutorialActonTpe.Click, Pointed, "Clear all starts the bridge over.", 0.06f),
                Step(TutorialActonTpe.Click, Pointed, "Forgot how to build? This tells you.", 0.06f),
                Step(TutorialActonTpe.Click, Pointed, "Auto-link joins a new piece to the joints it meets.", 0.06f)
            ),
        };

    /// <summary>
    /// The editing lesson, on a start that spends too much: remove the stray piece, hold the misplaced joint and
    /// drag it to its place, then meet auto-link.
    /// </summary>
    public static Tutorial_Level2 Editing(Vector2 strayFrom, Vector2 strayTo, Vector2 misplaced, Vector2 place) =>
        new()
        {
            barToDestroyedPoint1Pos = strayFrom,
            barToDestroyedPoint2Pos = strayTo,
            pointToMovePos = misplaced,
            pointToMovePosEnd = place,
            tutorialSo = Steps(
                Step(
                    TutorialActonTpe.Next,
                    Pointed,
                    "This bridge costs more than the money allows. Tap to go on.",
                    0.08f
                ),
                Step(TutorialActonTpe.DoubleClick, Pointed, "Double-tap the stray post to take it away.", 0.05f),
                Step(TutorialActonTpe.PressBegin, Swiped, "Hold the crooked joint for a second to pick it up.", 0.04f),
                Step(TutorialActonTpe.PressEnd, Swiped, "Now drag it to here and let go.", 0.04f),
                Step(TutorialActonTpe.Click, Pointed, "Auto-link joins new pieces to the joints they meet.", 0.06f)
            ),
        };

    /// <summary>The removing lesson: the money, then a double-tap on the piece that wastes it.</summary>
    public static Tutorial2_Level3 Removing(Vector2 strayFrom, Vector2 strayTo) =>
        new()
        {
            barToDestroyedPoint1Pos = strayFrom,
            barToDestroyedPoint2Pos = strayTo,
            tutorialSo = Steps(
                Step(TutorialActonTpe.Next, Pointed, "Every piece costs money. Spend it where it holds.", 0.08f),
                Step(TutorialActonTpe.DoubleClick, Pointed, "This post holds nothing up. Double-tap it away.", 0.05f)
            ),
        };

    /// <summary>A lesson in three steps: choose a material, begin at one point and let go at the other.</summary>
    private static T Laying<T>(T lesson, Vector2 from, Vector2 to, string choose, string begin, string end)
        where T : ZuriBuildTutorial =>
        Between(
            lesson,
            from,
            to,
            Step(TutorialActonTpe.Click, Pointed, choose, 0.07f),
            Step(TutorialActonTpe.DragBegin, Swiped, begin, 0.06f, from),
            Step(TutorialActonTpe.DragEnd, Swiped, end, 0.07f, to)
        );

    /// <summary>A lesson that lays a piece between two points, with its steps.</summary>
    private static T Between<T>(T lesson, Vector2 from, Vector2 to, params TutorialStep[] steps)
        where T : ZuriBuildTutorial
    {
        (lesson.point1Pos, lesson.point2Pos, lesson.point3Pos) = (from, to, to);
        lesson.tutorialSo = Steps(steps);
        return lesson;
    }

    private static TutorialSo Steps(params TutorialStep[] steps) =>
        new() { total = steps.Length, tutorialSteps = [.. steps] };

    private static TutorialStep Step(
        TutorialActonTpe gesture,
        ETutorialModule guides,
        string text,
        float size,
        Vector2 at = default
    ) =>
        new()
        {
            actionType = gesture,
            module = guides,
            textInfo = text,
            size = size,
            position = at,
        };
}
