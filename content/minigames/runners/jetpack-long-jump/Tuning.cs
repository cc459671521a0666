using JetpackJump;

namespace Krin.Content.JetpackLongJump;

/// <summary>
/// The reward and the goal of each level. The rewards over all the levels pay for most of both upgrades; each goal
/// lies a little short of what a runner reaches with the upgrades that the rewards before it could buy, even for a
/// player a little slow on the taps who spends on the jump first: the jetpack's levels carry a runner farther, and
/// the shop does not say so.
/// </summary>
internal static class Tuning
{
    private const float FirstReward = 120;
    private const float RewardStep = 20;
    private const float FirstTarget = 90;
    private const float TargetStep = 9.5f;

    /// <summary>Each upgrade adds more than the one before it, so the goals grow faster further on.</summary>
    private const float TargetGrowth = 0.12f;

    public static IEnumerable<float> Rewards =>
        Enumerable.Range(0, JetpackJumpEnter.LevelCount).Select(i => FirstReward + RewardStep * i);

    public static IEnumerable<float> Targets =>
        Enumerable
            .Range(0, JetpackJumpEnter.LevelCount)
            .Select(i => MathF.Round((FirstTarget + TargetStep * i + TargetGrowth * i * i) * 2) / 2);
}
