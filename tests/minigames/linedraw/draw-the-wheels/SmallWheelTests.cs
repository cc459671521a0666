using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// The stroke is kept only every half unit, so a wheel drawn well inside the ring keeps too few points to roll: the
/// screen says so as the finger lets go, and says nothing of a wheel that traces the ring.
/// </summary>
public sealed class SmallWheelTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int HillsLevel = 6;
    private const int UnlockFrames = 75;
    private const int RingSteps = 32;
    private const int SpokeSteps = 5;

    [Theory]
    // From the axle out and round, the way the lesson says, but well inside the ring: nothing is kept but the spoke.
    [InlineData(60f, true, true)]
    // Round the axle with no spoke, just outside the hub: a few corners.
    [InlineData(40f, false, true)]
    [InlineData(WheelsPlayer.WheelRadius, true, false)]
    public void A_wheel_too_small_to_roll_is_named_on_the_screen(float radius, bool spoke, bool small)
    {
        StartPlaying(Game, HillsLevel);
        var (axle, ring) = FirstRing();
        // The ring's own radius is given in units of the stroke plane; the others are in pixels.
        var pixels = radius < 5 ? ring : radius;
        Pointer.Wait(UnlockFrames);
        Draw(axle, pixels, spoke);

        var note = ShownNote();
        if (small)
            Assert.True(note?.Contains("small", StringComparison.OrdinalIgnoreCase), $"The screen said \"{note}\".");
        else
            Assert.Null(note);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void A_good_wheel_drawn_after_a_small_one_leaves_the_note_up()
    {
        StartPlaying(Game, HillsLevel);
        var rings = Rings();
        Pointer.Wait(UnlockFrames);
        Draw(rings[0].Centre, 60, spoke: true);
        Draw(rings[1].Centre, rings[1].Radius, spoke: true);

        Assert.NotNull(ShownNote());
    }

    /// <summary>The words of the drawing area's note on a wheel, while they show.</summary>
    private static string? ShownNote() =>
        UIGame
            .instance!.Owner.GetComponentsInChildren<Label>()
            .FirstOrDefault(label => label.Owner.IsActiveInTree && label.Transform.Parent?.Owner.Name == "Wheel Note")
            ?.Text;

    private static (Vector2 Centre, float Radius) FirstRing() => Rings()[0];

    /// <summary>The rings round the axles, as the screen shows them: each one's middle, on its axle, and radius.</summary>
    private static List<(Vector2 Centre, float Radius)> Rings() =>
        [
            .. UIGame
                .instance!.Owner.GetComponentsInChildren<LayoutRect>()
                .Where(rect => rect.Owner.Name == "Wheel Ring")
                .Select(rect => (Pointer.PixelOf(rect), rect.SizeDelta.X / 2)),
        ];

    private void Draw(Vector2 centre, float radius, bool spoke)
    {
        var start = spoke ? centre : centre - new Vector2(radius, 0);
        Pointer.Down(start);
        for (var i = 1; spoke && i <= SpokeSteps; i++)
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
