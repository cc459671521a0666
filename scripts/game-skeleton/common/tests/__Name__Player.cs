using Krin.Engine.UI;
using Krin.MiniGames.__Group__.__Name__;
using Krin.Testing.Games;

namespace Krin.MiniGames.__Group__.Tests;

/// <summary>Taps the targets one after another, with a moment between taps as a person takes; or taps none, and loses.</summary>
public sealed class __Name__Player(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenTaps = 15;
    private const float Seconds = 120;

    /// <summary>The board of the level that stands, read from the scene as a person sees it.</summary>
    public static __Name__Board? Board =>
        Scenes
            .Active.Roots.Select(root => root.GetComponentInChildren<__Name__Board>())
            .FirstOrDefault(found => found is not null);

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
