using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class RopeOffTheTrafficPlayTests : PlayTest
{
    private const string Game = "rope-off-the-traffic";
    private const int LastLevel = 12;
    private const int RunnerLevel = 4;
    private const int PlainLevel = 7;

    /// <summary>How far the road's edge is from its centre line.</summary>
    private const float RoadEdge = 2.2f;

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(8, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RopeOffTheTrafficPlayer(Pointer, () => IsDecided));

    /// <summary>
    /// Two ropes from one post press each car of the split road between them: the car stays on the road, held or
    /// through, and the level ends, with even frames and uneven ones alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_ropes_from_one_post_pressing_a_car_bring_the_level_to_a_verdict(bool uneven)
    {
        const int SplitRoad = 11;
        const float HighestRoof = 3;
        if (uneven)
            FrameLengths = FrameTimes.Uneven(UnevenSeed);
        StartPlaying(Game, SplitRoad);
        var highest = float.MinValue;
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay((1, 3), (3, 2), (4, 3), (3, 5));
        StepUntilValue(
            () =>
            {
                foreach (var vehicle in DariVavidu3V.LevelGameController.instance?.MovingVehicles ?? [])
                    highest = MathF.Max(highest, vehicle.Transform.Position.Y);
                return Seat.Verdict;
            },
            60,
            "the game's verdict"
        );
        Assert.InRange(highest, float.MinValue, HighestRoof);
    }

    /// <summary>
    /// The last level sends two cars that each need two ropes: the one rope that wins the first level, laid
    /// there by the same gestures, lets the traffic through.
    /// </summary>
    [Fact]
    public void The_first_levels_winning_ropes_lose_the_last_level()
    {
        StartPlaying(Game, 1);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        string recording = Recording.Save(
            $"{Game}-1-on-{LastLevel}",
            $"{Game} level 1's win, on level {LastLevel}",
            Pointer.Lines
        );
        Replay.ShouldEndIn(recording, Game, LastLevel, won: false);
    }

    /// <summary>
    /// The split road's posts on the centre line are the point of its levels: the two long ropes straight across the
    /// road do not both fit their budget, and the traffic gets through the one that does, alone or with a short rope
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 1, 2, 4, 5 })]
    [InlineData(11, new[] { 4, 5, 3, 2 })]
    [InlineData(LastLevel, new[] { 1, 2, 4, 5 })]
    public void Long_ropes_straight_across_the_road_lose_the_split_road(int level, int[] posts)
    {
        StartPlaying(Game, level);
        var ropes = posts.Chunk(2).Select(pair => (pair[0], pair[1])).ToArray();
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay(ropes);
        Assert.False(AwaitVerdict().Won, $"The ropes {string.Join(", ", ropes)} won level {level}.");
    }

    /// <summary>
    /// The fewest ropes that stop each level's traffic, laid where a person would lay them first: short ones across
    /// each lane from fixed posts. The curve never falls, and the last level asks most.
    /// </summary>
    private static readonly int[] FewestRopes = [1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 4];

    public static TheoryData<int, int, bool> RopesThatWinOrNot()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var (index, fewest) in FewestRopes.Index())
        {
            cases.Add(index + 1, fewest, true);
            if (fewest > 1)
                cases.Add(index + 1, fewest - 1, false);
        }
        return cases;
    }

    [Fact]
    public void Each_level_asks_at_least_the_ropes_of_the_one_before()
    {
        Assert.Equal(LastLevel, FewestRopes.Length);
        Assert.Equal(FewestRopes.Order(), FewestRopes);
        Assert.True(FewestRopes[^1] > FewestRopes[^2], "The last level asks no more than the one before it.");
    }

    /// <summary>A level is won by its fewest ropes, and one rope fewer lets the traffic through.</summary>
    [Theory]
    [MemberData(nameof(RopesThatWinOrNot))]
    public void A_level_is_won_by_its_fewest_ropes_and_not_by_one_fewer(int level, int ropes, bool wins)
    {
        StartPlaying(Game, level);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).LayFirst(ropes);
        Assert.Equal(wins, AwaitVerdict().Won);
    }

    /// <summary>
    /// Past the first level, the rows of posts facing each other across the road are there to be passed over: the
    /// budget holds at most one long rope straight across, so the ropes that win must be the shorter ones.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_budget_holds_no_two_long_ropes_straight_across_the_road(int level)
    {
        StartPlaying(Game, level);
        var stakes =
            DariVavidu3V.LevelGameController.instance!.Owner.GetComponentsInChildren<DariVavidu3V.InteractableObject>();
        var across = stakes
            .SelectMany(left => stakes.Select(right => (left, right)))
            .Where(pair =>
                pair.left.Anchor.X < -RoadEdge
                && pair.right.Anchor.X > RoadEdge
                && pair.left.Anchor.Z == pair.right.Anchor.Z
            )
            .OrderBy(pair => pair.left.Anchor.Z)
            .Select(pair => (pair.left.stakeID, pair.right.stakeID))
            .Take(2)
            .ToArray();
        Assert.Equal(2, across.Length);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay(across);
        var laid = DariVavidu3V.LevelGameController.instance!.ropeCount;
        Assert.True(laid < 2, $"Both long ropes {string.Join(" and ", across)} fit level {level}'s budget.");
    }

    /// <summary>A person presses the post that they see: its foot, its body, its ring or its number.</summary>
    [Fact]
    public void A_press_anywhere_on_a_post_or_on_its_number_starts_a_rope_there()
    {
        float[] heights = [0.15f, 0.6f, 1.1f, 1.55f];
        StartPlaying(Game, 1);
        Pointer.Wait(10);
        Pointer.Tap(new Vector2(360, 700));
        Pointer.Wait(80);
        var level = DariVavidu3V.LevelGameController.instance!;
        var camera = level.cameraManager!.mainCamera!;
        var missed = new List<string>();
        foreach (var stake in level.Owner.GetComponentsInChildren<DariVavidu3V.InteractableObject>())
        foreach (float height in heights)
        {
            var pixel = Pointer.PixelOf(camera, stake.Transform.Position + Vector3.UnitY * height);
            Pointer.Down(pixel);
            if (level.startGo != stake)
                missed.Add($"post {stake.stakeID} at {height}");
            Pointer.Up(pixel);
            Pointer.Wait(2);
        }
        Assert.Empty(missed);
    }

    /// <summary>
    /// Where one post stands behind another, its foot shows above the top of the front one's number, so that a person
    /// sees both posts whole and can tell which one a rope starts from.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(12)]
    public void No_post_stands_hidden_behind_another(int level)
    {
        const float SameLine = 0.5f;
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Tap(new Vector2(360, 700));
        Pointer.Wait(80);
        var controller = DariVavidu3V.LevelGameController.instance!;
        var camera = controller.cameraManager!.mainCamera!;
        var stakes = controller.Owner.GetComponentsInChildren<DariVavidu3V.InteractableObject>().ToArray();
        var hidden = new List<string>();
        foreach (var front in stakes)
        foreach (var back in stakes)
        {
            var (near, far) = (front.Transform.Position, back.Transform.Position);
            if (far.Z <= near.Z || MathF.Abs(far.X - near.X) > SameLine)
                continue;
            float foot = Pointer.PixelOf(camera, far).Y;
            float top = Pointer.PixelOf(camera, near + Vector3.UnitY * front.height).Y;
            if (foot >= top)
                hidden.Add($"post {back.stakeID}'s foot at y {foot:0} behind post {front.stakeID}'s top at y {top:0}");
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>
    /// While a rope is dragged onto a post, the length it would leave floats clear of the finger and of that post's
    /// number, so that a person sees which post the rope is about to take.
    /// </summary>
    [Fact]
    public void The_floating_length_leaves_the_post_under_the_finger_in_view()
    {
        const float NumberShare = 0.85f;
        const float BodyShare = 0.5f;
        StartPlaying(Game, 1);
        Pointer.Wait(10);
        Pointer.Tap(new Vector2(360, 700));
        Pointer.Wait(80);
        var level = DariVavidu3V.LevelGameController.instance!;
        var camera = level.cameraManager!.mainCamera!;
        var stakes = level.Owner.GetComponentsInChildren<DariVavidu3V.InteractableObject>().ToArray();
        Vector2 At(DariVavidu3V.InteractableObject stake, float share) =>
            Pointer.PixelOf(camera, stake.Transform.Position + Vector3.UnitY * stake.height * share);
        var (from, to, number) = (At(stakes[0], BodyShare), At(stakes[1], BodyShare), At(stakes[1], NumberShare));
        Pointer.Down(from);
        for (int step = 1; step <= 16; step++)
            Pointer.Move(Vector2.Lerp(from, to, step / 16f));
        Pointer.Wait(2);
        var tip = (LayoutRect)level.uiGame!.restRopeLengthTip!.Transform;
        Assert.True(tip.Owner.IsActiveInTree, "No length floated beside the rope.");
        var (min, max) = Pointer.PixelBoxOf(tip);
        bool Covers(Vector2 pixel) => pixel.X >= min.X && pixel.X <= max.X && pixel.Y >= min.Y && pixel.Y <= max.Y;
        Assert.False(Covers(number), $"The length at {min}-{max} covers the post's number at {number}.");
        Assert.False(Covers(to), $"The length at {min}-{max} lies under the finger at {to}.");
        Pointer.Up(to);
    }

    /// <summary>
    /// With the ropes laid across the car's lane only, the runner comes on unstopped and freezes in fright before the
    /// people: with nothing left to stop, the level ends while he stands there, rather than waiting for him.
    /// </summary>
    [Fact]
    public void A_runner_frozen_in_fright_does_not_hold_the_level_open()
    {
        StartPlaying(Game, RunnerLevel);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay((1, 2), (3, 4));
        Assert.True(AwaitVerdict().Won);
        var runner = Scenes
            .Active.Roots.SelectMany(root => root.GetComponentsInChildren<DariVavidu3V.Vehicle>())
            .Single(vehicle => vehicle.isHuman);
        Assert.True(runner.isFrightened, "The runner was not frozen in fright.");
        Assert.False(runner.isDead, "A rope stopped the runner, so his fright decided nothing.");
    }

    /// <summary>
    /// Until a rope is laid no Go button can show, so the screen says what is left to do, and says it no more once
    /// the rope is in. The tip label shows the entry's text all the while.
    /// </summary>
    [Fact]
    public void Before_the_first_rope_the_screen_says_to_lay_one()
    {
        StartPlaying(Game, PlainLevel);
        Pointer.Wait(10);
        Pointer.Tap(new Vector2(360, 700));
        StepSeconds(3);
        var ui = DariVavidu3V.LevelGameController.instance!.uiGame!;
        Assert.Equal(DariVavidu3V.DariVavidu3VEnter.Tips, ui.TipsText!.Text);
        var drawn = ShownTexts(ui);
        Assert.Contains(DariVavidu3V.DariVavidu3VEnter.Tips, drawn);
        Assert.Contains(drawn, text => text.Contains("post to another", StringComparison.Ordinal));

        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay((1, 2));
        Assert.DoesNotContain(ShownTexts(ui), text => text.Contains("post to another", StringComparison.Ordinal));
    }

    /// <summary>
    /// Where a rule first matters, the screen says it before the first tap and until the first rope: the orange posts
    /// that give way, and the runner who freezes in fright.
    /// </summary>
    [Theory]
    [InlineData(RunnerLevel, "freezes in fright")]
    [InlineData(5, "Orange posts give way")]
    public void A_level_that_brings_a_new_rule_says_it_until_the_first_rope(int level, string rule)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        var ui = DariVavidu3V.LevelGameController.instance!.uiGame!;
        Assert.Contains(ShownTexts(ui), text => text.Contains(rule, StringComparison.Ordinal));
        Pointer.Tap(new Vector2(360, 700));
        StepSeconds(3);
        Assert.Contains(ShownTexts(ui), text => text.Contains(rule, StringComparison.Ordinal));
    }

    /// <summary>
    /// The tip label stands on its own dark box in the top bar, fully drawn, above the rope's length and its bar and
    /// clear of the level's name, rather than floating faintly over the sky or beside the budget.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void The_tip_label_stands_on_its_own_box_in_the_top_bar(int level)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        var ui = DariVavidu3V.LevelGameController.instance!.uiGame!;
        var label = ui.TipsText!;
        Assert.True(label.Owner.IsActiveInTree, "The tip label is not shown.");
        Assert.Equal(1f, label.Color.A, 2);
        var backing = label.Owner.Transform.Parent?.Owner.GetComponent<Image>();
        Assert.True(backing is { Color.A: >= 0.5f }, "The tip label has no box of its own behind it.");
        var tip = Pointer.PixelBoxOf((LayoutRect)label.Owner.Transform.Parent!);
        var counter = Pointer.PixelBoxOf((LayoutRect)ui.restRopeLengthText!.Owner.Transform.Parent!);
        var bar = Pointer.PixelBoxOf((LayoutRect)ui.ropeLengthSlider!.Owner.Transform);
        var name = Pointer.PixelBoxOf((LayoutRect)ui.levelIdText!.Owner.Transform);
        Assert.True(
            tip.Max.Y <= MathF.Min(counter.Min.Y, bar.Min.Y),
            $"The tip at {tip.Min}-{tip.Max} is not above the budget."
        );
        Assert.False(
            Overlap(tip, name),
            $"The tip at {tip.Min}-{tip.Max} covers the level's name at {name.Min}-{name.Max}."
        );
        Assert.True(tip.Min.Y >= 0 && tip.Max.X <= 720, $"The tip at {tip.Min}-{tip.Max} runs off the screen.");
    }

    /// <summary>On the levels with a crowd on the road, the "Saved!" signs of a win each read on their own.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(12)]
    public void No_two_saved_signs_cover_each_other(int level)
    {
        StartPlaying(Game, level);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var camera = DariVavidu3V.LevelGameController.instance!.cameraManager!.mainCamera!;
        var signs = Scenes
            .Active.Roots.SelectMany(root => root.GetComponentsInChildren<Text3D>())
            .Where(sign => sign.Text == "Saved!" && sign.Owner.IsActiveInTree)
            .Select(sign => ScreenBox(camera, sign.Bounds))
            .ToList();
        Assert.True(signs.Count >= 2, $"{signs.Count} signs shown.");
        foreach (var (one, i) in signs.Select((box, i) => (box, i)))
        foreach (var other in signs.Skip(i + 1))
            Assert.False(Overlap(one, other), $"Signs at {one} and {other} overlap.");
    }

    private static List<string> ShownTexts(DariVavidu3V.UIGame ui) =>
        [.. ui.Owner.GetComponentsInChildren<Label>().Where(label => label.Owner.IsActiveInTree).Select(l => l.Text)];

    private static (Vector2 Min, Vector2 Max) ScreenBox(Camera camera, Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var pixel = Pointer.PixelOf(camera, point);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return (min, max);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    /// <summary>A person whom a car runs down falls as a rag doll, with the figure's animation off, and the loss says so.</summary>
    [Fact]
    public void A_person_run_down_falls_as_a_rag_doll()
    {
        StartPlaying(Game, 8);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(DariVavidu3V.LevelGameController.PersonHitThroughRope, Seat.LossReason);
        var fallen = Scenes
            .Active.Roots.SelectMany(root => root.GetComponentsInChildren<Ragdoll>())
            .Where(ragdoll => ragdoll.IsLimp)
            .ToList();
        Assert.NotEmpty(fallen);
        Assert.All(fallen, ragdoll => Assert.False(ragdoll.Owner.GetComponent<Animator>()!.Enabled));
        Assert.All(fallen, ragdoll => Assert.Equal(6, ragdoll.Bodies.Count));
    }

    /// <summary>
    /// A loss names what went wrong: a rope that the traffic pressed against and got through is not a road left open,
    /// and a rope laid where no car passes leaves the road open.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 2, DariVavidu3V.LevelGameController.PersonHitThroughRope)]
    [InlineData(6, 1, 3, DariVavidu3V.LevelGameController.PersonHit)]
    public void A_loss_says_whether_the_traffic_got_through_a_rope(int level, int from, int to, string reason)
    {
        StartPlaying(Game, level);
        var player = new RopeOffTheTrafficPlayer(Pointer, () => IsDecided);
        player.Lay((from, to));
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(reason, Seat.LossReason);
    }

    /// <summary>A truck that gets through the one rope across its lane breaks it: no whole rope is left where it passed.</summary>
    [Fact]
    public void A_rope_that_the_traffic_gets_through_is_broken()
    {
        const int TruckLevel = 6;
        StartPlaying(Game, TruckLevel);
        new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Lay((3, 2));
        var level = DariVavidu3V.LevelGameController.instance!;
        StepUntil(() => level.Owner.GetComponentsInChildren<DariVavidu3V.Rope>().Length > 0, 10);
        var rope = level.Owner.GetComponentsInChildren<DariVavidu3V.Rope>()[0];
        Assert.False(AwaitVerdict().Won);
        Assert.True(rope.isDead, "the truck went through a rope that still stands");
        StepUntil(() => !rope.Owner.IsActiveInTree, 3);
    }
}
