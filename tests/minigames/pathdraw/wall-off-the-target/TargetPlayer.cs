using Krin.Content.WallOffTheTarget;
using Krin.MiniGames.PathDraw.Tests.Walls;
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
        WallGestures.EmptyStroke(pointer, PixelOf(Layout.Lamb));
    }

    public void Draw(IReadOnlyList<Vector2> points) => WallGestures.Draw(pointer, PixelOf, points);

    public void AwaitEnd() => WallGestures.AwaitEnd(pointer, isDecided);

    public static Vector2 PixelOf(Vector2 ground) =>
        Pointer.PixelOf(Drawing.m_maincamera!, new Vector3(ground.X, 0, ground.Y));
}
