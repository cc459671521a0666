/*
 * Checks the level table in LevelData from two sides. One test compares the generated rows with
 * what LevelGenerator returns now, so a change to either alone fails there. The others read the
 * table level by level, or pooled over a span of levels, and hold it to fixed lengths, ranges,
 * counts and shares. The tests only read static data and share no changing state, so they can run
 * in any order.
 */
using CardLanes;
using Krin.Content.StormTheTowers;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The 48 levels against the rules that the written and the generated rows must both keep.</summary>
public sealed class LevelTableTests
{
    private static readonly int[] Intervals = [1, 2, 3, 5, 10, 12, 15, 20, 25, 30];
    /// <summary>
    /// Level numbers start at 1, as WavesOf and CardsOf take them, while dataList is indexed from
    /// 0: level 48 is dataList[47].
    /// </summary>
    private static readonly IEnumerable<int> All = Enumerable.Range(1, LevelData.Count);

    [Fact]
    public void The_generated_levels_are_what_the_generator_writes()
    {
        // Both sides are projected to plain tuples because their members have different names;
        // tuples compare by position, so the order of fields and of entries both count.
        foreach (var (level, waves) in LevelGenerator.Waves())
            Assert.Equal(
                waves.Select(w => (w.Interval, w.Kind, w.Count, w.OneUp, w.TwoUp)),
                LevelData.WavesOf(level).Select(w => (w.interval_time, w.typess, w.num, w.oneup, w.twoup))
            );
        foreach (var (level, cards) in LevelGenerator.Cards())
            Assert.Equal(cards, LevelData.CardsOf(level));
        // The loops above would pass on an empty result. These counts make written and generated
        // levels add up to 48 for waves and cards separately.
        Assert.Equal(48 - LevelGenerator.WrittenWaves.Length, LevelGenerator.Waves().Count);
        Assert.Equal(48 - LevelGenerator.WrittenCards.Length, LevelGenerator.Cards().Count);
    }

    [Fact]
    public void Rows_have_their_numbers_looks_hands_and_towers()
    {
        Assert.Equal(48, LevelData.dataList.Count);
        foreach (var (index, row) in LevelData.dataList.Index())
        {
            Assert.Equal(index + 1, row.levelID);
            // The look cycles through 0, 1, 2: levels 1 and 4 get 0, level 48 gets 47 % 3 = 2.
            Assert.Equal(index % 3, row.changjID);
            Assert.Equal((5, 3.0f), (row.maxCard, row.card_speed));
            Assert.InRange(row.pao1arr.Length, 1, 3);
            Assert.All(row.pao1arr.Concat(row.pao2arr), hp => Assert.InRange(hp, 5, 100));
            // Both sides have equal towers except on level 4, where one side mirrors the other:
            // 15, 10 against 10, 15.
            if (row.levelID == 4)
                Assert.Equal(row.pao1arr.Reverse(), row.pao2arr);
            else
                Assert.Equal(row.pao1arr, row.pao2arr);
        }
        Assert.Equal([30, 30, 50], LevelData.dataList[47].pao1arr);
        Assert.Equal([15, 10], LevelData.dataList[3].pao1arr);
        Assert.Equal([10, 15], LevelData.dataList[3].pao2arr);
    }

    [Fact]
    public void Every_wave_entry_keeps_the_entry_rules()
    {
        var entries = All.SelectMany(LevelData.WavesOf).ToList();
        // Twelve levels of 8 entries and 36 of 16 give 96 + 576 = 672, so changing a wave list's
        // length changes this total too.
        Assert.Equal(672, entries.Count);
        foreach (var entry in entries)
        {
            Assert.Equal(LevelGenerator.CountOf(entry.typess), entry.num);
            Assert.InRange(entry.typess, 0, 6);
            Assert.Equal(0, entry.dengji);
            Assert.Contains(entry.interval_time, Intervals);
            Assert.InRange(entry.oneup, 1, 6);
            Assert.InRange(entry.twoup, 2, 9);
        }
        // Exactly 448 of the 672 entries wait 10; 672 divides by 3, so the integer division loses
        // nothing.
        Assert.Equal(entries.Count * 2 / 3, entries.Count(entry => entry.interval_time == 10));
        var pairs = entries.GroupBy(entry => (entry.oneup, entry.twoup)).OrderByDescending(pair => pair.Count());
        Assert.Equal((2, 5), pairs.First().Key);
    }

    [Fact]
    public void Wave_lists_have_their_lengths_starts_and_pass_times()
    {
        foreach (int level in All)
        {
            var waves = LevelData.WavesOf(level);
            Assert.Equal(level <= 12 ? 8 : 16, waves.Length);
            Assert.InRange(waves.Sum(entry => entry.interval_time), 71, 178);
            Assert.Contains(waves[0].interval_time, new[] { 1, 2, 3, 5 });
        }
        // The other eight levels start at 2, 3 or 5, the only other values the loop lets through.
        Assert.Equal(40, All.Count(level => LevelData.WavesOf(level)[0].interval_time == 1));
    }

    [Fact]
    public void Kinds_enter_in_order_and_spells_grow_in_share()
    {
        (int Kind, int From)[] entering = [(0, 1), (1, 3), (2, 4), (3, 8), (5, 16), (6, 16), (4, 20)];
        // Equality pins both ends: no earlier level has the kind, and this one does. Kind 4 comes
        // last, after 5 and 6.
        foreach (var (kind, from) in entering)
        {
            int first = All.First(level => LevelData.WavesOf(level).Any(entry => entry.typess == kind));
            Assert.Equal(from, first);
        }
        // Both bounds are inclusive, hence the + 1: 13 to 24 is twelve levels. Each span compared
        // below has 12 × 16 = 192 entries, so comparing counts compares shares, and 7 to 29 keeps
        // the middle strictly between 6 and 30.
        int Spells(int from, int to) =>
            Enumerable.Range(from, to - from + 1).SelectMany(LevelData.WavesOf).Count(entry => entry.typess >= 4);
        Assert.Equal(6, Spells(13, 24));
        Assert.InRange(Spells(25, 36), 7, 29);
        Assert.Equal(30, Spells(37, 48));
    }

    [Fact]
    public void Card_sequences_have_their_lengths_spells_and_mix()
    {
        foreach (int level in All)
        {
            var cards = LevelData.CardsOf(level);
            Assert.Equal(LevelGenerator.CardCountOf(level), cards.Length);
            Assert.All(cards, card => Assert.InRange(card, 0, 7));
            // From level 6 on, each of the kinds 4, 5 and 6 comes exactly once; a missing or a
            // repeated one fails.
            if (level >= 6)
                foreach (int spell in new[] { 4, 5, 6 })
                    Assert.Single(cards, card => card == spell);
        }
        // The second argument is a count, so this covers levels 16 to 48. Their cards are pooled,
        // so a single level may stray from the shares and a longer sequence weighs more.
        var late = Enumerable.Range(16, 33).SelectMany(LevelData.CardsOf).ToList();
        double Share(params int[] kinds) => late.Count(kinds.Contains) / (double)late.Count;
        Assert.InRange(Share(0), 0.25, 0.31);
        Assert.InRange(Share(7), 0.25, 0.31);
        Assert.InRange(Share(1), 0.15, 0.21);
        Assert.InRange(Share(2), 0.08, 0.12);
        Assert.InRange(Share(3), 0.08, 0.12);
    }

    /// <summary>
    /// An upgrade takes only near the player's own units and a spell only where an enemy stands, so a player who has
    /// just lost every unit can do nothing with them. In the sequences that are not written out, no more than two such
    /// cards come in a row, so the next unit card is never more than two refills away, and every opening hand holds
    /// one. (Level 24 once brought six in a row, and its hand held four upgrades and a fireball.)
    /// </summary>
    [Fact]
    public void A_unit_card_is_never_more_than_two_refills_away()
    {
        foreach (int level in LevelGenerator.Cards().Keys)
        {
            var cards = LevelData.CardsOf(level);
            int run = 0;
            foreach (var (index, card) in cards.Index())
            {
                run = card > PlayerScr.Long ? run + 1 : 0;
                // The message gives the run's first card counted from 1: a run of 3 ending at
                // index 6 began at index 4, which is card 6 - 3 + 2 = 5.
                Assert.True(
                    run <= LevelGenerator.MostNeedingCardsInARow,
                    $"level {level}: {run} cards from card {index - run + 2} on need something on the board"
                );
            }
            // At least one of the first three cards is a unit and none is of kinds 4 to 6, though
            // kind 7 may be among them.
            Assert.Contains(cards.Take(3), card => card <= PlayerScr.Long);
            Assert.DoesNotContain(cards.Take(3), card => card is >= 4 and <= 6);
        }
    }

    [Fact]
    public void Tutorial_levels_open_with_their_hinted_card_third()
    {
        // Index 2 is the third card. A generated sequence may not have kinds 4 to 6 there, so
        // levels 3 to 5 have to stay among the written ones.
        foreach (var (level, hinted) in new[] { (3, 4), (4, 5), (5, 6) })
            Assert.Equal(hinted, LevelData.CardsOf(level)[2]);
        Assert.Contains(0, LevelData.CardsOf(1).Take(3));
    }
}
