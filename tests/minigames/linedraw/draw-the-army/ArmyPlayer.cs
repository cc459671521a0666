using Krin.Testing.Games;
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// Waits until drawing is allowed, then drags from the unit through the boxes of the level's solution to win, or
/// into the neighbouring box that leaves the unit weakest to lose, and waits for the verdict.
/// </summary>
public sealed class ArmyPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesPerBox = 4;
    private const int MostFrames = 60 * 40;

    private static GenerateDrawBoxManager Grid => Scenes.Find<GenerateDrawBoxManager>()!;

    public void Win() => Play(SolutionBoxes);

    public void Lose() => Play(WeakestStep);

    /// <summary>The boxes in the order that the hint table numbers them.</summary>
    public static List<DrawBox> SolutionBoxes()
    {
        var hint = CSVManager.Instance!.levelHint;
        var steps = new SortedDictionary<int, DrawBox>();
        for (int row = 0; row < hint.Count; row++)
        for (int column = 0; column < hint[row].Count; column++)
            if (hint[row][column] >= 0)
                steps[hint[row][column]] = Grid.allDrawBoxs.First(box => box.line == row && box.column == column);
        return [.. steps.Values];
    }

    private static List<DrawBox> WeakestStep()
    {
        var unit = Grid.allDrawBoxs.First(box => box.propName.IsUnit());
        var weakest = Grid
            .allDrawBoxs.Where(box =>
                box.Owner.IsActive && Math.Abs(box.line - unit.line) + Math.Abs(box.column - unit.column) == 1
            )
            .MinBy(box => box.prop!.PropTrigger(unit.Unit!.ATK))!;
        return [unit, weakest];
    }

    private void Play(Func<List<DrawBox>> plan)
    {
        int waited = 0;
        while (DrawManager.Instance is not { isCanDraw: true } && waited++ < MostFrames)
            pointer.Wait(1);
        var boxes = plan();
        var camera = GameManager.Instance!.mainCamera!;
        pointer.Down(Pointer.PixelOf(camera, boxes[0].Transform.Position));
        pointer.Wait(FramesPerBox);
        foreach (var box in boxes.Skip(1))
        {
            pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
            pointer.Wait(FramesPerBox);
        }
        pointer.Up(Pointer.PixelOf(camera, boxes[^1].Transform.Position));
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }
}
