/*
 * Plays a level without input and, after every step, projects the active health boards to screen
 * rectangles and compares them pair by pair. Overlaps are gathered rather than failing at once, so
 * the final message gives their number and the first one. The run ends after 720 frames or as soon
 * as the level is decided.
 */
using KobJuJiJuRen;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>Each giant's health must read on its own while the giants close in side by side.</summary>
public sealed class HealthBoardTests : PlayTest
{
    private const string Game = "snipe-the-giant";

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void No_health_board_is_drawn_over_another(int level)
    {
        StartPlaying(Game, level);
        var camera = LevelEnter.Instance!.gameCamera!;
        var overlaps = new List<string>();

        for (int frame = 0; frame < 60 * 12 && !IsDecided; frame++)
        {
            Step();
            // OfType drops the null boxes, so a board that ScreenBox can't place takes no part in
            // the comparison.
            var boxes = Boards().Select(board => ScreenBox(board, camera)).OfType<Rect>().ToList();
            for (int one = 0; one < boxes.Count; one++)
            for (int other = one + 1; other < boxes.Count; other++)
                if (boxes[one].Overlaps(boxes[other]))
                    overlaps.Add($"frame {frame}: {boxes[one]} and {boxes[other]}");
        }

        Assert.True(overlaps.Count == 0, $"{overlaps.Count} overlaps, first {overlaps.FirstOrDefault()}");
    }

    private static IEnumerable<LayoutRect> Boards() =>
        LevelEnter
            .Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanXueTiao>()
            .Where(board => board.Owner.IsActiveInTree)
            .Select(board => board.Transform)
            .OfType<LayoutRect>();

    private static Rect? ScreenBox(LayoutRect board, Camera camera)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in board.WorldCorners)
        {
            var screen = camera.WorldToScreenPoint(corner);
            // A corner level with or behind the camera has no usable screen point, so one such
            // corner rules out the whole board.
            if (screen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, screen.XY), Vector2.Max(high, screen.XY));
        }
        return Rect.FromMinMax(low, high);
    }
}
