using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// What the drawing view invites is what wins: a person who starts on an axle and traces the faint ring round it, as
/// the screen shows, by the pixels alone, gets round wheels and wins a level that small wheels lose. The stroke is kept
/// only every half unit, so a wheel drawn well inside the ring keeps too few points to roll: the screen says so as the
/// finger lets go, and says nothing of a wheel that traces the ring.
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
        Pointer.Wait(UnlockFrames);
        var rings = Rings();
        Assert.Equal(2, rings.Count);
        foreach (var (centre, radius) in rings)
            Draw(centre, radius);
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

    [Theory]
    // From the axle out and round, the way the lesson says, but well inside the ring: nothing is kept but the spoke.
    [InlineData(60f, true, true)]
    // Round the axle with no spoke, just outside the hub: a few corners.
    [InlineData(40f, false, true)]
    [InlineData(WheelsPlayer.WheelRadius, true, false)]
    public void A_wheel_too_small_to_roll_is_named_on_the_screen(float radius, bool spoke, bool small)
    {
        StartPlaying(Game, HillsLevel);
        Pointer.Wait(UnlockFrames);
        var (axle, ring) = Rings()[0];
        // The ring's own radius is given in units of the stroke plane; the others are in pixels.
        var pixels = radius < 5 ? ring : radius;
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
        Pointer.Wait(UnlockFrames);
        var rings = Rings();
        Draw(rings[0].Centre, 60, spoke: true);
        Draw(rings[1].Centre, rings[1].Radius, spoke: true);

        Assert.NotNull(ShownNote());
    }

    /// <summary>
    /// The rings show only once a stroke can start, so a person who draws the moment they appear gets a wheel, where a
    /// stroke drawn as the screen came up used to leave no line and no word.
    /// </summary>
    [Fact]
    public void A_wheel_drawn_as_soon_as_the_rings_show_is_kept()
    {
        StartPlaying(Game, HillsLevel);
        for (var frame = 0; frame < UnlockFrames * 2 && Rings().Count == 0; frame++)
            Pointer.Wait(1);
        var ink = GameManager.instance!.CarCount;
        var (centre, radius) = Rings()[0];
        Draw(centre, radius);

        Assert.True(GameManager.instance!.CarCount < ink, "The wheel drawn as the rings showed took no ink.");
        Assert.Null(ShownNote());
    }

    /// <summary>The words of the drawing area's note on a wheel, while they show.</summary>
    private static string? ShownNote() =>
        UIGame
            .instance!.Owner.GetComponentsInChildren<Label>()
            .FirstOrDefault(label => label.Owner.IsActiveInTree && label.Transform.Parent?.Owner.Name == "Wheel Note")
            ?.Text;

    /// <summary>The rings round the axles, as the screen shows them: each one's middle and radius in pixels.</summary>
    private static List<(Vector2 Centre, float Radius)> Rings() =>
        [
            .. UIGame
                .instance!.Owner.GetComponentsInChildren<LayoutRect>()
                .Where(rect => rect.Owner.Name == "Wheel Ring" && rect.Owner.IsActiveInTree)
                .Select(rect => (Pointer.PixelOf(rect), rect.SizeDelta.X / 2)),
        ];

    /// <summary>
    /// A person's wheel: pressed on the axle, out to the ring's radius on the left, and once round; or, with no spoke,
    /// only once round.
    /// </summary>
    private void Draw(Vector2 centre, float radius, bool spoke = true)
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
