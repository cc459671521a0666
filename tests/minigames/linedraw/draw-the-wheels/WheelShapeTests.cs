using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>On the real physics of a level, what the player draws decides how the cart climbs.</summary>
public sealed class WheelShapeTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int SlopeLevel = 2;
    private const int DriveFrames = 180;
    private const float SlopeStart = 1;

    [Fact]
    public void A_round_wheel_takes_the_cart_up_the_slope_and_a_square_one_does_worse()
    {
        StartPlaying(Game, SlopeLevel);
        var round = Drive(WheelShape.Round);
        Restart();
        StartPlaying(Game, SlopeLevel);
        var square = Drive(WheelShape.Square);

        Assert.True(round.Z > SlopeStart + 3 && round.Y > 0.3f, $"The round wheels came to {round}.");
        Assert.True(square.Z < round.Z - 3, $"The square wheels came to {square}, the round ones to {round}.");
    }

    /// <summary>Where the cart's seat came to, from where it stood, after so long a hold.</summary>
    private Vector3 Drive(WheelShape shape)
    {
        var player = new WheelsPlayer(Pointer, () => IsDecided, shape);
        player.DrawAndStart(shape);
        var seat = GameManager.instance!.charactor!.Transform.Find("Chair/chair_Player")!;
        var start = seat.Position;
        player.Hold(DriveFrames);
        Assert.Empty(TakeExceptions());
        return seat.Position - start;
    }
}
