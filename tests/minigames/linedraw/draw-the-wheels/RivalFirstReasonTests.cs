using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// When the rival crosses the finish first, the loss panel names what lost the race: round wheels that were never
/// driven, or driven only from well after the start, lose to a late hand, and a cart driven all the way loses to its
/// wheels. The middle level, for all its hills, forgives a late start no more than the first; the late races' blocks
/// ask for a good wheel as well.
/// </summary>
public sealed class RivalFirstReasonTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int SecondFrames = 60;
    private const float SmallRadius = 0.3f;
    private const int RaceFrames = 60 * SecondFrames;

    [Theory]
    [InlineData(1, "never holds the screen", -1, WheelShape.Round, GameManager.LateText)]
    [InlineData(1, "holds from two seconds after Go!", 2 * SecondFrames, WheelShape.Round, GameManager.LateText)]
    [InlineData(6, "holds from two seconds after Go!", 2 * SecondFrames, WheelShape.Round, GameManager.LateText)]
    [InlineData(1, "holds from Go! with wheels too small to climb", 0, WheelShape.Square, GameManager.RivalFirstText)]
    public void The_loss_panel_names_a_late_hand_or_the_wheels(
        int level,
        string play,
        int holdAfterFrames,
        WheelShape wheels,
        string reason
    )
    {
        StartPlaying(Game, level);
        var player = new WheelsPlayer(
            Pointer,
            () => IsDecided,
            wheels,
            wheels == WheelShape.Square ? SmallRadius : WheelsPlayer.WheelRadius
        );
        player.DrawAndStart(wheels);
        if (holdAfterFrames >= 0)
        {
            Pointer.Wait(holdAfterFrames);
            player.Hold(RaceFrames);
        }
        var verdict = AwaitVerdict();

        Assert.False(verdict.Won, $"The player {play} on level {level}, and won.");
        Assert.Equal(reason, Seat.LossReason);
    }

    /// <summary>Round wheels held from a second after Go! win the first race, but no longer the middle.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, false)]
    public void A_second_late_start_is_forgiven_on_the_first_race_only(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new WheelsPlayer(Pointer, () => IsDecided, WheelShape.Round, WheelsPlayer.WheelRadius);
        player.DrawAndStart(WheelShape.Round);
        Pointer.Wait(SecondFrames);
        player.Hold(RaceFrames);

        Assert.Equal(wins, AwaitVerdict().Won);
    }
}
