using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// What the drawing view invites is what wins: a person who starts on an axle and traces the faint ring round it, as
/// the screen shows, by the pixels alone, gets round wheels and wins a level that small wheels lose.
/// </summary>
public sealed class WheelRingTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int HillsLevel = 6;
    private const int UnlockFrames = 75;
    private const int CountdownFrames = 110;
    private const int RingSteps = 32;
    private const int SpokeSteps = 5;

    /// <summary>A ring's pieces on each side: a wheel of few pieces is a triangle, a square or a pentagon.</summary>
    private const int RoundPieces = 8;

    [Fact]
    public void Tracing_the_rings_that_the_screen_shows_gives_round_wheels_that_win()
    {
        StartPlaying(Game, HillsLevel);
        var rings = Rings();
        Assert.Equal(2, rings.Count);
        Pointer.Wait(UnlockFrames);
        foreach (var (centre, radius) in rings)
            Trace(centre, radius);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)UIGame.instance!.btnRace!.Transform));
        Pointer.Wait(CountdownFrames);

        var cart = GameManager.instance!.charactor!;
        Assert.True(
            cart.carL!.ChildCount >= 2 * RoundPieces,
            $"The two traced wheels became {cart.carL.ChildCount} pieces on a side."
        );
        Pointer.Down(new Vector2(360, 560));
        Assert.True(AwaitVerdict().Won);
        Assert.Empty(TakeExceptions());
    }

    /// <summary>The rings round the axles, as the screen shows them: each one's middle and radius in pixels.</summary>
    private static List<(Vector2 Centre, float Radius)> Rings() =>
        [
            .. UIGame
                .instance!.Owner.GetComponentsInChildren<LayoutRect>()
                .Where(rect => rect.Owner.Name == "Wheel Ring")
                .Select(rect => (Pointer.PixelOf(rect), rect.SizeDelta.X / 2)),
        ];

    /// <summary>A person's wheel: pressed on the axle, out to the ring on the left, and once round it.</summary>
    private void Trace(Vector2 centre, float radius)
    {
        Pointer.Down(centre);
        for (var i = 1; i <= SpokeSteps; i++)
        {
            Pointer.Wait(1);
            Pointer.Move(centre - new Vector2(radius * i / SpokeSteps, 0));
        }
        for (var i = 1; i <= RingSteps; i++)
        {
            var angle = MathF.PI + MathF.Tau * i / RingSteps;
            Pointer.Wait(1);
            Pointer.Move(centre + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * radius);
        }
        Pointer.Up(centre - new Vector2(radius, 0));
        Pointer.Wait(3);
    }
}
