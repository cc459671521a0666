/*
 * Records the gestures of a winning play of level 1, then replays them shifted by LateGestures
 * under eight different seeds, expecting each replay to win as well.
 */
using BalloonGuard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The first level forgives a person who comes a little late with every gesture, however the lateness falls.</summary>
public sealed class BalloonLateHandTests : BalloonGame
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_first_win_still_wins_with_each_gesture_a_little_late(int seed)
    {
        Begin(1);
        var player = new BalloonPlayer(this, toWin: true);
        player.Play(() => Verdict is not null);
        Assert.True(Verdict);
        Entry.Close();
        Input.Feed.Release(Key.MouseLeft);
        Step();
        Reports.Clear();

        Begin(1);
        Play.Instance.Begin();
        // The gestures come from the play just won, and the seed fixes the random sequence, so a
        // failing case can be repeated by its seed.
        Play.Instance.Replay(LateGestures.Shift(player.Lines, new Random(seed)));
        StepUntil(() => Verdict is not null, 90);

        Assert.True(Verdict, $"Lost at {Game._balloonMoveComponent?.balloonGo?.Position}.");
    }
}
