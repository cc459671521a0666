using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// The late courses are won by a stranger who follows the ring and the arrow and answers them a reaction late, at the
/// pace of a slow slide and of a brisk one, on steady and on uneven frames; yet the last course asks more than the
/// first: neither the first course's winning play nor a player who never turns wins it.
/// </summary>
public sealed class CueFollowerTests : BallCourseGame
{
    private const float MostSeconds = 90;

    /// <summary>
    /// A stranger follows the ring a reaction late, at the pace of a slow slide and of a brisk one. One new to the game
    /// sees what the screen showed up to half a second ago or more: answering every mark half a second late, or
    /// glancing only every half second and answering a little later, at a calm slide; the first course and a middle
    /// one still fall to that, and the late ones to a quicker answer.
    /// </summary>
    /// <param name="glance">Seconds between two looks at the screen; 0 looks at every frame.</param>
    /// <param name="unevenSeed">Draws the frames' lengths between 16 and 50 ms; 0 keeps them at 1/60 s.</param>
    [Theory]
    [InlineData(1, 0.5f, 0f, 300f, 0)]
    [InlineData(1, 0.3f, 0.5f, 250f, 5)]
    [InlineData(6, 0.5f, 0f, 300f, 0)]
    [InlineData(6, 0.3f, 0.5f, 300f, 0)]
    [InlineData(6, 0.3f, 0.5f, 400f, 3)]
    [InlineData(5, 0.4f, 0f, 300f, 0)]
    [InlineData(5, 0.4f, 0f, 400f, 0)]
    [InlineData(5, 0.3f, 0f, 350f, 3)]
    [InlineData(5, 0.5f, 0f, 300f, 7)]
    [InlineData(10, 0.4f, 0f, 250f, 0)]
    [InlineData(10, 0.4f, 0f, 400f, 0)]
    [InlineData(10, 0.4f, 0f, 500f, 5)]
    [InlineData(10, 0.5f, 0f, 400f, 0)]
    [InlineData(10, 0.3f, 0f, 400f, 11)]
    public void A_course_is_won_by_following_the_ring_a_reaction_late(
        int level,
        float reaction,
        float glance,
        float pace,
        int unevenSeed
    )
    {
        if (unevenSeed != 0)
            FrameLengths = FrameTimes.Uneven(unevenSeed);
        Begin(level);
        new CueFollower(this, reaction, pace, glance).Play(() => Verdict is not null);
        Assert.True(
            Verdict == true,
            $"level {level}, {reaction} s late, looks every {glance} s at {pace} px/s: ended on slot {Course.index} of {Course.platform.Count} with {Stack.GetNum()} balls"
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_player_who_throws_and_never_turns_loses(int level)
    {
        Begin(level);
        new CoursePlayer(this, toWin: false).Play(() => Verdict is not null);
        Assert.False(Verdict, $"level {level} is won without a turn");
    }

    [Fact]
    public void The_last_course_is_not_won_by_the_first_courses_play_nor_by_never_turning()
    {
        Begin(1);
        var first = new CoursePlayer(this, toWin: true);
        first.Play(() => Verdict is not null);
        Assert.True(Verdict, "the first course's player did not win it");
        Restart(10);
        Feed(first.Lines);
        Assert.False(Verdict, "the first course's winning play wins the last course");

        Restart(10);
        new CoursePlayer(this, toWin: false).Play(() => Verdict is not null);
        Assert.False(Verdict, "a player who never turns wins the last course");
    }

    private void Restart(int level)
    {
        Entry.Close();
        Reports.Clear();
        Input.Feed.Release(Key.MouseLeft);
        Step();
        Begin(level);
    }

    /// <summary>Feeds a recording frame by frame, counting the frames of play from 1 as a replay does, to a verdict.</summary>
    private void Feed(IReadOnlyList<InputLine> lines)
    {
        var due = new Queue<InputLine>(lines);
        int? frame = null;
        for (float left = MostSeconds; left > 0 && Verdict is null; left -= StepFrame())
        {
            if (frame is null && Entry.State() == xq.GAME_STATE.PLAYING)
                frame = 0;
            frame++;
            while (frame is { } now && due.TryPeek(out var line) && line.Frame <= now)
                due.Dequeue().Feed(Input.Feed);
        }
    }
}
