using Krin.Engine.UI;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class PraiseTests : OutrankGame
{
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
