using Krin.Testing;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>Every race is won by a person who only does what the cue says, at a person's pace.</summary>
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

    private static string Racers() =>
        string.Join(
            "; ",
            WorldManager.Instance!.mPlayerDict.Select(pair =>
                $"{pair.Key} as {pair.Value.CurPlayerType} at z {pair.Value.Transform.Position.Z:0.0} on {pair.Value.CurRoadType}"
            )
        );
}
