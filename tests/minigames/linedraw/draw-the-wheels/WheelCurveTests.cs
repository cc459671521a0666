using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// The late races ask for a better wheel than the first: a wheel of two thirds the ring's size, round or square, wins
/// the first race held from Go!, but sticks at the last race's first block while the rival climbs on.
/// </summary>
public sealed class WheelCurveTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const float FirstRaceRadius = 0.5f;

    [Theory]
    [InlineData(WheelShape.Round, 1, true)]
    [InlineData(WheelShape.Square, 1, true)]
    [InlineData(WheelShape.Round, 12, false)]
    [InlineData(WheelShape.Square, 12, false)]
    public void A_wheel_good_enough_for_the_first_race_loses_the_last(WheelShape shape, int level, bool wins)
    {
        StartPlaying(Game, level);
        new WheelsPlayer(Pointer, () => IsDecided, shape, FirstRaceRadius).Win();

        Assert.Equal(wins, AwaitVerdict().Won);
        if (!wins)
            Assert.Equal(GameManager.RivalFirstText, Seat.LossReason);
    }
}
