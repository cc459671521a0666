using Krin.Engine.UI;
using Krin.Testing.Games;
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>What the fight shows: the enemy's strength stays in sight while its unit walks and fights.</summary>
public sealed class ArmyScreenTests : PlayTest
{
    private const int FramesPerBox = 4;
    private const int MostFrames = 60 * 40;

    [Theory]
    [InlineData(1)]
    [InlineData(48)]
    public void No_button_covers_the_enemy_s_strength_during_the_fight(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        DrawTheSolution();
        int covered = 0,
            seen = 0;
        for (int frame = 0; frame < MostFrames && !IsDecided; frame++)
        {
            Pointer.Wait(1);
            if (UIManager.Instance?.restartBtn is not { } again || !again.Owner.IsActiveInTree)
                continue;
            var (low, high) = PixelBounds((LayoutRect)again.Transform);
            foreach (var strength in EnemyStrengths())
            {
                seen++;
                if (strength.X >= low.X && strength.X <= high.X && strength.Y >= low.Y && strength.Y <= high.Y)
                    covered++;
            }
        }
        Assert.True(seen > 0, "Again was never shown beside an enemy's strength.");
        Assert.Equal(0, covered);
    }

    /// <summary>Where each standing enemy's strength is drawn on the screen.</summary>
    private static IEnumerable<Vector2> EnemyStrengths() =>
        Scenes
            .FindAll<Enemy>()
            .Where(enemy => enemy.Owner.IsActiveInTree && enemy.propBase?.atkText is { Owner.IsActiveInTree: true })
            .Select(enemy =>
                Pointer.PixelOf(GameManager.Instance!.mainCamera!, enemy.propBase!.atkText!.Transform.Position)
            );

    private void DrawTheSolution()
    {
        var boxes = ArmyPlayer.SolutionBoxes();
        var camera = GameManager.Instance!.mainCamera!;
        Pointer.Down(Pointer.PixelOf(camera, boxes[0].Transform.Position));
        Pointer.Wait(FramesPerBox);
        foreach (var box in boxes.Skip(1))
        {
            Pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
            Pointer.Wait(FramesPerBox);
        }
        Pointer.Up(Pointer.PixelOf(camera, boxes[^1].Transform.Position));
    }

    /// <summary>The pixels that an overlay element covers, top left and bottom right.</summary>
    private static (Vector2 Low, Vector2 High) PixelBounds(LayoutRect element)
    {
        var corners = element.WorldCorners.Select(corner => InputLine.Flip(new Vector2(corner.X, corner.Y))).ToList();
        return (
            new Vector2(corners.Min(pixel => pixel.X), corners.Min(pixel => pixel.Y)),
            new Vector2(corners.Max(pixel => pixel.X), corners.Max(pixel => pixel.Y))
        );
    }
}
