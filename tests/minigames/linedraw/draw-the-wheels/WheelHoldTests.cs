using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// On the real physics of a level, the wheels drawn round the axles hang on both ends of each axle, and hold together
/// and keep driving while the cart is driven, small or so large that the two wheels all but touch.
/// </summary>
public sealed class WheelHoldTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int DriveFrames = 240;
    private const float SameSide = 0.01f;

    /// <summary>Farther than an axle may ever be torn from the seat.</summary>
    private const float FarFromStart = 2 * WheelCtrl.StartBreakDistance;

    /// <summary>Far beyond any speed or any way that a cart makes in four seconds, or a piece that breaks off.</summary>
    private const float Sane = 200;

    [Theory]
    [InlineData(1, WheelsPlayer.WheelRadius)]
    [InlineData(2, 1.05f)]
    [InlineData(9, 0.9f)]
    public void Wheels_drawn_round_the_axles_hang_on_both_ends_of_each_axle_and_hold_together(int level, float radius)
    {
        StartPlaying(Game, level);
        var player = new WheelsPlayer(Pointer, () => IsDecided, WheelShape.Round, radius);
        player.DrawAndStart(WheelShape.Round);
        var cart = GameManager.instance!.charactor!;
        var axles = cart.axises.Select(axle => axle.Owner.GetComponent<RadiVoduz.Axis>()).OfType<RadiVoduz.Axis>();
        foreach (var axle in axles)
        foreach (var holder in new[] { cart.carL!, cart.carR! })
            Assert.Contains(axle.connectedRigs, piece => MathF.Abs(piece.Position.X - holder.Position.X) < SameSide);

        var seat = cart.Transform.Find("Chair/chair_Player")!;
        var start = seat.Position;
        player.Hold(DriveFrames);

        Assert.Empty(TakeExceptions());
        var fastest = cart.Balls.Max(piece => piece.rig!.Velocity.Length());
        var way = Vector3.Distance(seat.Position, start);
        Assert.True(
            way < Sane && fastest < Sane,
            $"The seat went {way} away, and the fastest piece flies at {fastest}."
        );
        Assert.True(way > FarFromStart, $"The cart came only {way} from the start.");
        Assert.DoesNotContain(cart.wheels, wheel => wheel.broken);

        // An axle torn away from the seat breaks its wheel off for good.
        var torn = cart.wheels[0];
        torn.rig!.Position = seat.Position + Vector3.Up * (WheelCtrl.BREAK_DISTANCE + 1);
        Step();
        Assert.True(torn.broken);
    }
}
