using Krin.Engine.Physics;
using Krin.MiniGames.PathDraw.Flight;
using Krin.MiniGames.PathDraw.Tests.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.FlyThePassenger;

/// <summary>How the flights grow harder from the first to the last.</summary>
public sealed class PassengerLevelTests : PlayTest
{
    private const string Game = "fly-the-passenger";

    /// <summary>
    /// The stroke a newcomer draws first: straight from the ring to somewhere above the flag. It is all the first
    /// flight asks; from the seventh on each wants a way around what stands across it.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2.75f, true)]
    [InlineData(7, 0f, 2.2f, false)]
    [InlineData(7, 0f, 2.75f, false)]
    [InlineData(7, 0.5f, 3.3f, false)]
    [InlineData(7, -0.5f, 2.75f, false)]
    [InlineData(10, 0f, 2.2f, false)]
    [InlineData(10, 0f, 2.75f, false)]
    [InlineData(10, 0.5f, 3.3f, false)]
    [InlineData(10, -0.5f, 2.75f, false)]
    [InlineData(11, 0f, 2.2f, false)]
    [InlineData(11, 0f, 2.75f, false)]
    [InlineData(11, 0.5f, 3.3f, false)]
    [InlineData(11, -0.5f, 2.75f, false)]
    [InlineData(13, 0f, 2.2f, false)]
    [InlineData(13, 0f, 2.75f, false)]
    [InlineData(13, 0.5f, 3.3f, false)]
    [InlineData(13, -0.5f, 2.75f, false)]
    public void A_straight_stroke_to_the_flag_wins_the_first_flight_but_not_the_last(
        int level,
        float aside,
        float above,
        bool wins
    )
    {
        StartPlaying(Game, level);
        Pointer.Wait(30);
        var goal = Scenes.Find<FlightDestination>()!.Owner.GetComponent<Collider>()!.Bounds;
        var end = new Vector2(goal.Center.X + aside, goal.Max.Y + above);
        new FlightPlayer(Pointer, () => IsDecided).Draw([FlightPlayer.Level.StartPos.AsVector2(), end]);
        Assert.Equal(wins, AwaitVerdict().Won);
    }
}
