using DaruRarEreva;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The pieces of a level stand clear of the buttons over them, so a person sees both and taps the one meant.</summary>
public sealed class RopeLayoutTests : PlayTest
{
    private const string Game = "rope-the-balls-in";
    private const float Margin = 16;

    /// <summary>How far below a stage's box, in pixels, its balls fall before its first rope takes them.</summary>
    private const float PourDepth = 250;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_hopper_and_its_balls_stand_clear_of_the_home_and_restart_buttons(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => LevelCtrl.Instance is { isCanDraw: true }, 10, "the level");
        Pointer.Wait(30);
        if (Scenes.Find<BallSpawner>() is not { } hopper)
            return;
        var camera = Scenes.Find<GameMgr>()!.mainCamera!;
        var pieces = hopper
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Concat(Scenes.FindAll<BallTrigger>().SelectMany(ball => ball.Owner.GetComponentsInChildren<Renderer>()))
            .Select(piece => Shown(piece.Bounds, camera))
            .ToList();
        var view = Scenes.Find<LevelView>()!;
        foreach (var button in new[] { view.backBtn!, view.restartBtn! })
        {
            var corners = ((LayoutRect)button.Transform).WorldCorners.Select(corner => InputLine.Flip(corner.XY));
            var box = Rect.FromMinMax(
                corners.Aggregate(Vector2.Min) - new Vector2(Margin),
                corners.Aggregate(Vector2.Max) + new Vector2(Margin)
            );
            Assert.DoesNotContain(pieces, piece => piece.Overlaps(box));
        }
    }

    /// <summary>
    /// At every later stage, the box that holds the balls for it, and the column down which they pour from it onto
    /// the stage's first rope, show clear of the pause, home and restart buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_later_stages_ball_box_stands_clear_of_the_buttons_over_it(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => LevelCtrl.Instance is { isCanDraw: true }, 10, "the level");
        var pause = Scenes
            .FindAll<Button>()
            .First(button => button.Owner.Name == "Pause" && button.Owner.IsActiveInTree);
        var view = Scenes.Find<LevelView>()!;
        var boxes = new[] { pause, view.backBtn!, view.restartBtn! }.Select(button =>
            (button.Owner.Name, Box: Area(button))
        );
        var camera = Scenes.Find<GameMgr>()!.mainCamera!;
        var ctrl = LevelCtrl.Instance!;
        for (int stage = 1; stage <= ctrl.cameraPosYList.Count; stage++)
        {
            ctrl.MoveCamera();
            StepUntil(() => ctrl.isCanDraw, 10, $"stage {stage + 1}");
            var container = Scenes.FindAll<InContainerTrigger>().First(trigger => trigger.index == stage);
            var pieces = container
                .Transform.Parent!.Owner.GetComponentsInChildren<MeshRenderer>()
                .Select(piece => Shown(piece.Bounds, camera))
                .ToList();
            var bowl = pieces.Aggregate(
                (all, piece) => Rect.FromMinMax(Vector2.Min(all.Min, piece.Min), Vector2.Max(all.Max, piece.Max))
            );
            pieces.Add(bowl with { Height = bowl.Height + PourDepth });
            foreach (var (name, box) in boxes)
                Assert.False(pieces.Any(piece => piece.Overlaps(box)), $"stage {stage + 1}'s balls pour past {name}");
        }
    }

    /// <summary>The home and restart buttons stand where they stood at the start, whichever stage the camera shows.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_home_and_restart_buttons_stay_put_from_stage_to_stage(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => LevelCtrl.Instance is { isCanDraw: true }, 10, "the level");
        var view = Scenes.Find<LevelView>()!;
        Rect[] Places() => [.. new[] { view.backBtn!, view.restartBtn! }.Select(button => Area(button))];
        var first = Places();
        var ctrl = LevelCtrl.Instance!;
        for (int stage = 1; stage <= ctrl.cameraPosYList.Count; stage++)
        {
            ctrl.MoveCamera();
            StepUntil(() => ctrl.isCanDraw, 10, $"stage {stage + 1}");
            Assert.Equal(first, Places());
        }
    }

    /// <summary>
    /// The camera carries the last level's boxes up past the level caption as it moves from stage to stage; the caption
    /// stands on an opaque plate in front of them, so that it still reads while they pass.
    /// </summary>
    [Fact]
    public void The_caption_reads_while_the_camera_carries_boxes_past_it()
    {
        StartPlaying(Game, 12);
        StepUntil(() => LevelCtrl.Instance is { isCanDraw: true }, 10, "the level");
        var caption = Scenes.Find<LevelView>()!.levelTxt!;
        var text = Extent((LayoutRect)caption.Transform);
        var camera = Scenes.Find<GameMgr>()!.mainCamera!;
        var ctrl = LevelCtrl.Instance!;
        var passes = false;
        for (int stage = 1; stage <= ctrl.cameraPosYList.Count; stage++)
        {
            ctrl.MoveCamera();
            for (var frame = 0; !ctrl.isCanDraw && frame < 600; frame++)
            {
                Pointer.Wait(1);
                passes |= Scenes
                    .FindAll<InContainerTrigger>()
                    .SelectMany(box => box.Transform.Parent!.Owner.GetComponentsInChildren<MeshRenderer>())
                    .Any(piece => Shown(piece.Bounds, camera).Overlaps(text));
            }
        }
        Assert.True(passes, "no box passes the caption, so this level shows nothing of the plate");
        var plate = caption.Transform.Parent!.Owner.GetComponent<Image>();
        Assert.True(plate is { Color.A: 1 }, "the caption has no opaque plate behind it");
        var behind = Extent((LayoutRect)plate!.Transform);
        var bare = behind.Intersect(text);
        Assert.True(bare.Size == text.Size, $"the plate {behind} leaves part of {text} bare");
    }

    private static Rect Extent(LayoutRect element)
    {
        var corners = element.WorldCorners.Select(corner => InputLine.Flip(corner.XY));
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Rect Area(Button button)
    {
        var corners = ((LayoutRect)button.Transform).WorldCorners.Select(corner => InputLine.Flip(corner.XY));
        return Rect.FromMinMax(
            corners.Aggregate(Vector2.Min) - new Vector2(Margin),
            corners.Aggregate(Vector2.Max) + new Vector2(Margin)
        );
    }

    private static Rect Shown(Bounds bounds, Camera camera)
    {
        var low = Pointer.PixelOf(camera, bounds.Min);
        var high = Pointer.PixelOf(camera, bounds.Max);
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
