using Krin.Engine.UI;
using Krin.Testing;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// Every race is won by a person who only does what the cue says, at a person's pace. The cue tells what to do now: a
/// form it names on planks, a stair or containers may be taken at once without a loss of speed, and it does not
/// flicker back to a line it has just left.
/// </summary>
public sealed class CuePlayTests : PlayTest
{
    /// <summary>From a new line on the screen to the tap on its key: reading it and finding the key among seven.</summary>
    private const float ReactionSeconds = 0.8f;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Following_the_cue_a_moment_late_wins_the_race(int level)
    {
        StartPlaying("shift-your-shape", level);

        new CueReader(Pointer, ReactionSeconds).Play(() => IsDecided);

        Assert.True(AwaitVerdict().Won, $"level {level}: {Racers()}");
    }

    /// <summary>
    /// At real time the rivals draw their thinking from a fresh seed every race: a person who follows the cue a moment
    /// late wins every race but the last whatever they draw, not only on the draws of one seed.
    /// </summary>
    public static TheoryData<int, int> EveryLevelButTheLastOnOtherDraws
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (int level in Enumerable.Range(1, 11))
            foreach (int seed in new[] { 7919, 15838, 23757 })
                cases.Add(level, seed);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(EveryLevelButTheLastOnOtherDraws))]
    public void Following_the_cue_a_moment_late_wins_whatever_the_rivals_draw(int level, int seed)
    {
        StartPlaying("shift-your-shape", level);
        Rng.Seed(seed);

        new CueReader(Pointer, ReactionSeconds).Play(() => IsDecided);

        Assert.True(AwaitVerdict().Won, $"level {level}, seed {seed}: {Racers()}");
    }

    /// <summary>A quick reader on a machine whose frames come unevenly, as a window at real time gives them.</summary>
    private const float QuickReactionSeconds = 0.5f;

    /// <summary>
    /// Each tap and each change of form waits for a frame, so long frames make every change later: the last race must
    /// still be won by a person who reacts in half a second, and not only at an even 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_last_race_is_won_following_the_cue_on_uneven_frames(int seed)
    {
        FrameLengths = FrameTimes.Uneven(seed);
        StartPlaying("shift-your-shape", EveryLevel.Count);

        new CueReader(Pointer, QuickReactionSeconds).Play(() => IsDecided);

        Assert.True(AwaitVerdict().Won, $"seed {seed}: {Racers()}");
    }

    /// <summary>A reader who taps the named key as soon as a person could at all.</summary>
    private const float PromptReactionSeconds = 0.3f;

    /// <summary>How long a line that the cue has left must stay away.</summary>
    private const float LeastSecondsPerLine = 1f;

    /// <summary>How long after a change of form the racer's speed is watched.</summary>
    private const float WatchSeconds = 1f;

    /// <summary>The share of its speed a racer may lose after a change made on the cue's word.</summary>
    private const float LeastKeptSpeed = 0.5f;

    /// <summary>Narrow planks, a stair and containers: ground where the wrong new form loses its speed.</summary>
    private static bool CostsAChange(ERoadType road) =>
        road is ERoadType.SinglePlank or ERoadType.Elevator or ERoadType.ElevatorTop or ERoadType.Container;

    /// <summary>The levels whose tracks hold narrow planks or containers.</summary>
    public static TheoryData<int> PlanksAndContainers => [3, 5, 8, 9, 11, 12];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_form_taken_at_once_on_the_cues_word_keeps_the_racers_speed_and_the_cue_does_not_flicker(int level)
    {
        StartPlaying("shift-your-shape", level);
        var world = WorldManager.Instance!;
        var cue = InGameUI.Instance!.Owner.GetComponent<GroundAhead>()!.mAheadTxt!;
        var slowed = new List<string>();
        var flips = new List<string>();
        var form = EPlayerType.None;
        (float At, float Speed, string Where)? change = null;
        float lowest = float.MaxValue;
        string line = cue.Text,
            before = "";
        float lineAt = 0;

        bool Watch()
        {
            var player = world.Player!;
            float now = Time.Elapsed;
            if (cue.Text != line)
            {
                if (cue.Text == before && cue.Text != "" && now - lineAt < LeastSecondsPerLine)
                    flips.Add($"\"{before}\" to \"{line}\" and back {now - lineAt:0.00} s on");
                else if (FormIn(line) is { } shown && FormIn(cue.Text) is { } next && shown != next)
                    if (now - lineAt < LeastSecondsPerLine)
                        flips.Add(
                            $"\"{line}\" to \"{cue.Text}\" {now - lineAt:0.00} s on, at {player.Transform.Position} as {player.CurPlayerType} on {player.CurRoadType}"
                        );
                (before, line, lineAt) = (line, cue.Text, now);
            }
            bool changed = player.CurPlayerType != form && world.CurGameState == EGameState.Battle;
            if (change is { } made)
            {
                // A later change ends the watch of the one before: what follows is the later form's doing.
                if (!changed)
                    lowest = MathF.Min(lowest, player.CurVelocityZ);
                if (changed || now - made.At >= WatchSeconds)
                {
                    if (lowest < made.Speed * LeastKeptSpeed)
                        slowed.Add($"{made.Where}: {made.Speed:0.0} to {lowest:0.0}");
                    change = null;
                }
            }
            if (changed)
            {
                float z = player.Transform.Position.Z;
                var road = world.mRoadMgr!.RoadAt(z)?.mRoadType;
                if (form != EPlayerType.None && player.CurVelocityZ > 1 && road is { } kind && CostsAChange(kind))
                {
                    (change, lowest) = (
                        (now, player.CurVelocityZ, $"{player.CurPlayerType} at z {z:0.0} on {road}"),
                        float.MaxValue
                    );
                }
                form = player.CurPlayerType;
            }
            return IsDecided;
        }

        new CueReader(Pointer, PromptReactionSeconds).Play(Watch);

        var faults = slowed.Select(fault => $"slowed: {fault}").Concat(flips.Select(flip => $"flickered: {flip}"));
        Assert.True(slowed.Count + flips.Count == 0, $"level {level}:\n" + string.Join("\n", faults));
    }

    /// <summary>The form that a line of the cue names, if it names one.</summary>
    private static string? FormIn(string line) =>
        line.IndexOf(", tap ", StringComparison.Ordinal) is var at and >= 0 ? line[(at + 6)..] : null;

    /// <summary>A person's reaction, from a new line to the tap on its key.</summary>
    private const float PersonsReactionSeconds = 0.5f;

    /// <summary>
    /// Levels with obstacles, containers, planks or a stair, where a form that comes late is stopped: the cue names
    /// each early enough that a person half a second late has the form that passes it. The boat's stop at a pool's
    /// edge and the runner's at the foot and the top of a rock face are the forms' own rules, not a late form.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlanksAndContainers))]
    public void A_person_half_a_second_late_on_the_cue_is_never_stopped_by_what_it_names(int level)
    {
        StartPlaying("shift-your-shape", level);
        var world = WorldManager.Instance!;
        var stops = new List<string>();
        float before = 0;
        var formBefore = EPlayerType.None;
        bool Watch()
        {
            var player = world.Player!;
            float speed = player.CurVelocityZ;
            // A change of form that ends in the frame in which a boat reaches the pool's edge carries the boat's stop.
            bool ownStop =
                player.CurPlayerType is EPlayerType.Boat or EPlayerType.Run || formBefore is EPlayerType.Boat;
            if (world.CurGameState == EGameState.Battle && before > 3 && speed < before / 2 && !ownStop)
                stops.Add(
                    $"{player.CurPlayerType} at z {player.Transform.Position.Z:0.0} on {player.CurRoadType}: {before:0.0} to {speed:0.0}"
                );
            (before, formBefore) = (speed, player.CurPlayerType);
            return IsDecided;
        }

        new CueReader(Pointer, PersonsReactionSeconds).Play(Watch);

        Assert.True(stops.Count == 0, $"level {level}:\n" + string.Join("\n", stops));
        Assert.True(AwaitVerdict().Won, $"level {level}: {Racers()}");
    }

    private static string Racers() =>
        string.Join(
            "; ",
            WorldManager.Instance!.mPlayerDict.Select(pair =>
                $"{pair.Key} as {pair.Value.CurPlayerType} at z {pair.Value.Transform.Position.Z:0.0} on {pair.Value.CurRoadType}"
            )
        );
}
