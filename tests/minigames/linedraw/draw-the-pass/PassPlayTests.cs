using Krin.Content.DrawThePass;
using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class PassPlayTests : PlayTest
{
    private const string Game = "draw-the-pass";
    private const int Layouts = 10;
    private const int Easiest = 3;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, DrawThePassContent.LevelCount)];

    [Theory]
    [InlineData(1, true)]
    [InlineData(18, true)]
    [InlineData(36, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new PassPlayer(Pointer, () => IsDecided));

    /// <summary>The levels go round ten layouts, with more walls in the later rounds; the player wins every level.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_won(int level)
    {
        StartPlaying(Game, level);
        new PassPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won, string.Join("\n", Logged.Select(entry => entry.Message).TakeLast(60)));
    }

    [Fact]
    public void A_shot_that_the_goalkeeper_catches_loses_and_says_to_aim_into_a_corner_away_from_him()
    {
        StartPlaying(Game, 2);
        new PassPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(RuviRuvezidu.PassLoss.Caught, Seat.LossReason);
        Assert.Contains("corner", Seat.LossReason);
        Assert.Contains("corner", GameTemplate.HowToPlay);
    }

    /// <summary>
    /// On the last level the pass reaches the team-mate, whose shot into the right of the goal meets the near wall and
    /// rolls back to the goalkeeper: the panel blames the wall, not the aim.
    /// </summary>
    [Fact]
    public void A_shot_that_a_wall_sends_back_to_the_goalkeeper_loses_and_says_the_wall_blocked_it()
    {
        StartPlaying(Game, 36);
        Pointer.Wait(49);
        Pointer.Drag(new Vector2(360, 683), new Vector2(360, 235), frames: 15);
        Pointer.Wait(375 - 49 - 17);
        Pointer.Drag(new Vector2(360, 683), new Vector2(580, 190), frames: 12);
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(RuviRuvezidu.PassLoss.Blocked, Seat.LossReason);
    }

    /// <summary>
    /// On the last level, after the pass, a rival closes in on the team-mate who holds the ball; he stops beside him,
    /// not inside him, so that the kicker stays in sight and a shot from his feet does not start in the rival.
    /// </summary>
    [Fact]
    public void A_rival_that_closes_in_on_the_kicker_stops_clear_of_him()
    {
        const float Clearance = 0.6f;
        const int LookFrames = 5 * 60;
        StartPlaying(Game, 36);
        Pointer.Wait(49);
        var passer = ShootBallController.Instance!.Kicker;
        Pointer.Drag(new Vector2(360, 683), new Vector2(360, 235), frames: 15);
        StepUntil(() => ShootBallController.Instance is { IsOpen: true } shot && shot.Kicker != passer);
        var kicker = ShootBallController.Instance!.Kicker!;
        var nearest = float.MaxValue;
        for (var frame = 0; frame < LookFrames && !IsDecided; frame++)
        {
            Pointer.Wait(1);
            foreach (var rival in kicker.OppositionMembers.Where(rival => rival.GetComponent<GoalKeeperFSM>() is null))
                nearest = MathF.Min(nearest, Vector3.Distance(rival.Position, kicker.Position));
        }
        Assert.True(nearest >= Clearance, $"A rival came to {nearest:F2} of the kicker.");
    }

    /// <summary>
    /// The ball rises with the length of the line but always crosses the ground at one speed, so a line that ends
    /// behind the goal over the goalkeeper's head sends the ball over the bar or into his hands; the corner scores.
    /// What the how-to teaches is the shot that scores.
    /// </summary>
    [Fact]
    public void A_long_line_over_the_goalkeeper_does_not_score_and_the_how_to_does_not_teach_it()
    {
        StartPlaying(Game, 1);
        new PassPlayer(Pointer, () => IsDecided).ShootOverTheKeeper(kicks: 1);
        Assert.False(Seat.Verdict is { Won: true });
        Assert.DoesNotContain("longer line", GameTemplate.HowToPlay);
        Assert.DoesNotContain("longer line", RuviRuvezidu.PassLoss.Caught);
    }

    [Fact]
    public void The_first_level_is_still_won_with_each_gesture_later()
    {
        StartPlaying(Game, 1);
        new PassPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>Past the first round of ten, none of the three easiest layouts comes back.</summary>
    [Fact]
    public void No_level_after_the_first_round_plays_one_of_the_easiest_layouts()
    {
        // The levels' parts listen on the bus of the opening in play as they are made, and leave it as they go.
        OpenedGame.Open();
        var loader = DrawThePassContent.Game().Instantiate().GetComponent<LoadLevel>()!;
        var easiest = Enumerable.Range(1, Easiest).Select(level => Placing(loader, level)).ToHashSet();

        var again = Enumerable
            .Range(Layouts + 1, DrawThePassContent.LevelCount - Layouts)
            .Where(level => easiest.Contains(Placing(loader, level)))
            .ToList();

        Assert.Empty(again);
        Assert.Equal(Layouts, Enumerable.Range(1, Layouts).Select(level => Placing(loader, level)).Distinct().Count());
        loader.Owner.DestroyNow();
    }

    /// <summary>
    /// Level 1's stroke, a straight shot from where the kicker stands at the middle of the goal, finds its way clear
    /// of the sliding walls for shorter moments each round; on the last level for less than a second at a time.
    /// </summary>
    [Fact]
    public void A_straight_shot_finds_the_goal_clear_for_shorter_moments_round_by_round()
    {
        OpenedGame.Open();
        var loader = DrawThePassContent.Game().Instantiate().GetComponent<LoadLevel>()!;
        var moments = Enumerable
            .Range(1, DrawThePassContent.LevelCount)
            .ToDictionary(level => level, level => StraightShotClearMoment(loader, level));
        var rounds = moments
            .GroupBy(each => (each.Key - 1) / Layouts, each => each.Value)
            .Select(round => round.Average())
            .ToList();

        Assert.Equal(ClearSpan, moments[1]);
        Assert.All(
            rounds.Zip(rounds.Skip(1)),
            pair => Assert.True(pair.Second < pair.First, string.Join(", ", rounds))
        );
        Assert.True(moments[18] < moments[4], $"18: {moments[18]} s, 4: {moments[4]} s");
        Assert.True(moments[DrawThePassContent.LevelCount] < 1, $"last: {moments[DrawThePassContent.LevelCount]} s");
        loader.Owner.DestroyNow();
    }

    private const float ClearSpan = 40;

    /// <summary>
    /// How long, on average, no sliding wall stands where the straight shot crosses its line, in seconds: the whole
    /// span looked at where nothing slides.
    /// </summary>
    private static float StraightShotClearMoment(LoadLevel loader, int level)
    {
        const float Clearance = 1.1f;
        const int Samples = 8000;
        const float Step = ClearSpan / Samples;
        var made = loader.GetLevel(level)!.Instantiate();
        var kicker = made.GetComponent<LevelData>()!.npcDates[0].Position;
        var goal = new Vector3(0, 0, Pitch.GoalLine);
        var walls = made.GetComponentsInChildren<AutoMoveDoor>(includeInactive: true)
            .Select(door => (From: door.startPoint!.Position, To: door.endPoint!.Position, door.duration))
            .ToList();
        made.DestroyNow();
        bool IsClear(int sample) =>
            walls.All(wall =>
            {
                float t = sample * Step / wall.duration % 2;
                float x = wall.From.X + (wall.To.X - wall.From.X) * (t <= 1 ? t : 2 - t);
                float crossing = kicker.X + (goal.X - kicker.X) * (wall.From.Z - kicker.Z) / (goal.Z - kicker.Z);
                return MathF.Abs(x - crossing) >= Clearance;
            });
        var clear = Enumerable.Range(0, Samples).Select(IsClear).ToList();
        int stretches = clear.Where((each, sample) => each && (sample == 0 || !clear[sample - 1])).Count();
        return stretches == 0 ? 0 : clear.Count(each => each) * Step / stretches;
    }

    /// <summary>Where a level's footballers and goalkeeper stand, as one text.</summary>
    private static string Placing(LoadLevel loader, int level)
    {
        var made = loader.GetLevel(level)!.Instantiate();
        var data = made.GetComponent<LevelData>()!;
        string placing = string.Join(";", data.npcDates.Select(npc => npc.Position)) + "|" + data.goalKeeper?.Position;
        made.DestroyNow();
        return placing;
    }
}
