using DorArIra;
using Krin.Content.DragTheCarsOut;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>
/// Through the launcher, the player empties the first, a middle and the last car park and loses the first by
/// bouncing a boxed-in car; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class CarsPlayTests : PlayTest
{
    private const string Game = "drag-the-cars-out";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CarsPlayer(Pointer, level, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new CarsPlayer(Pointer, 1, () => IsDecided));

    /// <summary>
    /// A flick whose whole way comes with the release, as at a low frame rate, still launches the car: the first
    /// move stays inside the car's own nudge and the lift is far along its axis.
    /// </summary>
    [Fact]
    public void A_quick_flick_launches_the_car_the_way_the_finger_let_go()
    {
        StartPlaying(Game, 1);
        StepUntil(() => DorArIraEnter.Instance.levelMgr is { IsBuilt: true });
        var manager = DorArIraEnter.Instance.levelMgr!;
        var car = manager._parkItem!._cars[0];
        var camera = manager._camera!;
        var along = Levels.All[0].Cars[0].IsVertical ? Vector3.UnitZ : -Vector3.UnitX;
        var at = car.Transform.Position;
        var from = Pointer.PixelOf(camera, at);

        Pointer.Down(from);
        Pointer.Move(Pointer.PixelOf(camera, at + along * 0.01f));
        Pointer.Up(Pointer.PixelOf(camera, at + along * 1.5f));

        Assert.NotEqual(State.Stop, car.state);
    }
}
