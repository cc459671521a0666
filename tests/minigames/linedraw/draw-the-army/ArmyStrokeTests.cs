using Krin.Testing.Games;
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>A stroke begun a hair beside the soldier's box, in the seam between boxes, still starts from the soldier.</summary>
public sealed class ArmyStrokeTests : PlayTest
{
    private const int FramesPerBox = 4;

    // Just short of half the spacing between box centres: past the drawn box's edge, before the neighbour's.
    private const float InTheSeam = 0.41f;

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(24, 0, -1)]
    public void A_press_in_the_seam_beside_the_soldier_starts_its_path(int level, float acrossX, float acrossY)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        var boxes = ArmyPlayer.SolutionBoxes();
        var camera = GameManager.Instance!.mainCamera!;
        var beside = boxes[0].Transform.Position + new Vector3(acrossX, acrossY, 0) * InTheSeam;
        Pointer.Down(Pointer.PixelOf(camera, beside));
        Pointer.Wait(FramesPerBox);
        foreach (var box in boxes.Skip(1))
        {
            Pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
            Pointer.Wait(FramesPerBox);
        }
        Pointer.Up(Pointer.PixelOf(camera, boxes[^1].Transform.Position));
        StepUntil(() => IsDecided, what: "the soldier walks and fights");
        Assert.Equal(true, Seat.Verdict?.Won);
    }
}
