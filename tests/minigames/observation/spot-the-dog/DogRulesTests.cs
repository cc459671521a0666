/*
 * Checks the rules of the spot-the-dog game that need no played level: reading the level table,
 * the notifying value, number-to-breed conversion, the grid of cells and the random draws. Most
 * tests feed small handmade input and compare exact results, while one reads the game's own table
 * to compare its levels with each other. The draws need a level object whose scope holds the
 * seeds, so they have a class of their own on the engine's test base.
 */
using Krin.Content.SpotTheDog;
using Krin.Testing;
using RovOzodiDododared;
using xq;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>The level table, the observable values, the random draws and the grid, without a scene.</summary>
public sealed class DogRulesTests
{
    /// <summary>
    /// Names nine columns; a row goes on past them with one pair of cells for each round, the
    /// number of dogs and then the number of targets.
    /// </summary>
    private const string Header = "LevelIndex,a,b,c,d,Counter,RoundNum,NewType,NewDeformation";

    [Theory]
    [InlineData("\r")]
    [InlineData("\r\n")]
    [InlineData("\n")]
    public void The_table_reads_a_row_whatever_ends_its_lines(string end)
    {
        // In row 1 the sixth and seventh cells give Counter 10 and RoundNum 2, and the pairs from
        // the tenth cell on give rounds (5, 1) and (8, 1).
        var table = new TextAsset($"{Header}{end}1,0,0,0,1,10,2,,,5,1,8,1,{end}2,0,0,0,1,9,1,,,4,1{end}");
        Assert.True(CSVDataRule.ReadTextAsset(table, 1, out var level));
        Assert.Equal((1, 10, 2), (level.LevelIndex, level.Counter, level.RoundNum));
        Assert.Equal([(5, 1), (8, 1)], level.RoundDatas.Select(round => (round.DogNumber, round.TargetDogNumRequire)));
        Assert.True(CSVDataRule.ReadTextAsset(table, 2, out var second));
        Assert.Equal(9, second.Counter);
    }

    [Fact]
    public void Quotes_and_spaces_in_a_row_are_passed_over()
    {
        // Spaces go even from inside a cell, so the quoted 1 2 reads as 12.
        var table = new TextAsset($"{Header}\r1,0,0,0,1,\"1 2\",1,,,\"6\", 1 \r");
        Assert.True(CSVDataRule.ReadTextAsset(table, 1, out var level));
        Assert.Equal(12, level.Counter);
        Assert.Equal(6, level.RoundDatas[0].DogNumber);
    }

    /// <summary>
    /// Row 2 is missing, 0 selects the table whose Counter is a word, and row 1 is short: it
    /// announces two rounds but holds one pair.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_missing_short_or_broken_row_is_refused(int row)
    {
        var table = new TextAsset($"{Header}\r1,0,0,0,1,10,2,,,5,1\r");
        var broken = new TextAsset($"{Header}\r1,0,0,0,1,ten,1,,,5,1\r");
        Assert.False(CSVDataRule.ReadTextAsset(row == 0 ? broken : table, Math.Max(row, 1), out var level));
        Assert.Empty(level.RoundDatas);
    }

    /// <summary>
    /// Every scroll level plays alike, whatever its row says; so the game ends on a timed level that asks more than
    /// any before it: as many rounds at least, no more time, and more look-alikes of the dogs to be found.
    /// </summary>
    [Fact]
    public void The_last_level_is_the_hardest_timed_level_not_a_scroll_level_again()
    {
        var table = (TextAsset)SpotTheDogContent.Assets().Single(asset => asset.Path == GetABPath.GetCSVPath()).Asset;
        int last = RovOzodiDododaredEnter.Levels;
        Assert.True(last % 4 != 0, $"the last level, {last}, is a scroll level and plays as level 8 does");
        var timed = Enumerable
            .Range(1, last)
            .Where(number => number % 4 != 0)
            .Select(number =>
                CSVDataRule.ReadTextAsset(table, number, out var row)
                    ? row
                    : throw new Xunit.Sdk.XunitException($"row {number} does not read")
            )
            .ToList();
        // Adds up the targets of all rounds, so rounds (5, 1) and (8, 1) count 2.
        static int LookAlikes(LevelData row) => row.RoundDatas.Sum(round => round.TargetDogNumRequire);
        var final = timed[^1];
        // The last level may tie on rounds and time but must ask for strictly more targets than
        // each earlier timed level.
        foreach (var before in timed[..^1])
            Assert.True(
                final.RoundNum >= before.RoundNum
                    && final.Counter <= before.Counter
                    && LookAlikes(final) > LookAlikes(before),
                $"level {before.LevelIndex} asks as much as the last"
            );
    }

    [Fact]
    public void A_compared_value_tells_its_listeners_in_order()
    {
        var calls = new List<string>();
        var value = new BindablePropertyCompare<int>(0);
        value.OnValueIncrease += v => calls.Add($"up {v}");
        value.OnValueDecrease += v => calls.Add($"down {v}");
        value.OnValueChanged += v => calls.Add($"changed {v}");
        value.OnValueEqual += v => calls.Add($"equal {v}");
        value.Value = 3;
        value.Value = 3;
        value.Value = 2;
        // A change tells its direction first, then changed, then equal; setting the same value
        // again tells equal alone.
        Assert.Equal(["up 3", "changed 3", "equal 3", "equal 3", "down 2", "changed 2", "equal 2"], calls);
        // Reset tells nobody and drops the listeners, so setting 5 afterwards adds no call to the
        // seven.
        value.Reset(0);
        value.Value = 5;
        Assert.Equal(7, calls.Count);
    }

    [Fact]
    public void A_breed_number_outside_the_breeds_is_an_argument_error()
    {
        // The number 5 is itself a defined member, named invalid, so it converts; 6 is the first
        // number past the enum.
        Assert.Equal(DogType.invalid, 5.ParseTEnum<DogType>());
        Assert.Throws<ArgumentException>(() => 6.ParseTEnum<DogType>());
    }

    [Fact]
    public void Cells_run_column_by_column_from_the_top_left_over_nine_tenths_of_the_box()
    {
        // Nine tenths of 10 by 6 is 9 by 5.4, so a cell is 3 wide and 1.8 high. The column centres
        // are -3, 0 and 3 and the rows 1.8, 0 and -1.8; indexes 0 to 2 run down the first column.
        var cells = DogGrid.Cells(new Vector2(10, 6), Vector2.Zero, Vector3.One, 3, 3);
        Assert.Equal([-3f, 0f, 3f], cells.Where((_, index) => index % 3 == 0).Select(cell => MathF.Round(cell.X, 4)));
        Assert.Equal(1.8f, cells[0].Y, 4);
        Assert.Equal(-1.8f, cells[2].Y, 4);
        Assert.Equal(cells[0].Y, cells[3].Y);
    }
}

/// <summary>The random draws of a level's parts, from the seeds of the opening that holds them.</summary>
public sealed class DogDrawsTests : EngineTest
{
    [Fact]
    public void Draws_repeat_for_the_same_clock_yet_differ_within_one_tick_and_ranges_hold()
    {
        var level = new SceneObject("Level");
        var helper = level.AddComponent<Draws>();
        // Holds a new play whose clock stands still at 1234, which starts the sequence of seeds
        // over. Differences between draws can then come only from their place in that sequence.
        void OpenAtOneTick() =>
            level
                .ScopeOf()
                .Hold(
                    new DogPlay
                    {
                        MainEventSystem = new TypeEventSystem(new xq.EventBus()),
                        NextSeed = Extension01.Sequenced(() => 1234),
                    }
                );
        OpenAtOneTick();
        var first = Enumerable.Range(0, 40).Select(_ => helper.RandomNumber(0, 35)).ToList();
        OpenAtOneTick();
        Assert.Equal(first, Enumerable.Range(0, 40).Select(_ => helper.RandomNumber(0, 35)));
        Assert.True(first.Distinct().Count() > 10, "The draws of one tick are one dog after another.");
        Assert.Equal([0, 1, 2, 3, 4], helper.RandomUnrepeatNumbers(0, 5, 5)!.Order());
        // Six different numbers cannot come from the five in the range, so the answer is null.
        Assert.Null(helper.RandomUnrepeatNumbers(0, 5, 6));
        Assert.Equal(3, helper.RandomNumber(3, 4));
        // Despite the name, numbers repeat when the range is smaller than the count: three draws
        // from a range holding only 0.
        Assert.Equal([0, 0, 0], helper.GetRandomNumbersWithNoRepeat(3, 0, 1));
        Assert.NotEqual(7, helper.RandomNumberNotEqual(7, 9, 7));
    }

    private sealed class Draws : Component, ExtensionToolRandom;
}
