using Krin.Engine.UI;
using Krin.MiniGames.Boards.StretchTheArm;
using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>Taps the targets one after another, with a moment between taps as a person takes; or taps none, and loses.</summary>
public sealed class StretchTheArmPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenTaps = 15;
    private const float Seconds = 120;

    public static StretchTheArmBoard? Board => StretchTheArmBoard.Instance;

    public void Win()
    {
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime * FramesBetweenTaps)
        {
            if (Board?.Targets.FirstOrDefault() is { } target)
                pointer.Tap(Pointer.PixelOf((LayoutRect)target.Transform));
            pointer.Wait(FramesBetweenTaps);
        }
    }

    public void Lose()
    {
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
            pointer.Wait(1);
    }
}
