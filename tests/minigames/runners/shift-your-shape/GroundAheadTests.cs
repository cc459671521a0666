using Krin.Engine.UI;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>The screen names the ground ahead and the offered form that suits it, as the rivals choose.</summary>
public sealed class GroundAheadTests : ShiftGame
{
    private static Label Cue => InGameUI.Instance!.Owner.GetComponent<GroundAhead>()!.mAheadTxt!;

    [Theory]
    [InlineData(null, ERoadType.Normal, "1,6", "Ahead: flat road, tap Car")]
    [InlineData(null, ERoadType.Pool, "1,6,3", "Ahead: water, tap Boat")]
    [InlineData(null, ERoadType.Pool, "1,2", "Ahead: water, tap Plane")]
    [InlineData(EBlockType.Rock, ERoadType.Normal, "1,6,5", "Ahead: rocks, tap Drill")]
    [InlineData(null, ERoadType.Slope, "4,6", "Ahead: a drop, tap Glider")]
    [InlineData(null, ERoadType.Cliif, "1,6", "")]
    [InlineData(null, ERoadType.End, "1,6", "")]
    [InlineData(null, null, "1,6", "")]
    public void The_advice_is_the_best_offered_form_and_an_obstacle_comes_before_the_ground(
        EBlockType? block,
        ERoadType? road,
        string forms,
        string advice
    ) => Assert.Equal(advice, GroundAhead.Advice(block, road, InGameUI.OfferedForms(forms)));

    [Fact]
    public void The_ready_screen_tells_the_player_which_racer_it_is_by_the_colour_of_its_marker()
    {
        Open(1);
        var screen = InGameUI.Instance!.Owner;
        var hint = screen
            .GetComponentsInChildren<Label>(includeInactive: true)
            .Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        var marker = screen
            .GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.Owner.Name == "Marker0");

        Assert.Equal(Krin.Content.Palette.Gold, marker.Color);
        Assert.Contains("You race in gold.", hint.Text, StringComparison.Ordinal);
    }

    /// <summary>The least time from one change of form to the next, at a car's pace or, up a rock face, a climber's.</summary>
    private const float LeastSecondsBetweenChanges = 0.6f;

    private const float CarPace = 10;
    private const float ClimbingPace = 3;

    /// <summary>
    /// A person reads the cue and finds the key: a form that the track wants only a few steps after the one before
    /// cannot be followed. Passing an obstacle and going back to the ground's form is one change.
    /// </summary>
    [Fact]
    public void Every_track_leaves_room_between_the_changes_of_form_that_it_asks_for()
    {
        var hurried = new List<string>();
        for (int level = 1, count = 1; level <= count; level++)
        {
            Open(level);
            Step(2);
            count = StaticPool.Get<LevelStatic>()!.Count;
            var changes = ChangesAlong(World.mRoadMgr!, InGameUI.Instance!.mChangeTypeArr);
            foreach (var (from, to) in changes.Zip(changes.Skip(1)))
                if (!to.AfterObstacle && to.At - from.At < LeastSecondsBetweenChanges)
                    hurried.Add($"level {level}: {from.Advice} then {to.Advice} {to.At - from.At:0.00} s on");
            Entry.Close();
        }
        Assert.True(hurried.Count == 0, string.Join("\n", hurried));
    }

    /// <summary>When, along the track, the advised form changes: at each ground, each obstacle, and just past it.</summary>
    private static List<(float At, string Advice, bool AfterObstacle)> ChangesAlong(
        RoadManager roads,
        IReadOnlyList<EPlayerType> offered
    )
    {
        var wants = new List<(float At, string Advice, bool AfterObstacle)>();
        // The way is timed: a rock face is short but climbed slowly.
        float along = 0;
        foreach (var road in roads.mRoadList.Skip(1))
        {
            float start = road.Transform.Position.Z;
            float here = along;
            float pace = road.mRoadType == ERoadType.RockClimb ? ClimbingPace : CarPace;
            along += Vector3.Distance(road.Transform.Position, road.NextPoint) / pace;
            string ground = GroundAhead.Advice(null, road.mRoadType, offered);
            wants.Add((here, ground, false));
            var pieces = roads
                .mBlockList.SelectMany(block => block.GetComponentsInChildren<BlockItem>())
                .Where(piece => piece.Transform.Position.Z > start && piece.Transform.Position.Z <= road.NextPoint.Z)
                .ToList();
            if (pieces.Count == 0)
                continue;
            float at = here + (pieces.Min(piece => piece.Transform.Position.Z) - start) / CarPace;
            wants.Add((at, GroundAhead.Advice(pieces[0].mBlockType, road.mRoadType, offered), false));
            wants.Add((at, ground, true));
        }
        var changes = new List<(float At, string Advice, bool AfterObstacle)>();
        foreach (var want in wants.Where(want => want.Advice != ""))
            if (changes.Count == 0 || changes[^1].Advice != want.Advice)
                changes.Add(want);
        return changes;
    }

    /// <summary>A rock face is short along the track: the racer still climbing it is told to keep running.</summary>
    [Fact]
    public void A_racer_below_the_top_of_a_rock_face_is_told_to_climb_it()
    {
        Open(12);
        StartRace();
        var wall = World.mRoadMgr!.mRoadList.First(road => road.mRoadType == ERoadType.RockClimb);
        var at = wall.Transform.Position;
        Player.mRigidbody!.Position = new Vector3(Player.Transform.Position.X, at.Y + 1, (at.Z + wall.NextPoint.Z) / 2);
        Step();
        Assert.Equal("Ahead: a rock face, tap Run", Cue.Text);
    }

    /// <summary>
    /// A glider jogs on flat road until it drops, so a car is not taken off two seconds before a drop: the drop is
    /// named within a second's run of it, as water is.
    /// </summary>
    [Theory]
    [InlineData(15, "Ahead: flat road, tap Car")]
    [InlineData(8, "Ahead: a drop, tap Glider")]
    public void A_drop_at_the_end_of_long_flat_road_is_named_a_second_before_it(float before, string advice)
    {
        Open(6);
        StartRace();
        var drop = World.mRoadMgr!.mRoadList.First(road => road.mRoadType == ERoadType.Slope);
        var body = Player.mRigidbody!;
        body.Position = new Vector3(
            Player.Transform.Position.X,
            drop.Transform.Position.Y,
            drop.Transform.Position.Z - before
        );
        body.Velocity = new Vector3(0, 0, CarPace);
        Step();
        Assert.Equal(advice, Cue.Text);
    }

    /// <summary>The longest advice that the cue shows on one line; a longer one wraps and is cut off.</summary>
    private const int LongestAdvice = 35;

    [Fact]
    public void Every_advice_fits_the_cue_on_one_line()
    {
        var all = Enum.GetValues<EPlayerType>().Where(form => GameDefine.IsForm((int)form)).ToList();
        var advice = Enum.GetValues<ERoadType>()
            .Select(road => GroundAhead.Advice(null, road, all))
            .Concat(Enum.GetValues<EBlockType>().Select(block => GroundAhead.Advice(block, null, all)));
        Assert.All(advice, text => Assert.InRange(text.Length, 0, LongestAdvice));
    }

    [Fact]
    public void The_first_choice_shows_before_the_start_and_the_cue_follows_the_racer_to_the_water()
    {
        Open(2);
        Step(2);
        Assert.Equal("Ahead: flat road, tap Car", Cue.Text);

        StartRace();
        var pool = World.mRoadMgr!.mRoadList.First(road => road.mRoadType == ERoadType.Pool);
        StepUntil(() => Player.Transform.Position.Z > pool.Transform.Position.Z - GroundAhead.LeastLookAhead);
        Step();
        Assert.Equal("Ahead: water, tap Boat", Cue.Text);
    }
}
