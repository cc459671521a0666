using IxShadowTrick;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>
/// Turns the object into place with drags alone, reading how it stands: sideways drags undo its turn about the up axis,
/// then drags up or down undo its tilt, which leaves only a roll, and the shape matches. On the flip guide's level it
/// taps the flip button first.
/// </summary>
public sealed class ShadowPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>The longest drag, in pixels, kept within the part of the screen that turns the object.</summary>
    private const float LongestDrag = 360;

    private const float PixelsPerFrame = 15;
    private const float SmallestTurn = 1;
    private const float Aim = ShadowAngles.MatchTolerance / 2;
    private const int MostDrags = 12;
    private const int FramesBetweenDrags = 8;
    private const int MostWaitFrames = 900;
    private static readonly Vector2 Middle = new(410, 640);

    public static PropController? Controller => Scenes.Find<PropController>();

    public void Win()
    {
        WaitFor(() => Controller is { isStart: false });
        if (Controller is { isGuide: true })
            Flip();
        for (int drag = 0; drag < MostDrags && !isDecided() && Controller is { isEnd: false } controller; drag++)
        {
            // The player stops a little short of 0 on both axes, inside the match's window, as a person would.
            var (tilt, turn) = (Signed(controller.BlackAngles.X) - Aim, Signed(controller.BlackAngles.Y) - Aim);
            if (MathF.Abs(turn) >= SmallestTurn)
                Drag(new Vector2(turn / PropController.TurnPerPixel, 0));
            else if (MathF.Abs(tilt) >= SmallestTurn)
                // The screenshot's pixels run down, the screen's up: a drag down undoes a tilt upwards.
                Drag(new Vector2(0, tilt / PropController.TurnPerPixel));
            else
                break;
            pointer.Wait(FramesBetweenDrags);
        }
        WaitFor(isDecided);
    }

    /// <summary>Play cannot lose this game: the player only waits, and the host's Fail is what loses.</summary>
    public void Lose() => WaitFor(isDecided);

    /// <summary>Taps the flip button and waits for the half turn to end.</summary>
    public void Flip()
    {
        var button = UIManager.Instance!.flipBtn!;
        pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
        WaitFor(() => Controller is { isFlip: false, isGuide: false });
    }

    /// <summary>Drags over the middle of the screen by so many pixels, in pieces no longer than the screen allows.</summary>
    private void Drag(Vector2 way)
    {
        float length = way.Length();
        var step = way / length * MathF.Min(length, LongestDrag);
        var start = Middle - step / 2;
        pointer.Drag(start, start + step, frames: Math.Max(1, (int)MathF.Ceiling(step.Length() / PixelsPerFrame)));
    }

    private void WaitFor(Func<bool> condition)
    {
        for (int frame = 0; frame < MostWaitFrames && !condition(); frame++)
            pointer.Wait(1);
    }

    /// <summary>An angle from 0 up to 360 as one from -180 up to 180.</summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
