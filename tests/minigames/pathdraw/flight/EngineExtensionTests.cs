/*
 * Pins the fallbacks of the colour and shuffle helpers: unreadable text gives a colour with zero
 * alpha, and lists of one or no items come through unchanged.
 */
using Krin.MiniGames.PathDraw.Flight;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

public sealed class EngineExtensionTests : EngineTest
{
    [Fact]
    public void A_text_that_names_no_colour_is_transparent_black_and_lists_too_short_to_shuffle_stay_as_they_are()
    {
        Assert.Equal(new Color(0, 0, 0, 0), EngineExtension.ToColor("no colour"));
        Assert.Equal(Color.TryParse("#FF0000", out var red) ? red : default, EngineExtension.ToColor("#FF0000"));
        List<int> one = [7];
        List<int> none = [];
        // A single item and an empty list are the edge cases where there is nothing to swap.
        EngineExtension.Shuffle(one);
        EngineExtension.Shuffle(none);
        Assert.Equal([7], one);
        Assert.Empty(none);
    }
}
