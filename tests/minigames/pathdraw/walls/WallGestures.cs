using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Walls;

/// <summary>What the wall games' players do with the pointer, given where a point of the ground shows on the screen.</summary>
public static class WallGestures
{
    private const float Step = 0.08f;
    private const int MostFrames = 60 * 20;

    /// <summary>Presses on the first point, moves along the stroke in short steps and lets go on the last.</summary>
    public static void Draw(Pointer pointer, Func<Vector2, Vector2> pixelOf, IReadOnlyList<Vector2> points)
    {
        pointer.Down(pixelOf(points[0]));
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(points[i], points[i + 1]) / Step));
            for (int s = 1; s <= steps; s++)
                pointer.Move(pixelOf(Vector2.Lerp(points[i], points[i + 1], (float)s / steps)));
        }
        pointer.Up(pixelOf(points[^1]));
    }

    /// <summary>Presses and lets go on one spot: a stroke with no pieces, whose release still starts the threats.</summary>
    public static void EmptyStroke(Pointer pointer, Vector2 pixel)
    {
        pointer.Down(pixel);
        pointer.Wait(2);
        pointer.Up(pixel);
    }

    public static void AwaitEnd(Pointer pointer, Func<bool> isDecided)
    {
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }
}
