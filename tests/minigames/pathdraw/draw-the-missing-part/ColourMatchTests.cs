/*
 * Checks how a map's colours are split into targets and forbidden ones, and how pointer samples
 * over the map are judged. The constructor builds the scene: the map, a camera that fixes its
 * place on the screen, the measure and a tagged picture collider. A test sets thresholds, feeds
 * pixels through Sample, which moves the mouse and hands the measure a hit made by hand, then asks
 * IsWin. Samples add up in the measure until Clear, so the order of steps within a test matters.
 */
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// A colour map of four columns and two rows: red, red, white, black along the bottom; green, white, white, black
/// above. Its corners stand 200 pixels apart on the screen, so a map pixel is 50 by 100 screen pixels.
/// </summary>
public sealed class ColourMatchTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color White = MatchImage.White;
    private static readonly Color Black = MatchImage.Black;
    /// <summary>
    /// Indexed by row and then column, bottom row first, which is why Paint's (x, y) is read as
    /// Map[y, x]: Map[1, 0] is the green pixel.
    /// </summary>
    private static readonly Color[,] Map =
    {
        { Red, Red, White, Black },
        { Green, White, White, Black },
    };

    private readonly MatchImage map;
    private readonly GetColorPrecent measure;
    private readonly Collider2D picture;

    public ColourMatchTests()
    {
        var texture = Texture.Paint(4, 2, (x, y) => Map[y, x]);
        var image = new SceneObject("Match").AddComponent(new Image { Sprite = new Sprite(texture) });
        map = image.Owner.AddComponent(new MatchImage { m_Img = image });
        map.GetColorPrecent();
        // A half height of 6.4 shows 12.8 units from top to bottom. The corners set below are two
        // units and 200 pixels apart, so a unit is 100 pixels and the screen's centre is (360,
        // 640); ScreenOf rests on these numbers.
        var camera = new SceneObject("Camera") { Transform = { Position = new(0, 0, -10) } }.AddComponent(
            new Camera { Orthographic = true, OrthographicSize = 6.4f }
        );
        (map.BottomTran!.Position, map.UpTran!.Position) = (new Vector3(-1, -1, 0), new Vector3(1, 1, 0));
        measure = new SceneObject("Drawing").AddComponent(new GetColorPrecent { m_MatchImg = map });
        measure.Init(camera);
        picture = new SceneObject("Picture") { Tag = GetColorPrecent.SampleTag }.AddComponent(new BoxCollider2D());
    }

    [Fact]
    public void TheMapListsItsColoursInTheOrderTheyFirstShowWithTheirShares()
    {
        // Read along the bottom row and then the upper one, the colours first show as red, white,
        // black, green, the order of the shares below.
        Assert.Equal([Red, Green], map.SuccessColors);
        Assert.Equal([new ColorToPrecent(White, 0), new ColorToPrecent(Black, 0)], map.FailedColorPrecent);
        Assert.Equal([2 / 8f, 3 / 8f, 2 / 8f, 1 / 8f], map.m_ColorPercent.Select(share => share.Precent));
        Assert.Equal(8, map.PixelTotalCount);
    }

    [Fact]
    public void OneSampleOnEachTargetColourWinsWithoutTheForbiddenTest()
    {
        // No share is strictly below zero, so the win after red and green shows that thresholds
        // are not tested until a forbidden colour is sampled.
        SetThresholds(white: 0, black: 0);
        Sample((0, 0));
        Assert.False(measure.IsWin());
        Sample((0, 1));
        Assert.True(measure.IsWin());
        Sample((2, 0));
        Assert.False(measure.IsWin());

        measure.Clear();
        Assert.False(measure.IsWin());
    }

    /// <summary>A share equal to the threshold fails, and the same screen position counts once.</summary>
    [Fact]
    public void TheForbiddenShareMustStayStrictlyBelowItsThreshold()
    {
        // Shares are taken of the map's 8 pixels, not of the samples: one white pixel is 1/8 and
        // passes, the repeat adds nothing, and the second makes 2/8 = 0.25, which equals the
        // threshold and fails.
        SetThresholds(white: 0.25f, black: 0.5f);
        Sample((0, 0), (0, 1), (1, 1));
        Sample((1, 1));
        Assert.True(measure.IsWin());
        Sample((2, 1));
        Assert.Equal(2, measure.m_DicFailedColors[White]);
        Assert.False(measure.IsWin());
    }

    [Fact]
    public void AThresholdOfNothingFailsOnAnyForbiddenColour()
    {
        SetThresholds(white: 0, black: 1);
        // Black's 1/8 is below its threshold of 1, but one forbidden sample brings white under
        // test too, and its share of 0 is not below 0.
        Sample((0, 0), (0, 1), (3, 0));
        Assert.False(measure.IsWin());
    }

    [Fact]
    public void ASampleNeedsThePicturesColliderAndTheMapUnderThePointer()
    {
        SetThresholds(white: 0, black: 0);
        Sample((0, 0), (0, 1));
        // Above the map and beside it, where a lookup past its edges would find white or black.
        Sample((2, 2), (4, 0), (-2, 1));
        // The pointer now rests on a black pixel, so a hit that wrongly counted would show up as a
        // forbidden colour: first one without a collider, then one whose object lacks the sample
        // tag.
        Move(ScreenOf((3, 0)));
        measure.HitColorChooseImage(default);
        var elsewhere = new SceneObject("Elsewhere").AddComponent(new BoxCollider2D());
        measure.HitColorChooseImage(new RayHit2D(elsewhere, default, default, 0));
        Assert.Empty(measure.m_DicFailedColors);
        Assert.True(measure.IsWin());
    }

    [Fact]
    public void AMapWithoutTargetColoursIsWonByAnyStroke()
    {
        map.successColors.Clear();
        SetThresholds(white: 1, black: 1);
        Assert.True(measure.IsWin());
        Sample((2, 0), (3, 1));
        Assert.True(measure.IsWin());
    }

    private void SetThresholds(float white, float black) =>
        map.failedColorPercent = [new(White, white), new(Black, black)];

    private void Sample(params (int Column, int Row)[] pixels)
    {
        foreach (var pixel in pixels)
        {
            Move(ScreenOf(pixel));
            measure.HitColorChooseImage(new RayHit2D(picture, default, default, 0));
        }
    }

    private void Move(Vector2 screen)
    {
        Input.Feed.MoveMouse(screen);
        Step();
    }

    /// <summary>
    /// Gives the middle of a map pixel, counted from the map's lower left corner at (260, 540):
    /// pixel (2, 1) is at (385, 690).
    /// </summary>
    private static Vector2 ScreenOf((int Column, int Row) pixel) =>
        new(260 + 50 * pixel.Column + 25, 540 + 100 * pixel.Row + 50);
}
