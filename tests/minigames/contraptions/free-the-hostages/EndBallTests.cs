using DuZuziraDoveviz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>The ball that holds a cage over the spy: a pull either way lets the cage fall onto him, and wins.</summary>
public sealed class EndBallTests : PlayTest
{
    private const int BallLevel = 17;
    private const float Floor = 0.1f;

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
        Assert.True(AwaitVerdict(40).Won);
    }
}
