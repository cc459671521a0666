using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// The late races ask more than the first: a wheel of two thirds the ring's size, round or square, wins the first race
/// held from Go!, but sticks at the last race's first block while the rival climbs on; and the last race's rival, on
/// big wheels of its own, keeps pace over the blocks, so that a ring-sized wheel driven from a second after Go! wins
/// the first race and loses the last.
/// </summary>
public sealed class WheelCurveTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const float FirstRaceRadius = 0.5f;
    private const int SecondFrames = 60;
    private const int RaceFrames = 60 * SecondFrames;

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

    [Theory]
    [InlineData(1, true)]
    [InlineData(12, false)]
    public void A_second_late_on_the_drive_is_forgiven_by_the_first_race_and_not_the_last(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new WheelsPlayer(Pointer, () => IsDecided);
        player.DrawAndStart(WheelShape.Round);
        Pointer.Wait(SecondFrames);
        player.Hold(RaceFrames);

        Assert.True(
            wins == AwaitVerdict().Won,
            $"Driven from a second after Go!, level {level} was {(wins ? "lost" : "won")}."
        );
        if (!wins)
            Assert.Equal(GameManager.LateText, Seat.LossReason);
    }
}
