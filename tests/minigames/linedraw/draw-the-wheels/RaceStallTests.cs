using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// The race view follows a stand-in for the player's seat that the test moves, so that the stall rule sees exactly
/// the motion that each case names; the rival is held at the start, so that it does not finish within the half minute.
/// </summary>
public sealed class RaceStallTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int Level = 4;
    private const string StallNote = "超过30s没有移动";
    private const float StallSeconds = 30;

    [Theory]
    [InlineData("rocks to and fro by a unit and a half", 1.5f, 0f, true)]
    [InlineData("rolls back a little each second", 0f, -0.8f, true)]
    [InlineData("creeps forward a unit each second", 0f, 1f, false)]
    public void A_race_that_makes_no_headway_ends_in_a_loss_after_half_a_minute(
        string motion,
        float rocking,
        float speed,
        bool stalls
    )
    {
        StartPlaying(Game, Level);
        new WheelsPlayer(Pointer, () => IsDecided).DrawAndStart(WheelShape.None);
        GameManager.instance!.enemy!.Enabled = false;
        var cameras = CameraManager.instance!;
        var seat = new SceneObject("Seat").Transform;
        var start = cameras.target!.Position;
        cameras.target = seat;

        for (var frame = 0; frame < (StallSeconds + 2) / EngineTest.FrameTime && !IsDecided; frame++)
        {
            var seconds = frame * EngineTest.FrameTime;
            seat.Position = start + Vector3.Forward * (rocking * MathF.Sin(seconds * 2) + speed * seconds);
            Step();
        }

        var stalled = Logged.Any(entry => entry.Message == StallNote);
        Assert.True(stalls == stalled, $"The seat {motion}, and the race {(stalled ? "stalled" : "went on")}.");
        if (!stalls)
            return;
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(GameManager.StalledText, Seat.LossReason);
    }
}
