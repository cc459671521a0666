/*
 * Builds an animated marker that shows which posts to join. Build hangs the marker and its words
 * under one child named Hand, Moves makes one controller state for each step of the plan, and
 * Slide makes the clip that moves that child by its name. The controller waits until NoviceID is
 * no longer 0, then goes one state further on each NextTrigger.
 */
using DariVavidu3V;
using Krin.Engine.Motion;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>The guide of the first levels: a marker that slides from post to post, one pair after another.</summary>
internal static class Guide
{
    private const float Lift = 2.2f;
    private const float SlideSeconds = 1.4f;

    /// <summary>
    /// Gives null when the plan has no steps or an empty array, so the caller must be ready for no
    /// guide.
    /// </summary>
    public static Template? Build(LevelPlan plan)
    {
        if (plan.GuideSteps is not { Length: > 0 } steps)
            return null;
        var animator = new Animator { Controller = Moves(plan, steps) };
        var marker = new Model()
            .Cone(0.3f, 0.6f, Palette.Gold, (0, 0, 0), (180, 0, 0))
            .Ball(0.28f, Palette.Yellow, (0, 0.45f, 0))
            .ToTemplate("Marker");
        var words = Ui.Sign("Words", "Join these posts", 0.5f, Palette.White).At(0, 1.1f, 0);
        return new Template("NoviceGuide")
            .With(animator, new NoviceGuide { animator = animator, animId = plan.Guide })
            .WithChildren(new Template("Hand").WithChildren(marker, words));
    }

    private static AnimationController Moves(LevelPlan plan, (int From, int To)[] steps)
    {
        var states = new List<ControllerState>
        {
            new("Wait") { Transitions = [new("Step0", When.NotEqual(NoviceGuide.NoviceID, 0))] },
        };
        for (int i = 0; i < steps.Length; i++)
        {
            var state = new ControllerState(Slide(plan, steps[i], $"Step{i}"));
            // The last state gets no transition, so its slide goes on looping: with two steps,
            // Step0 leads to Step1 and Step1 stays.
            if (i + 1 < steps.Length)
                state.Transitions = [new($"Step{i + 1}", When.Triggered(NoviceGuide.NextTrigger))];
            states.Add(state);
        }
        return new AnimationController("Guide") { States = states };
    }

    private static AnimationClip Slide(LevelPlan plan, (int From, int To) step, string name)
    {
        // First throws when no stake has the id, so GuideSteps may name only stakes of the same
        // plan.
        Vector3 At(int id) =>
            plan.Stakes.First(stake => stake.Id == id) is var s ? new Vector3(s.X, Lift, s.Z) : default;
        // A round lasts 2 seconds: the marker rests until 0.3, reaches the second post at 1.4 and
        // rests there for the last 0.6, so that the direction is clear before it jumps back.
        return new AnimationClip(name)
        {
            Loops = true,
            Length = SlideSeconds + 0.6f,
            Channels =
            {
                Channel.Position(
                    "Hand",
                    (0, At(step.From)),
                    (0.3f, At(step.From)),
                    (SlideSeconds, At(step.To)),
                    (SlideSeconds + 0.6f, At(step.To))
                ),
            },
        };
    }
}
