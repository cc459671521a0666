/*
 * Gathers one keyword for each kind of piece that the levels use, then requires the how-to text to
 * contain them. Food and boxes are read from each board's start state, spikes and gears from its
 * fixed cells.
 */
using Krin.Content.SteerTheWorm;
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>A player learns every kind of piece from the how-to before a level puts it in the worm's way.</summary>
public sealed class HowToPlayTests
{
    [Fact]
    public void The_how_to_play_names_every_kind_of_piece_in_the_levels()
    {
        var named = new SortedSet<string>();
        foreach (var board in Enumerable.Range(1, WormLevels.Count).Select(number => WormLevels.Level(number)!))
        {
            if (!board.Start.Food.IsEmpty)
                named.Add("eat");
            if (!board.Start.Boxes.IsEmpty)
                named.Add("box");
            if (board.Fixed.Values.Contains(Fixed.Spike))
                named.Add("spike");
            if (board.Fixed.Values.Contains(Fixed.Gear))
                named.Add("gear");
        }
        // Guards the scan itself: if no level held a gear, the word would be missing here instead
        // of going unchecked. The set sorts, so level order does not matter.
        Assert.Equal(["box", "eat", "gear", "spike"], named);
        var missing = named.Where(word =>
            !SteerTheWormContent.HowToPlay.Contains(word, StringComparison.OrdinalIgnoreCase)
        );
        Assert.Empty(missing);
    }
}
