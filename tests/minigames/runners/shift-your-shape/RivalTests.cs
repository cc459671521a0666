/*
 * Checks how a computer racer decides: how often it thinks, how it sorts the offered forms, and
 * what it picks before rocks, near the end and high in the air. Most tests drive an AIControl of
 * their own, whose Offered list is fixed and, when made by Rival, whose Switch notes the form in
 * asked instead of changing the racer. RunnerBefore lays a short track and places the racer on it,
 * and Decide then forces one decision at a time. The first race's timing is tested on the game's
 * own rivals instead.
 */
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

public class RivalTests : ShiftGame
{
    /// <summary>
    /// Written by the Switch delegate that Rival installs. xUnit makes a new instance of the class
    /// for each case, so picks do not carry over.
    /// </summary>
    private readonly List<EPlayerType> asked = [];

    /// <summary>
    /// Each row gives the skill, the wrong picks so far and the bounds of the thinking interval.
    /// Two wrong picks cut the range of Bad to a quarter, from 3 to 4 down to 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(EAIType.Good, 0, 0, 1)]
    [InlineData(EAIType.Normal, 0, 2, 3)]
    [InlineData(EAIType.Bad, 0, 3, 4)]
    [InlineData(EAIType.Bad, 2, 0.75f, 1)]
    public void A_rival_thinks_as_often_as_its_skill_and_sooner_after_wrong_picks(
        EAIType skill,
        int wrong,
        float least,
        float most
    )
    {
        var rival = new AIControl(skill) { mFailTimes = wrong };
        // The interval may differ from call to call, so one value inside the bounds would prove
        // little.
        for (int i = 0; i < 20; i++)
        {
            rival.UpdateCheckSpace();
            Assert.InRange(rival.mCheckSpace, least, most);
        }
    }

    /// <summary>
    /// The first race's slow rivals leave a person three seconds from the start tap to take the car first, however long
    /// the race waited for that tap and however uneven the frames.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_race_rivals_change_form_no_sooner_than_three_seconds_after_the_start(int seed)
    {
        FrameLengths = FrameTimes.Uneven(seed);
        Open(1);
        // This wait is longer than the three seconds under test, so a rival that counted time
        // before the start would change too early.
        StepSeconds(6);
        Assert.All(Rivals(), rival => Assert.Equal(EPlayerType.Run, rival.CurPlayerType));

        StartRace();
        float raced = 0;
        // The frame lengths add up until some rival leaves Run. If none does, the loop ends at 6
        // or more, which fails the upper bound of 4.5.
        while (raced < 6 && Rivals().All(rival => rival.CurPlayerType == EPlayerType.Run))
            raced += StepFrame();

        Assert.InRange(raced, 3, 4.5f);
    }

    /// <summary>
    /// Queried afresh at each call, so a racer object swapped in by a change of form is seen.
    /// </summary>
    private static IEnumerable<PlayerControl> Rivals() =>
        World.mPlayerDict.Where(pair => pair.Key != EControlType.Player).Select(pair => pair.Value);

    /// <summary>
    /// In the second row Bike is preferred but not offered and drops out, while Car stays a
    /// candidate although it is the current form. In the last row Plane is not offered, so there
    /// are no candidates; Boat and Car are wrong, and Run is left out as the current form.
    /// </summary>
    [Theory]
    [InlineData(
        new[] { EPlayerType.Zuandiji, EPlayerType.Plane },
        new[] { EPlayerType.Run, EPlayerType.Zuandiji, EPlayerType.Plane },
        EPlayerType.Run,
        new[] { EPlayerType.Zuandiji, EPlayerType.Plane },
        new EPlayerType[0]
    )]
    [InlineData(
        new[] { EPlayerType.Car, EPlayerType.Bike, EPlayerType.Run },
        new[] { EPlayerType.Run, EPlayerType.Car },
        EPlayerType.Car,
        new[] { EPlayerType.Car, EPlayerType.Run },
        new EPlayerType[0]
    )]
    [InlineData(
        new[] { EPlayerType.Car, EPlayerType.Run },
        new[] { EPlayerType.Run },
        EPlayerType.Run,
        new[] { EPlayerType.Run },
        new EPlayerType[0]
    )]
    [InlineData(
        new[] { EPlayerType.Plane },
        new[] { EPlayerType.Run, EPlayerType.Boat, EPlayerType.Car },
        EPlayerType.Run,
        new EPlayerType[0],
        new[] { EPlayerType.Boat, EPlayerType.Car }
    )]
    public void The_candidates_keep_the_preferred_order_and_the_rest_are_wrong(
        EPlayerType[] preferred,
        EPlayerType[] offered,
        EPlayerType current,
        EPlayerType[] candidates,
        EPlayerType[] wrong
    )
    {
        Open(1);
        var runner = World.CreatePlayer(EControlType.AI_1, current, Vector3.Zero)!;
        var rival = new AIControl(EAIType.Good) { Offered = () => offered };

        rival.BuildLists(runner, preferred);

        Assert.Equal(candidates, rival.mChangeSortList);
        Assert.Equal(wrong, rival.mInvalidSortList);
    }

    /// <summary>
    /// The tolerance of 0.06 is four standard deviations: for a share of 0.9 over 400 decisions one
    /// is the root of 0.9 * 0.1 / 400, or 0.015. Without the plane the drill's share stays at 0.9
    /// rather than rising to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { EPlayerType.Run, EPlayerType.Zuandiji, EPlayerType.Plane }, 0.9, 0.1)]
    [InlineData(new[] { EPlayerType.Run, EPlayerType.Zuandiji }, 0.9, 0)]
    public void A_rival_facing_rocks_mostly_takes_the_drill(EPlayerType[] offered, double drill, double plane)
    {
        const int Decisions = 400;
        var runner = RunnerBefore("0#", toBlock: true);
        var rival = Rival(offered);
        // Switch merely records, so the racer stays in Run before the same rock and the decisions
        // are comparable.
        for (int i = 0; i < Decisions; i++)
        {
            // Zero keeps the rival from counting as stuck, unlike the next test, which sets 1.
            rival.mSeizingTime = 0;
            Decide(rival, runner);
        }

        Assert.InRange(
            asked.Count(form => form == EPlayerType.Zuandiji) / (double)Decisions,
            drill - 0.06,
            drill + 0.06
        );
        Assert.InRange(asked.Count(form => form == EPlayerType.Plane) / (double)Decisions, plane - 0.06, plane + 0.06);
    }

    [Fact]
    public void A_stuck_rival_that_picked_wrong_twice_takes_the_best_form()
    {
        var runner = RunnerBefore("0#", toBlock: true);
        var rival = Rival([EPlayerType.Run, EPlayerType.Zuandiji, EPlayerType.Boat]);
        // A decision clears mFailTimes, so both values are set again each round. The pick must
        // then be the drill every time, not nine times in ten.
        for (int i = 0; i < 50; i++)
        {
            (rival.mSeizingTime, rival.mFailTimes) = (1, 2);
            Decide(rival, runner);
            Assert.Equal(0, rival.mFailTimes);
        }
        Assert.All(asked, form => Assert.Equal(EPlayerType.Zuandiji, form));
    }

    [Fact]
    public void A_rival_that_sees_the_end_ahead_or_has_nothing_to_pick_keeps_its_form()
    {
        var runner = RunnerBefore("0", toBlock: false);
        var rival = Rival([EPlayerType.Boat]);
        // The old racer leaves the dictionary first, so that the boat can take over its key and
        // its place on the track.
        World.mPlayerDict.Remove(EControlType.AI_1);
        var boat = World.CreatePlayer(EControlType.AI_1, EPlayerType.Boat, runner.Transform.Position)!;
        boat.StartRun(0);

        for (int i = 0; i < 20; i++)
        {
            // Alternates between the values for a free and a stuck rival, as being stuck must not
            // force a change when the sole offered form is already worn.
            rival.mSeizingTime = i % 2;
            Decide(rival, boat);
        }

        Assert.Empty(asked);
        Assert.Empty(rival.mChangeSortList);
        Assert.Empty(rival.mInvalidSortList);
    }

    [Fact]
    public void A_rival_high_over_the_ground_prefers_the_glider()
    {
        var runner = RunnerBefore("0", toBlock: false);
        // The racer is lifted to 3 and set back from the end. The following step lets the game
        // take in the position before LookAhead reads it.
        runner.mRigidbody!.Position = runner.Transform.Position with { Y = 3, Z = runner.Transform.Position.Z - 3 };
        Step();

        // The track has no slope segment, so the slope's preferences can only come from the
        // height.
        Assert.Equal(GameDefine.PERFECT_MATCH_DICT[ERoadType.Slope], Rival([EPlayerType.Run]).LookAhead(runner));
    }

    private AIControl Rival(EPlayerType[] offered) =>
        new(EAIType.Good) { Offered = () => offered, Switch = (_, form) => asked.Add(form) };

    private static void Decide(AIControl rival, PlayerControl runner)
    {
        // A negative interval makes the next Step decide at once instead of waiting out its
        // thinking time.
        rival.mCheckSpace = -1;
        rival.Step(runner);
    }

    /// <summary>The first rival on a track of that code, standing still just before the obstacle or the end.</summary>
    private PlayerControl RunnerBefore(string roadInfo, bool toBlock)
    {
        Open(1);
        var roads = World.mRoadMgr!;
        // The opened level's own track must go first, or the block and end looked up below could
        // belong to it.
        roads.ClearAllRoads();
        roads.CreateRoadByLevelData(new LevelStaticItem { m_roadInfo = roadInfo });
        var runner = World.mPlayerDict[EControlType.AI_1];
        float z = toBlock
            ? roads.mBlockList[0].Transform.Position.Z - 0.7f
            : roads.mRoadList[^1].Transform.Position.Z - 0.5f;
        runner.mRigidbody!.Position = runner.Transform.Position with { Z = z };
        // The flag is set directly and StartRace is not called, so the racer counts as running
        // while the race has not begun.
        runner.mIsRunning = true;
        Step();
        return runner;
    }
}
