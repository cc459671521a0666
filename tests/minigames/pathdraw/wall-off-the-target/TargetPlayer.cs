using Krin.Content.WallOffTheTarget;
using Krin.Testing.Games;
using ZirEvirIdi;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheTarget;

/// <summary>
/// Draws the generator's winning stroke across the fold's opening and lets go, which starts the raiders; or taps an
/// empty stroke on the lamb, lets the raiders in, and loses.
/// </summary>
public sealed class TargetPlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    private const int SettleFrames = 5;
    private const float Step = 0.08f;
    private const int MostFrames = 60 * 20;

    public static DrawLines Drawing => Scenes.Find<DrawLines>()!;

    private FoldLayout Layout => WallOffTheTargetContent.Layout(level);

    public void Win()
    {
        pointer.Wait(SettleFrames);
        Draw(Layout.Stroke);
        AwaitEnd();
    }

    public void Lose()
    {
        pointer.Wait(SettleFrames);
        LetThemIn();
        AwaitEnd();
    }

    /// <summary>Taps an empty stroke on the lamb, which starts the raiders with nothing in their way.</summary>
    public void LetThemIn()
    {
        var pixel = PixelOf(Layout.Lamb);
        pointer.Down(pixel);
        pointer.Wait(2);
        pointer.Up(pixel);
    }

    /// <summary>Presses on the first point, moves along the stroke in short steps and lets go on the last.</summary>
    public void Draw(IReadOnlyList<Vector2> points)
    {
        pointer.Down(PixelOf(points[0]));
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(points[i], points[i + 1]) / Step));
            for (int s = 1; s <= steps; s++)
                pointer.Move(PixelOf(Vector2.Lerp(points[i], points[i + 1], (float)s / steps)));
        }
        pointer.Up(PixelOf(points[^1]));
    }

    public void AwaitEnd()
    {
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }

    public static Vector2 PixelOf(Vector2 ground) =>
        Pointer.PixelOf(Drawing.m_maincamera!, new Vector3(ground.X, 0, ground.Y));
}
