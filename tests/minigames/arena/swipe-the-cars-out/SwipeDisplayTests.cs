/*
 * Opens levels in the test's process, steps frames and reads back what the scene shows: canvas
 * alphas, rect sizes, material values, renderer bounds and the cars' property blocks. Open returns
 * while the opening is still under way, whereas OpenLevel steps on until touches are enabled, so
 * the choice between them fixes which phase a test sees. The static helpers go through
 * LevelController.Instance and hold only while a level stands.
 */
using Krin.Engine.Rendering;
using QdCarPark;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>What sits round the lot: the fade, the start panel, the strips' paint, the caption and the cars' paint.</summary>
public sealed class SwipeDisplayTests : SwipeGameTest
{
    private static EnvironmentController Scenery => LevelController.Instance!.Environment!;

    private static Material Pattern => Scenery.parkingPatternMaterial!;

    /// <summary>
    /// Near 1 as the level opens, 0 once touches are taken, and 1 again after the last car has
    /// gone.
    /// </summary>
    private static float Blend => Pattern.GetFloat(EnvironmentController.BlendCoefProperty);

    [Fact]
    public void The_start_panel_fits_the_lot_and_fades_at_the_first_tap_as_the_pattern_blends_in_and_out_again()
    {
        Open(1);
        // Stops as soon as the level is loaded. Waiting for touches, as OpenLevel does, would be
        // too late, because by then the panel's alpha and the blend are both 0.
        StepUntil(() => LevelController.CurrentLevel is not null);
        var panel = Scenery.startPanel!;
        Assert.True(panel.startCanvasGroup!.Alpha > 0.9f);
        Assert.True(Blend > 0.9f);
        Assert.Equal(new Vector2(400, 500), panel.startCanvasRect!.SizeDelta);
        Assert.Equal(new Vector2(400, 200), ((LayoutRect)panel.titleImage!.Transform).SizeDelta);
        Assert.Equal(new Vector2(400, 80), ((LayoutRect)panel.tapToPlayText!.Transform).SizeDelta);
        Assert.Equal(50, panel.tapToPlayText.FontSize);
        Assert.Equal(new Vector4(1, 1, 0, 0), Pattern.GetVector(EnvironmentController.TilingProperty));
        StepUntil(() => UITouchHandler.Enabled);
        Assert.Equal((0f, 0f), (panel.startCanvasGroup.Alpha, Blend));
        // Reporting the cars as finished ends the level without driving them. The copy lets the
        // spawner's list change while the loop runs.
        foreach (var car in Spawner.movables.ToList())
            LevelController.Instance!.MovableFinished(car);
        StepSeconds(Scenery.blendDuration + 0.1f);
        Assert.Equal(1, Blend);
    }

    /// <summary>
    /// The rows fit 12.5 per cell with halves rounded up: 5 cells give 62.5 and so 63, where
    /// rounding to even would give 62.
    /// </summary>
    [Theory]
    [InlineData(4, 50)]
    [InlineData(5, 63)]
    [InlineData(7, 88)]
    public void The_lines_font_grows_with_the_lots_shorter_side(int side, int size) =>
        Assert.Equal(size, EnvironmentStartPanel.FontSizeFor(side));

    [Fact]
    public void The_opening_zoom_ends_at_50_degrees_and_brings_the_title_in_before_the_line_pulses()
    {
        OpenLevel(1);
        var camera = CameraController.MainCamera!;
        var panel = Scenery.startPanel!;
        // A title alpha below 1 marks the title on its way in. At that moment the zoom must
        // already be over and the line below still scaled to almost nothing.
        StepUntil(() => panel.titleImage!.Color.A < 1);
        Assert.Equal(50, camera.FieldOfView, 3);
        Assert.True(panel.tapToPlayText!.Transform.LocalScale.X < 0.01f);
        StepSeconds(0.5f + 2);
        var scales = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            scales.Add(panel.tapToPlayText.Transform.LocalScale.X);
        }
        Assert.Equal(1, panel.titleImage!.Color.A);
        Assert.InRange(scales.Min(), panel.shrinkageScale - 0.001f, 1);
        Assert.InRange(scales.Max(), 1, panel.growthScale + 0.001f);
        // A line standing still at scale 1 would pass both ranges above, so the scales must also
        // span more than half of the full swing.
        Assert.True(scales.Max() - scales.Min() > (panel.growthScale - panel.shrinkageScale) / 2);
    }

    [Fact]
    public void The_black_fade_lifts_at_the_start_and_falls_again_before_a_hidden_change()
    {
        Open(3);
        var display = UIController.Instance!;
        Assert.True(display.blackFadePanel!.Alpha > 0.9f);
        StepSeconds(0.6f);
        Assert.False(display.blackFadeCanvas!.IsActive);
        Assert.Equal("LEVEL 3", display.gameUI!.levelText!.Text);
        int ran = 0;
        // The change has to wait until the screen is fully black, or the player would see it
        // happen: after 0.2 s it has not run, and after 0.4 s it has run exactly once with the
        // panel's alpha at 1.
        display.DoHidden(() => ran++);
        Assert.True(display.blackFadeCanvas.IsActive);
        StepSeconds(0.2f);
        Assert.Equal(0, ran);
        StepSeconds(0.2f);
        Assert.Equal((1, 1f), (ran, display.blackFadePanel.Alpha));
    }

    [Fact]
    public void The_lots_edges_are_paint_on_the_floor_that_stops_nothing_and_stands_below_every_car()
    {
        OpenLevel(12);
        // Serves only the failure message; the bound tested below is the fixed 0.05.
        float lowestCarTop = Spawner.movables.Min(car => car.movableRenderer!.Bounds.Max.Y);
        var edges = new[] { Scenery.topBorder, Scenery.rightBorder, Scenery.bottomBorder, Scenery.leftBorder };
        foreach (var edge in edges.Select(edge => edge!))
        {
            // Inactive children count too, so a collider that is merely switched off also fails
            // the test.
            Assert.Empty(edge.GetComponentsInChildren<Collider>(includeInactive: true));
            float top = edge.GetComponentsInChildren<MeshRenderer>().Max(paint => paint.Bounds.Max.Y);
            Assert.True(
                top < 0.05f,
                $"{edge.Owner.Name} stands {top:0.00} high, a rail beside cars {lowestCarTop:0.00} high"
            );
        }
    }

    [Fact]
    public void The_caption_and_buttons_stand_below_the_screens_notch()
    {
        Open(2);
        // The panel's height on a screen without a notch, taken as the baseline before the level
        // is opened a second time.
        float plain = GameUIController.Instance!.safeAreaPanel!.AnchoredPosition.Y;
        Entry.Close();
        Step();
        const float Notch = 60;
        // The rect starts at 0 and loses 60 in height, so the whole inset lies at the top. It is
        // set before the second opening, whose layout is then compared with the baseline.
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - Notch);
        Open(2);
        Assert.Equal(Notch, UIController.safeAreaTopOffset);
        Assert.Equal(plain - Notch, GameUIController.Instance!.safeAreaPanel!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_car_outside_the_lesson_turns_grey_and_a_swiped_car_shines_and_fades_back()
    {
        OpenLevel(1);
        StepSeconds(1.1f);
        // Car 0 is the one that the lesson asks for and keeps its colour, while car 1 has turned
        // fully grey after the wait.
        Assert.Equal(
            (0f, 1f),
            (Paint(Car(0), MovableController.GrayscaleProperty), Paint(Car(1), MovableController.GrayscaleProperty))
        );
        var swiped = Car(2);
        swiped.TryMove(new Vector2(0, -100));
        var shine = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            shine.Add(Paint(swiped, MovableController.AlbedoProperty));
        }
        // The peak over the 30 frames is compared to two decimals, but the last frame must be back
        // at 0, so the shine has to rise and fade within that span.
        Assert.Equal(0.4f, shine.Max(), 2);
        Assert.Equal(0, shine[^1]);
    }

    /// <summary>
    /// Reads the value set on this car's own renderer, a scalar being held in the vector's X. A
    /// property that was not set gives NaN, which fails a comparison with 0 instead of passing as
    /// one.
    /// </summary>
    private static float Paint(MovableController car, string property)
    {
        var block = new PropertyBlock();
        car.movableRenderer!.GetPropertyBlock(block);
        return block.TryGet(property, out var value) ? value.Vector.X : float.NaN;
    }
}
