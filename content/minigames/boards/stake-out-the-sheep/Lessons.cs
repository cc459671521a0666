using Krin.Engine.Motion;
using Krin.Engine.Physics;
using ZazeZizOzido;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>
/// The lessons that five levels carry: a hint and a finger that shows the move, gone once the player has made it.
/// The first level also blinks the points where its winning stakes go.
/// </summary>
internal static class Lessons
{
    public const string HaystackHint =
        "From now on each sheep runs to its haystack. Leave it a way there, and fence the wolves off it!";
    public const string TrapHint = "Cracked ground gives way under whoever steps on it.";
    public const string RaftHint = "A raft carries a sheep over the river. Fence in the wolves on the far bank!";
    public const string StoneHint = "Stones block the way, for wolves and sheep alike.";

    public const string HaystackRule = "Each sheep runs to its nearest haystack: leave it a way there.";
    public const string RaftRule =
        "Each sheep walks to its nearest raft, which carries it over once; then it runs to a haystack. Leave it a way!";

    /// <summary>The rules of the pieces on a board, which stay on the screen through the level; none on the plain boards.</summary>
    public static string? Rules(LevelPlan plan) =>
        plan.Rafts.Length > 0 ? RaftRule
        : plan.Haystacks.Length > 0 ? HaystackRule
        : null;

    /// <summary>How far above the screen's middle a lesson's hint stands, in pixels: where its component puts it, else 320.</summary>
    public static float? HintHeight(Lesson lesson) =>
        lesson switch
        {
            StakeOutTheSheep.Lesson.None => null,
            StakeOutTheSheep.Lesson.Trap => 1280 / 5f,
            StakeOutTheSheep.Lesson.Stone => 1280 * 0.125f,
            _ => TemplateHintHeight,
        };

    private const float TemplateHintHeight = 320;

    /// <summary>Where the run button is, from the screen's middle.</summary>
    private static readonly Vector2 RunButton = new(70, -640 + 74);

    public static IEnumerable<Template> Overlay(LevelPlan plan) =>
        plan.Lesson switch
        {
            StakeOutTheSheep.Lesson.Planting => [Planting(plan)],
            StakeOutTheSheep.Lesson.Haystack =>
            [
                Teaching<TeachSheepStack>(plan, HaystackHint, GamingTeachSignal.AnimeStackLevel09, Way(plan)),
            ],
            StakeOutTheSheep.Lesson.Trap =>
            [
                Teaching<TeachTrap>(plan, TrapHint, GamingTeachSignal.AnimeTrapLevel13, Tap(plan.Traps[0])),
            ],
            StakeOutTheSheep.Lesson.Raft =>
            [
                Teaching<TeachRaft>(plan, RaftHint, GamingTeachSignal.AnimeRaftLevel14, Ride(plan)),
            ],
            StakeOutTheSheep.Lesson.Stone => [Teaching<TeachStone>(plan, StoneHint, move: null, [])],
            _ => [],
        };

    /// <summary>The points that blink on the first level's board, where its winning stakes go.</summary>
    public static Template? Points(LevelPlan plan) =>
        plan.Lesson != StakeOutTheSheep.Lesson.Planting
            ? null
            : new Template("PointDirection")
                .With(new TeachPointDirection())
                .WithChildren(
                    plan.Stakes.Select(
                        (cell, index) => Pieces.Point($"Point {index + 1}").At(cell.Position + new Vector3(0, 0.03f, 0))
                    )
                );

    private static Template Planting(LevelPlan plan)
    {
        var ring = plan.Stakes.Select(cell => Hud.OnScreen(cell.Position)).ToArray();
        return new Template("Teach")
            .With(new TeachLevel01 { StakesBeforeRun = plan.Stakes.Count })
            .Stretch()
            .WithChildren(
                Hint(""),
                Finger(GamingTeachSignal.UIImageName, (GamingTeachSignal.AnimeClickBtnRun, Tap(RunButton))).Inactive(),
                Finger(GamingTeachSignal.UIImageDragName, (GamingTeachSignal.AnimeDragLevel01, Slide(ring)))
            );
    }

    private static Template Teaching<T>(LevelPlan plan, string hint, string? move, Keyframe[] path)
        where T : Teach, new()
    {
        var lesson = new Template("Teach").With(new T()).Stretch().WithChildren(Hint(hint));
        return move is null ? lesson : lesson.WithChildren(Finger(GamingTeachSignal.UIImageName, (move, path)));
    }

    /// <summary>A hint over the board, which lets touches through to the grass under it.</summary>
    private static Template Hint(string text)
    {
        var hint = TextOutline
            .Title(GamingTeachSignal.UITextName, text, 34)
            .Pin(Alignment.Centre, (0, TemplateHintHeight), (680, 130));
        hint.RequireComponent<Label>().RaycastTarget = false;
        return hint;
    }

    /// <summary>A finger whose animator plays the named moves, each a path of its tip from the screen's middle.</summary>
    private static Template Finger(string name, params (string State, Keyframe[] Path)[] moves)
    {
        var hand = Ui.Picture("Hand", Skin.Hand);
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        var controller = new AnimationController("Teach")
        {
            States =
            [
                .. moves.Select(move => new ControllerState(
                    new AnimationClip(move.State)
                    {
                        Loops = true,
                        Length = move.Path[^1].Time,
                        Channels =
                        {
                            Channel.Member<LayoutRect>("Hand", nameof(LayoutRect.AnchoredPosition), move.Path),
                            Channel.Scale(
                                "Hand",
                                (0, 1),
                                (0.25f, 0.85f),
                                (move.Path[^1].Time - 0.25f, 0.85f),
                                (move.Path[^1].Time, 1)
                            ),
                        },
                    }
                )),
            ],
        };
        return new Template(name)
            .With(new LayoutRect { SizeDelta = Vector2.Zero }, new Animator { Controller = controller })
            .WithChildren(hand);
    }

    private static Keyframe[] Tap(Cell cell) => Tap(Hud.OnScreen(cell.Position));

    private static Keyframe[] Tap(Vector2 at) => [(0, at), (0.9f, at)];

    private static Keyframe[] Slide(params Vector2[] points) =>
        [
            .. points
                .Select((point, index) => new Keyframe(0.2f + index * 0.12f, point.AsVector4()))
                .Prepend(new Keyframe(0, points[0].AsVector4())),
        ];

    private static Keyframe[] Way(LevelPlan plan) =>
        plan.Ways().FirstOrDefault() is var (from, to)
            ? Slide(Hud.OnScreen(from.Position), Hud.OnScreen(to.Position))
            : Tap(Vector2.Zero);

    private static Keyframe[] Ride(LevelPlan plan) =>
        Slide(
            Hud.OnScreen(plan.Sheep[0].At.Position),
            Hud.OnScreen(plan.Rafts[0].From.Position),
            Hud.OnScreen(plan.Rafts[0].To.Position)
        );
}
