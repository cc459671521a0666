using DorArIra;
using Krin.Content.DragTheCarsOut;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>What a player must read and see of the car park stays clear of the display's boxes.</summary>
public sealed class CarsViewTests : CarsGameTest
{
    private const float Margin = 8;

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.All.Count)];

    /// <summary>The barrier is where the cars leave: no counter at the top covers it.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_exit_barrier_shows_below_the_counters_at_the_top(int number)
    {
        OpenLevel(number);
        Step(2);
        var ui = Scenes.Find<UIManager>()!;
        var camera = Manager._camera!;
        var barrier = Scenes.Find<BarrierControl>()!.Transform;
        var boxes = new[] { ui.tfLevel, ui.tfStep, ui.tfTime }
            .Where(box => box is { Owner.IsActiveInTree: true })
            .Select(box => ((LayoutRect)box!).WorldCorners)
            .ToList();
        Assert.NotEmpty(boxes);
        float lowestBox = boxes.Min(corners => corners.Min(corner => corner.Y));
        foreach (var (what, local) in BarrierPoints)
        {
            var seen = camera.WorldToScreenPoint(barrier.TransformPoint(local));
            Assert.True(
                seen.Y + Margin < lowestBox,
                $"the barrier's {what} at {seen.Y} reaches the counters down to {lowestBox}"
            );
        }
    }

    /// <summary>
    /// The cars leave up the road under the counters, each with its face over it: the boxes are opaque, so a face that
    /// passes under one never shows through the text or the icon on it.
    /// </summary>
    [Fact]
    public void The_counters_over_the_exit_road_hide_the_faces_that_pass_under_them()
    {
        OpenLevel(Levels.All.Count);
        Step(2);
        var ui = Scenes.Find<UIManager>()!;
        foreach (var box in new[] { ui.tfLevel, ui.tfStep, ui.tfTime })
            Assert.Equal(1, box!.Owner.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// The cars leave up the exit road past the title, the counters and the reward line: none of them lies over the
    /// road, where the title hid the top of it and the cars going out there, and the reward line hid the barrier.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_title_the_counters_and_the_reward_line_keep_clear_of_the_exit_road(int number)
    {
        OpenLevel(number);
        Step(2);
        var ui = Scenes.Find<UIManager>()!;
        var camera = Manager._camera!;
        var road = Scenes.Find("exit")!.Transform;
        var boxes = new[] { ui.tfLevel, ui.tfStep, ui.tfTime, ui.tfReward }
            .Where(box => box is { Owner.IsActiveInTree: true })
            .Select(box => (box!.Owner.Name, Corners: ((LayoutRect)box).WorldCorners))
            .ToList();
        var covered = new List<string>();
        for (float z = 0; z < 60; z += 0.25f)
        {
            // The road's right kerb, in the road's own space.
            var kerb = camera.WorldToScreenPoint(road.TransformPoint(new Vector3(0, 0, z)));
            foreach (var (name, corners) in boxes)
            {
                bool level = corners.Min(c => c.Y) <= kerb.Y && kerb.Y <= corners.Max(c => c.Y);
                if (level && corners.Min(c => c.X) < kerb.X + Margin)
                    covered.Add($"{name} from {corners.Min(c => c.X)} over the road to {kerb.X}");
            }
        }
        Assert.True(covered.Count == 0, string.Join("; ", covered.Distinct().Take(3)));
    }

    /// <summary>
    /// A walker that is hit brings up the penalty tip while the player plans the next car: it stands below the car
    /// park, so it hides none of the cars still parked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_penalty_tip_hides_no_parked_car(int number)
    {
        OpenLevel(number);
        Step(2);
        var ui = Scenes.Find<UIManager>()!;
        var camera = Manager._camera!;
        ui.ShowTip("Hit a walker!");
        Step(1);
        var tip = (LayoutRect)ui.tfNpcInfo!.Find("objInfoDes")!;
        float top = tip.WorldCorners.Max(corner => corner.Y);
        var hidden = Park
            ._cars.Select(car => (car.Owner.Name, Seen: camera.WorldToScreenPoint(car.Transform.Position)))
            .Where(car => car.Seen.Y - CarHalfLength < top)
            .Select(car => $"{car.Name} at {car.Seen.Y}")
            .ToList();
        Assert.True(hidden.Count == 0, $"the tip reaches up to {top} over {string.Join(", ", hidden)}");
    }

    // Half a parked car's length on the screen, more than enough for the largest camera's view.
    private const float CarHalfLength = 60;

    /// <summary>The post's foot and head, and the arm's far end, in the barrier's own space.</summary>
    private static readonly (string, Vector3)[] BarrierPoints =
    [
        ("foot", new Vector3(-1.8f, 0, 0)),
        ("head", new Vector3(-1.8f, 1.2f, 0)),
        ("arm", new Vector3(1.2f, 1, 0)),
    ];
}
