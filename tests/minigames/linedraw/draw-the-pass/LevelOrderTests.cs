/*
 * Instantiates each level's layout through the game's loader, writes down where its players stand
 * and compares these texts between levels.
 */
using Krin.Content.DrawThePass;
using Krin.Testing;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Which layout each level plays: past the first round, none of the three easiest comes back.</summary>
public sealed class LevelOrderTests : EngineTest
{
    private const int Easiest = 3;
    private const int FirstRound = 10;

    [Fact]
    public void No_level_after_the_first_round_plays_one_of_the_easiest_layouts()
    {
        var root = DrawThePassContent.Game().Instantiate();
        var loader = root.GetComponent<LoadLevel>()!;
        var easiest = Enumerable.Range(1, Easiest).Select(level => Placing(loader, level)).ToHashSet();

        // Starting at 11 and counting the levels less ten covers exactly the levels from 11 to the
        // last.
        var again = Enumerable
            .Range(FirstRound + 1, DrawThePassContent.LevelCount - FirstRound)
            .Where(level => easiest.Contains(Placing(loader, level)))
            .ToList();

        Assert.Empty(again);
        // Ten different placings in the first ten levels mean that no easy layout is repeated
        // inside the first round either.
        Assert.Equal(
            FirstRound,
            Enumerable.Range(1, FirstRound).Select(level => Placing(loader, level)).Distinct().Count()
        );
    }

    /// <summary>Where a level's footballers and goalkeeper stand, as one text.</summary>
    private static string Placing(LoadLevel loader, int level)
    {
        // Positions are read before the copy is destroyed, and the copy goes at once so that
        // levels do not pile up in the scene. Only standing places enter the text: two levels that
        // differ just in their walls count as the same layout. A level without a goalkeeper leaves
        // the part after the bar empty.
        var made = loader.GetLevel(level)!.Instantiate();
        var data = made.GetComponent<LevelData>()!;
        string placing = string.Join(";", data.npcDates.Select(npc => npc.Position)) + "|" + data.goalKeeper?.Position;
        made.DestroyNow();
        return placing;
    }
}
