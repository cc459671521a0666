using Krin.Engine.UI;
using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class PraiseTests : OutrankGame
{
    // About the size of a near monster's number, in pixels.
    private const float NumberSize = 40;

    /// <summary>
    /// Showing a praise tints its picture white, so the picture must carry its own colours: a badge that took its
    /// colour from the tint turned into a solid white box over the track ahead.
    /// </summary>
    [Fact]
    public void A_praise_keeps_the_look_it_was_built_with_when_it_shows()
    {
        Open(1);
        var page = App.Level!.ui!.Info!;
        var badge = page.dictionary["cool"];
        var built = Middle(badge);

        page.ShowEvaluation("cool");

        Assert.True(badge.Owner.IsActiveInTree);
        var shown = Middle(badge);
        Assert.Equal(built, shown);
        Assert.True(shown.R < 0.9f || shown.G < 0.9f || shown.B < 0.9f, $"the badge shows as {shown}");
    }

    /// <summary>
    /// A praise pops up and rises while the hero runs on: it must leave the numbers of the monsters ahead, and the
    /// hero's own, in view.
    /// </summary>
    [Fact]
    public void A_praise_covers_no_level_number_on_the_track()
    {
        Open(1);
        var page = App.Level!.ui!.Info!;
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        var covered = new HashSet<string>();

        for (int frame = 0; frame < 60 * 12 && !Hero.ending; frame++)
        {
            if (!page.evaluations!.Owner.IsActive)
                page.ShowEvaluation("cool");
            Step();
            var praise = Box(page.evaluations);
            foreach (var number in Numbers())
            {
                var pixel = Pointer.PixelOf(camera, number.Position);
                var disc = Rect.FromMinMax(pixel - new Vector2(NumberSize / 2), pixel + new Vector2(NumberSize / 2));
                if (camera.WorldToScreenPoint(number.Position).Z > 0 && praise.Overlaps(disc))
                    covered.Add($"{number.Parent!.Owner.Name} at {pixel}");
            }
        }

        Assert.Empty(covered);
    }

    /// <summary>
    /// The rows ahead come into view at the top of the screen, where a person first reads their numbers: the level's
    /// title must stand clear of the track there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void No_number_on_the_track_passes_under_the_levels_title(int level)
    {
        Open(level);
        var title = (LayoutRect)App.Level!.ui!.Info!.text!.Transform;
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        // As the first drag does, which sets the camera following the hero.
        App.Level!.ui!.Info!.HideStartTip();
        var covered = new HashSet<string>();

        for (int frame = 0; frame < 60 * 12 && !Hero.ending; frame++)
        {
            Step();
            var box = Box(title);
            foreach (var number in Numbers())
            {
                var pixel = Pointer.PixelOf(camera, number.Position);
                var disc = Rect.FromMinMax(pixel - new Vector2(NumberSize / 2), pixel + new Vector2(NumberSize / 2));
                if (camera.WorldToScreenPoint(number.Position).Z > 0 && box.Overlaps(disc))
                    covered.Add($"{number.Parent!.Owner.Name} at {pixel}");
            }
        }

        Assert.Empty(covered);
    }

    private static IEnumerable<Transform> Numbers() =>
        App.Level!.enemies!.Owner.GetComponentsInChildren<Monster>()
            .Where(monster => !monster.flying)
            .Select(monster => monster.Transform.Find("Level"))
            .Append(Hero.Transform.Find("Level"))
            .OfType<Transform>()
            .Where(label => label.Owner.IsActiveInTree);

    // The praise's rectangle in pixels of the screenshot, from its top left.
    private static Rect Box(LayoutRect rect)
    {
        var corners = rect.WorldCorners;
        var (low, high) = (InputLine.Flip(corners[0].XY), InputLine.Flip(corners[2].XY));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    // The colour drawn at the middle of the badge's picture.
    private static Color Middle(Image image)
    {
        var sprite = image.Sprite!;
        var texel = sprite.Texture!.GetPixel(
            (int)(sprite.Rect.X + sprite.Rect.Width / 2),
            (int)(sprite.Rect.Y + sprite.Rect.Height / 2)
        );
        return texel * image.Color;
    }
}
