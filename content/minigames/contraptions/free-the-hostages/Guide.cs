using DezeveRera.RuvG;
using DuZuziraDoveviz;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>One step of a level's guide: what to do, the gesture that does it, and where in the level.</summary>
public sealed record GuideStep(string Text, TutorialActonTpe Gesture, Vector2 At);

/// <summary>
/// A level's guide: a pointing hand and a numbered line beside each step's place, over the play. It watches the
/// finger without taking it from the play, starts a moment after the level opens, and ends when the part it leads to
/// has been dropped into place, on whichever step.
/// </summary>
internal static class Guide
{
    private const int Order = 11;
    private const float StartsAfter = 1.0f;
    private const float HandScale = 0.7f;

    /// <summary>How near the step's place the gesture must be, as a share of the screen.</summary>
    private const float Tolerance = 0.06f;

    public static Template Build(IReadOnlyList<GuideStep> steps)
    {
        var tutorial = new Tutorial
        {
            tutorialSo = new TutorialSo { total = steps.Count, tutorialSteps = [.. steps.Select(Step)] },
        };
        var arrow = Ui.Hand("Arrow").Scaled(HandScale).Inactive().With(new TutorialModule_Arrow(), out var arrowModule);
        var text = Ui.Text("Text", "", 28, White).Stretch(12).As(out var textObject);
        var popup = Ui.Box("Popup", Ink.WithAlpha(0.75f))
            .Pin(Alignment.Centre, size: (380, 110))
            .WithChildren(text)
            .Inactive()
            .With(new TutorialModule_Popup { uiText = textObject.RequireComponent<Label>() }, out var popupModule);
        var manager = new Template("Tutorial")
            .With(new LayoutRect())
            .Stretch()
            .With(
                new Image { Color = Color.White.WithAlpha(0) },
                new PointerPassThrough(),
                new TutorialMgr
                {
                    arrowModule = arrowModule,
                    popupModule = popupModule,
                    curTutorial = tutorial,
                },
                new ClipPlayer
                {
                    PlayOnEnable = true,
                    Clips =
                    {
                        new AnimationClip("Begin")
                        {
                            Events = { new AnimationEvent(StartsAfter, nameof(TutorialMgr.BeginTutorial)) },
                        },
                    },
                }
            )
            .WithChildren(popup, arrow);
        return Ui.Screen("Guide", Order)
            .With(new GuideEndsOnDrop { guide = manager.RequireComponent<TutorialMgr>() })
            .WithChildren(manager, new Template("Steps").With(tutorial));
    }

    private static TutorialStep Step(GuideStep step) =>
        new()
        {
            module = ETutorialModule.Arrow | ETutorialModule.Popup,
            textInfo = step.Text,
            actionType = step.Gesture,
            position = step.At,
            size = Tolerance,
        };
}
