using JetpackJump;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>What the screen shows over the flight: the signs along the runway never pass behind the prompts.</summary>
public sealed class JetpackJumpScreenTests : HostedGameTest<JetpackJumpEnter>
{
    /// <summary>Half the height of a sign's text, at its largest on the screen.</summary>
    private const float SignHalfHeight = 60;

    [Fact]
    public void Through_a_flight_the_distance_and_goal_signs_stay_below_the_fuel_gauge_and_its_notice()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var ui = runner.uIManager!;
        var goalSign = runner.Destination!.Find("Label")!;
        var crossings = new List<string>();
        bool Landed()
        {
            if (runner.jetObj!.IsActive && Camera.Main is { } camera)
            {
                float lowest = LowestPixel(ui.Fuel?.Transform, ui.Boost?.Transform, ui.FuelNull?.Transform);
                foreach (var sign in new[] { runner.DistanceTrs!, goalSign })
                {
                    var pixel = Pointer.PixelOf(camera, sign.Position);
                    if (pixel.Y - SignHalfHeight < lowest)
                        crossings.Add($"{sign.Owner.Name} at {pixel} above {lowest}");
                }
            }
            return runner.nextPlayerState == JetpackJump_EplayerState.End;
        }
        new JetpackJumpPlayer(new Pointer(this), Landed).Win();

        Assert.True(runner.jetObj!.IsActive);
        Assert.Empty(crossings);
    }

    /// <summary>
    /// With the last upgrades the jet climbs fastest, and a camera that lags its height would let the runner rise
    /// behind the fuel gauge that the player watches while boosting: the runner's head stays below the gauge and its
    /// notice all through the flight.
    /// </summary>
    [Fact]
    public void With_the_last_upgrades_the_climbing_runner_stays_below_the_fuel_gauge()
    {
        OpenWithLastUpgrades(48);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var ui = runner.uIManager!;
        float highest = Screen.Height;
        float gaugeBottom = 0;
        bool Landed()
        {
            if (runner.jetObj!.IsActive && Camera.Main is { } camera)
            {
                gaugeBottom = MathF.Max(gaugeBottom, LowestPixel(ui.Fuel?.Transform, ui.FuelNull?.Transform));
                highest = MathF.Min(highest, Pointer.PixelOf(camera, runner.Transform.Position + Head).Y);
            }
            return runner.nextPlayerState == JetpackJump_EplayerState.End;
        }
        new JetpackJumpPlayer(new Pointer(this), Landed).Win();

        Assert.True(runner.jetObj!.IsActive && gaugeBottom > 0);
        Assert.True(
            highest > gaugeBottom,
            $"the runner's head rose to row {highest:0}, under the gauge down to {gaugeBottom:0}"
        );
    }

    /// <summary>
    /// The longest flights, with both upgrades at their last level, land and roll further when the frames are long;
    /// they still stop on the track, so that the level is judged.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(50)]
    [InlineData(100)]
    public void The_longest_flight_stops_on_the_track_and_is_judged(int frameMilliseconds)
    {
        FrameLengths = FrameTimes.Every(frameMilliseconds / 1000f);
        OpenWithLastUpgrades(48);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        new JetpackJumpPlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.True(Verdict, $"no win, the runner at {runner.Transform.Position}, {runner.Distance:0} m out");
    }

    private void OpenWithLastUpgrades(int level)
    {
        var store = new Dictionary<string, string>
        {
            ["common"] =
                $$"""{"JetpackJump_money":0,"JetpackJump_jumpLevel":24,"JetpackJump_jetLevel":24,"JetpackJump_level":{{level - 1}}}""",
        };
        Entry.SetupNetAPI((key, text, answer) => answer("0"), (key, answer) => answer(store.GetValueOrDefault(key)));
        Open(level);
    }

    /// <summary>The top of the runner with its jetpack, above its feet.</summary>
    private static readonly Vector3 Head = new(0, 2, 0);

    /// <summary>
    /// Where the camera comes to rest after a landing a few metres past the goal, the goal's sign is read whole: no
    /// edge of the screen cuts it. The camera rests at the same place behind any stopped runner, so one landing
    /// measures every goal just behind it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void No_edge_of_the_screen_cuts_the_goal_sign_behind_a_landing(int level)
    {
        Open(level);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        new JetpackJumpPlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.NotNull(Verdict);

        var camera = Camera.Main!;
        var goal = runner.Destination!;
        var sign = goal.Find("Label")!.Owner.GetComponent<Text3D>()!;
        var fromGoal = sign.Transform.Position - goal.Position;
        var cuts = new List<string>();
        for (float past = 0; past <= MostMetresPast; past += 0.5f)
        {
            var at = new Vector3(runner.Transform.Position.X + past, goal.Position.Y, goal.Position.Z) + fromGoal;
            var (left, right) = SpanOnScreen(camera, new Bounds(at, sign.Bounds.Size));
            if (left < 0 && right > 0 || left < Screen.Width && right > Screen.Width)
                cuts.Add($"{past} m past the goal: from x {left:0} to {right:0}");
        }
        Assert.Empty(cuts);
    }

    /// <summary>How far past the goal a landing is looked at: further on, the sign is too near the camera to fit.</summary>
    private const float MostMetresPast = 10;

    /// <summary>The pixel columns that a box of the world spans.</summary>
    private static (float Left, float Right) SpanOnScreen(Camera camera, Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        var columns = new[] { min.X, max.X }
            .SelectMany(x => new[] { min.Y, max.Y }, (x, y) => (x, y))
            .SelectMany(xy => new[] { min.Z, max.Z }, (xy, z) => camera.WorldToScreenPoint(new(xy.x, xy.y, z)).X)
            .ToList();
        return (columns.Min(), columns.Max());
    }

    [Fact]
    public void The_first_lesson_stands_clear_of_the_take_off_sign_that_it_names()
    {
        Open(1);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var lesson = runner.uIManager!.Courses[0]!;
        new JetpackJumpPlayer(new Pointer(this), () => lesson.Owner.IsActiveInTree).Win();
        Assert.True(lesson.Owner.IsActiveInTree);

        var sign = Scenes.Find<JetpackJump_StartingLine>()!.Transform.Find("Label")!;
        float signAt = Pointer.PixelOf(Camera.Main!, sign.Position).Y;
        var box = (LayoutRect)lesson.Transform;
        float middle = Pointer.PixelOf(box).Y;
        float half = Height(box) / 2;
        Assert.True(
            signAt + LessonSignHalfHeight < middle - half || signAt - LessonSignHalfHeight > middle + half,
            $"sign at {signAt}, lesson from {middle - half} to {middle + half}"
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void All_along_the_run_up_the_take_off_line_says_to_tap_there(int level)
    {
        Open(level);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var prompt = runner.uIManager!.ClickJump;
        int runUp = 0;
        var unread = new List<string>();
        bool AtTheLine()
        {
            if (runner.isMove && !runner.isStartShowTarget && Camera.Main is { } camera)
            {
                runUp++;
                var pixel = prompt is null ? default : Pointer.PixelOf(camera, prompt.Transform.Position);
                bool inView = pixel.X is > 0 and < Screen.Width && pixel.Y is > 0 and < Screen.Height;
                if (prompt is not { Enabled: true } || !prompt.Owner.IsActiveInTree || !inView)
                    unread.Add($"frame {runUp}: {pixel}");
            }
            return runner.isStartShowTarget;
        }
        new JetpackJumpPlayer(new Pointer(this), AtTheLine).Win();

        Assert.True(runUp > 30, $"the run-up lasted {runUp} frames");
        Assert.NotNull(prompt);
        Assert.Equal(JetpackJumpPrompts.ClickJump, prompt.Text);
        Assert.Empty(unread);
    }

    /// <summary>Half the height of the take-off sign's text where the runner stops at the line.</summary>
    private const float LessonSignHalfHeight = 30;

    /// <summary>The lowest pixel row, from the top of the screen, that the shown elements cover.</summary>
    private static float LowestPixel(params Transform?[] elements) =>
        elements
            .OfType<LayoutRect>()
            .Where(element => element.Owner.IsActiveInTree)
            .Select(element => Pointer.PixelOf(element) + new Vector2(0, Height(element) / 2))
            .Select(pixel => pixel.Y)
            .DefaultIfEmpty(0)
            .Max();

    private static float Height(LayoutRect element)
    {
        var corners = element.WorldCorners;
        return MathF.Abs(corners[1].Y - corners[0].Y);
    }

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
