using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A ball lost off a slot's edge is a slip, not the end: once the stack holds two balls or more, losing one at any
/// landing before the finish still leaves a stack that gets past every minus slot and cup and reaches the finish.
/// </summary>
public sealed class SlackTests : BallCourseGame
{
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void One_ball_lost_before_the_finish_leaves_the_level_winnable(int level)
    {
        Open(level);
        var slots = Course.platform;
        int finish = slots.FindIndex(slot => slot.Owner.Name.Contains("Finish"));
        Assert.True(finish > 0, $"level {level} has no finish marker");
        Assert.True(BallsAtFinish(slots, finish, lostAt: -1) > 0, $"level {level} is lost with no ball missed");
        var faults = new List<string>();
        int count = 1;
        for (int k = 0; k < finish; k++)
        {
            if (count >= 2 && BallsAtFinish(slots, finish, lostAt: k) == 0)
                faults.Add($"slot {k} (a stack of {count})");
            count = After(slots[k], count);
        }
        Assert.True(faults.Count == 0, $"level {level}: one ball lost at {string.Join(", ", faults)} loses the level");
    }

    /// <summary>The stack that reaches the finish when one ball is lost landing on slot lostAt; 0 when it is lost.</summary>
    private static int BallsAtFinish(List<Transform> slots, int finish, int lostAt)
    {
        int count = 1;
        for (int k = 0; k < finish && count > 0; k++)
            count = After(slots[k], k == lostAt ? count - 1 : count);
        return count;
    }

    /// <summary>The stack after it lands on the slot: a minus slot or a cup that takes it whole leaves nothing.</summary>
    private static int After(Transform slot, int count)
    {
        if (count <= 0)
            return 0;
        if (slot.Owner.GetComponentInChildren<SingleCup>() is { } cup)
            return Math.Max(0, count - cup.num);
        if (slot.Owner.GetComponentInChildren<Platform>() is { } platform)
            return Math.Max(0, count + platform.ChangeNum(count));
        return count;
    }
}
