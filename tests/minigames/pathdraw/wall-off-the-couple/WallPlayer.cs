using Krin.Content.WallOffTheCouple;
using Krin.MiniGames.PathDraw.Tests.Walls;
using Krin.Testing.Games;
using RezerIvarad;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>
/// Closes the guide panel where there is one, then draws the generator's winning stroke across the pen's gap and
/// lets go, which starts the threats, and the one across the back where the pen is open there too; or taps an empty stroke and lets the threats in, and loses.
/// </summary>
public sealed class WallPlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    private const int SettleFrames = 5;
    private const int GuideFrames = 70;
    private const float OutPastTheGate = 1.5f;

    public static DrawLines Drawing => Scenes.Find<DrawLines>()!;

    public void Win()
    {
        Begin();
        var layout = WallOffTheCoupleContent.Layout(level);
        Draw(layout.Solution);
        if (layout.OpenBack)
            Draw(layout.Back);
        AwaitEnd();
    }

    public void Lose()
    {
        Begin();
        LetThemIn();
        AwaitEnd();
    }

    /// <summary>Taps an empty stroke out past the gate, which starts the threats with nothing in their way.</summary>
    public void LetThemIn()
    {
        var layout = WallOffTheCoupleContent.Layout(level);
        WallGestures.EmptyStroke(pointer, PixelOf(layout.Pen + layout.Out * OutPastTheGate));
    }

    /// <summary>Waits for the level to stand, and for the guide panel to be ready to close, then closes it.</summary>
    public void Begin()
    {
        pointer.Wait(SettleFrames);
        if (Scenes.Find<GuideCanvas>() is null)
            return;
        pointer.Wait(GuideFrames);
        pointer.Tap(PixelOf(WallOffTheCoupleContent.Layout(level).Spot));
        pointer.Wait(2);
    }

    public void Draw(IReadOnlyList<Vector2> points) => WallGestures.Draw(pointer, PixelOf, points);

    public void AwaitEnd() => WallGestures.AwaitEnd(pointer, isDecided);

    public static Vector2 PixelOf(Vector2 ground) =>
        Pointer.PixelOf(Drawing.m_maincamera!, new Vector3(ground.X, 0, ground.Y));
}
