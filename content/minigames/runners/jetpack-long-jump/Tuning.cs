using JetpackJump;

namespace Krin.Content.JetpackLongJump;

/// <summary>
/// The reward and the goal of each level. The rewards over all the levels pay for most of both upgrades. Each goal lies
/// short of how far a runner carries with the best upgrades that the rewards before it could buy, by a margin that
/// narrows from the first level to the last, so that a later level asks more of the taps, the boost and the shopping
/// than the one before it.
/// </summary>
internal static class Tuning
{
    private const float FirstReward = 120;
    private const float RewardStep = 20;

    /// <summary>How far the best-spending runner may fall short of its best and still win the first level.</summary>
    private const float FirstMargin = 0.21f;

    /// <summary>The same for the last level.</summary>
    private const float LastMargin = 0.06f;

    /// <summary>
    /// How far, in metres, a runner carries on each level with a clean run and the best upgrades that the coins paid
    /// out by then can buy: mostly the jetpack. Where the flight's reach jumps from one stretch of the track to the
    /// next, the rise is eased over a few levels.
    /// </summary>
    private static readonly float[] Reach =
    [
        109,
        138,
        154,
        165,
        176,
        194,
        204,
        216,
        232,
        245,
        256,
        274,
        295,
        307,
        326,
        344,
        361,
        381,
        399,
        416,
        440,
        458,
        482,
        517,
        524,
        550,
        579,
        597,
        634,
        653,
        697,
        742,
        787,
        788,
        797,
        797,
        842,
        877,
        878,
        878,
        878,
        894,
        894,
        915,
        947,
        947,
        947,
        950,
    ];

    public static IEnumerable<float> Rewards =>
        Enumerable.Range(0, JetpackJumpEnter.LevelCount).Select(i => FirstReward + RewardStep * i);

    public static IEnumerable<float> Targets =>
        Enumerable.Range(0, JetpackJumpEnter.LevelCount).Select(i => MathF.Round(Reach[i] / (1 + MarginOf(i)) * 2) / 2);

    private static float MarginOf(int index) =>
        FirstMargin + (LastMargin - FirstMargin) * index / (JetpackJumpEnter.LevelCount - 1);
}
