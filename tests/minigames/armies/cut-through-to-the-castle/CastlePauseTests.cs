using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>A long pause: however long the level stood, the run goes on from where it stood.</summary>
public sealed class CastlePauseTests : CastleGame
{
    /// <summary>The most that the warrior may cover between the resume and one frame after the next press.</summary>
    private const float AFewFramesRun = 1f;

    [Theory]
    [InlineData(25f, 1f / 60)] // a person away from a window that keeps drawing
    [InlineData(25f, 25f)] // a window that drew no frame for the whole pause
    [InlineData(40f, 0.5f)]
    public void After_a_long_pause_the_warrior_resumes_where_he_stood(float pauseSeconds, float frameSeconds)
    {
        OpenRunning(16);
        var began = Warrior.Transform.Position;
        Step(30);
        Assert.True(Vector3.Distance(began, Warrior.Transform.Position) > AFewFramesRun, "The warrior never ran.");
        Entry.Pause();
        Step(2);
        var stood = Warrior.Transform.Position;

        FrameLengths = FrameTimes.Every(frameSeconds);
        for (float left = pauseSeconds; left > 0; left -= frameSeconds)
            StepFrame();
        FrameLengths = FrameTimes.Fixed;
        Entry.Resume();
        Step(3);
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step(2);

        float run = Vector3.Distance(stood, Warrior.Transform.Position);
        Assert.True(run < AFewFramesRun, $"The warrior went {run} units from where the pause found him.");
    }
}

/// <summary>The same long pause, taken and ended on the launcher's band over the built package.</summary>
public sealed class CastleLauncherPauseTests : Krin.Testing.Games.PlayTest
{
    private static readonly Vector2 OnTheRoad = new(360, 900);

    [Theory]
    [InlineData(25f, 1f / 60)]
    [InlineData(25f, 25f)]
    public void After_a_long_pause_on_the_band_the_warrior_resumes_where_he_stood(
        float pauseSeconds,
        float frameSeconds
    )
    {
        StartPlaying("cut-through-to-the-castle", 16);
        Step(5);
        Pointer.Tap(OnTheRoad);
        var warrior = GameManagerVazUza.instance!.player!;
        var began = warrior.Transform.Position;
        Step(30);
        Assert.True(Vector3.Distance(began, warrior.Transform.Position) > 1f, "The warrior never ran.");
        Seat.Pause();
        Step(2);
        var stood = warrior.Transform.Position;

        FrameLengths = FrameTimes.Every(frameSeconds);
        for (float left = pauseSeconds; left > 0; left -= frameSeconds)
            StepFrame();
        FrameLengths = FrameTimes.Fixed;
        Seat.Resume();
        Step(3);
        Pointer.Tap(OnTheRoad);
        Step();

        float run = Vector3.Distance(stood, warrior.Transform.Position);
        Assert.True(run < 1f, $"The warrior went {run} units from where the pause found him.");
    }
}
