using DuZuziraDoveviz;
using Krin.Content.FreeTheHostages;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>
/// The ball that holds a cage over the spy: a pull either way lets the cage fall onto him. It is the last level, so the
/// pull alone does not free the hostage: a stone still pins him until it hangs on its hook.
/// </summary>
public sealed class EndBallTests : PlayTest
{
    private const int BallLevel = 17;
    private const float Floor = 0.1f;

    /// <summary>Long past the hostage's wait for a win and the spy's shot, had the cage missed him.</summary>
    private const int PinnedFrames = 900;

    [Theory]
    [InlineData(1.6f, 2.4f)]
    [InlineData(0.2f, -0.6f)]
    public void APullOfTheBallEitherWayDropsTheCageOntoTheSpy(float through, float to)
    {
        StartPlaying("free-the-hostages", BallLevel);
        for (int frame = 0; frame < 600 && RescuePlayer.Progress?.state != RuvProgressMgr<ProgressMgr>.Running; frame++)
            Pointer.Wait(1);
        Pointer.Wait(72);
        var ball = Scenes.Find<Ele_EndBall>()!;
        var cage = Scenes.Find<Ele_Cage>()!;
        var camera = Scenes.Find<CameraMgr>()!.mainCam!;
        var last = Pointer.PixelOf(camera, ball.Transform.Position);
        Pointer.Down(last);
        Pointer.Wait(24);
        foreach (var x in new[] { through, to })
        {
            var next = Pointer.PixelOf(camera, new Vector3(x, ball.Transform.Position.Y, 0));
            for (int frame = 1; frame <= 24; frame++)
                Pointer.Move(Vector2.Lerp(last, next, frame / 24f));
            last = next;
        }
        Pointer.Up(last);

        StepUntil(() => cage.Transform.Position.Y < Floor, 3, "the cage on the floor");
        Pointer.Wait(PinnedFrames);
        Assert.True(Seat.Verdict is null, $"the pull alone decides the level: {Seat.Verdict}");

        new RescuePlayer(Pointer, BallLevel).Try(Levels.Plan(BallLevel).Solution[^1]);
        Assert.True(AwaitVerdict(40).Won);
    }
}
