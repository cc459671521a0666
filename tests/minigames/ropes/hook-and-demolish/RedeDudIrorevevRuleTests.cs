/*
 * Checks the game's rules on small hand-built objects, with no level template loaded. The CSV
 * tests parse single lines or pass temporary files through CSVManager, deleting them even on
 * failure. The building tests use two helpers, Building and Group, that attach a chosen number of
 * pieces; each test then sets counts or flags, steps the engine and reads the outcome. Most
 * thresholds are tested on both sides, so a change of rounding shows up.
 */
using RedeDudIrorevev;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The game's CSV dialect, and how the building counts its pieces, batches their breaks and collapses groups.</summary>
public sealed class RedeDudIrorevevRuleTests : EngineTest
{
    /// <summary>
    /// A trailing comma yields an empty last field, and an empty line yields one empty field. A
    /// quote inside a field that did not start with one is plain text. A quoted field left open
    /// keeps its text and gains a line end.
    /// </summary>
    [Theory]
    [InlineData("a,", new[] { "a", "" })]
    [InlineData("\"x,y\",z", new[] { "x,y", "z" })]
    [InlineData("\"a\"\"b\"", new[] { "a\"b" })]
    [InlineData("a\"b,c", new[] { "a\"b", "c" })]
    [InlineData("\"open", new[] { "open\r\n" })]
    [InlineData("", new[] { "" })]
    public void A_line_parses_into_its_fields(string line, string[] fields) =>
        Assert.Equal(fields, CSVManager.ParseLine(line));

    [Fact]
    public void A_quote_that_neither_doubles_nor_ends_the_field_fails()
    {
        // After the quote that follows a, the parser accepts a second quote, a comma or the end of
        // the line; the b is none of these.
        var failure = Assert.Throws<FormatException>(() => CSVManager.ParseLine("\"a\"b"));
        Assert.Equal(CSVManager.BadQuote, failure.Message);
    }

    /// <summary>
    /// Quotes without a comma can stay as they are, because ParseLine takes them literally unless
    /// they open the field. Once the field is wrapped, the inner ones must be doubled.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"", "say \"hi\"")]
    [InlineData("a,\"b\"", "\"a,\"\"b\"\"\"")]
    public void Only_a_field_with_a_comma_is_quoted(string field, string written) =>
        Assert.Equal(written, CSVManager.GetCSVFormat(field));

    [Fact]
    public void Rows_written_read_back_the_same()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Covers a comma, inner quotes and an empty first field, the cases where writing and
            // parsing could disagree.
            List<List<string>> rows =
            [
                ["a,b", "say \"hi\""],
                ["", "c"],
            ];
            CSVManager.Write(path, System.Text.Encoding.UTF8, rows);
            Assert.Equal(rows, CSVManager.Read(path, System.Text.Encoding.UTF8));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A table reads into its rows however its lines end and whether or not a byte-order mark comes first; where its
    /// lines end at a carriage return and line feed, a line feed inside a cell stays in the cell.
    /// </summary>
    [Theory]
    [InlineData("h,i\r\na,\"b,c\"\r\n", "h,i|a,b,c")]
    [InlineData("h,i\na,\"b,c\"\n", "h,i|a,b,c")]
    [InlineData("\uFEFFh,i\na,b", "h,i|a,b")]
    [InlineData("\uFEFF\uFEFFh,i\r\na,b\r\n", "h,i|a,b")]
    [InlineData("h,x\ny\r\na,b\r\n", "h,x\ny|a,b")]
    public void A_table_reads_into_its_rows_whatever_its_line_ends_and_mark(string text, string rows)
    {
        var path = Path.GetTempFileName();
        try
        {
            // The encoder adds no mark of its own, so the file holds exactly the marks in the
            // test's text, including the case with two.
            File.WriteAllText(path, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            var read = CSVManager.Read(path, System.Text.Encoding.UTF8);
            Assert.Equal(rows, string.Join('|', read.Select(row => string.Join(',', row))));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A thirtieth of 600 is 20, but a thirtieth of 90 is only 3 and the batch is still 10, so
    /// small buildings have a minimum.
    /// </summary>
    [Theory]
    [InlineData(90, 10)]
    [InlineData(600, 20)]
    public void Queued_pieces_break_in_batches_of_a_thirtieth(int pieces, int batch)
    {
        var building = Building(pieces, out _);
        // Queues five pieces more than one batch, so the five left after a single step show that
        // exactly one batch was taken.
        foreach (var piece in building.GetComponentsInChildren<Debris>().Take(batch + 5))
            piece.Break(Vector3.Zero, Debris.ByHook);
        Step(1);
        Assert.Equal(batch, building.breakNumberOnce);
        Assert.Equal(5, building.willBreakDebris.Count);
    }

    /// <summary>
    /// Exactly half is not enough: 5 of 10 does not start the countdown and 6 does. With 11 pieces,
    /// 5 is below half and 6 above.
    /// </summary>
    [Theory]
    [InlineData(11, 5, false)]
    [InlineData(11, 6, true)]
    [InlineData(10, 5, false)]
    [InlineData(10, 6, true)]
    public void The_winning_countdown_starts_past_half_of_the_pieces(int pieces, int broken, bool starts)
    {
        var level = new SceneObject("Level");
        var manager = level.AddComponent<GameManager>();
        Building(pieces, out var builder).Transform.SetParent(level.Transform);
        var entry = RedeDudIrorevevEnter.Instance;
        Demolition.Of(entry, entry.Context, level.AddComponent<LevelEnter>());
        Step(1);
        // Sets the count directly, so no piece has to be broken to reach it.
        builder.completeNumber = broken;
        Step(1);
        Assert.Equal(starts, manager.hadStartGoSuccess);
    }

    /// <summary>
    /// The cases agree with half the pieces rounded down: 1 of 3 and 2 of 4 are enough, 1 of 4 is
    /// not, and a group without pieces collapses at once.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, true)]
    [InlineData(0, 0, true)]
    public void A_group_collapses_when_enough_of_its_pieces_have_broken_off(int pieces, int broken, bool collapses)
    {
        var group = Group(pieces, broken);
        Step(1);
        Assert.Equal(collapses, group.hadBreak);
    }

    /// <summary>
    /// More than half is needed, so 1 of 2 fails while 2 of 3 passes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 1, false)]
    public void A_group_collapses_when_most_of_its_neighbours_have(int neighbours, int collapsed, bool collapses)
    {
        // Four whole pieces keep the group from collapsing on its own account, leaving its
        // neighbours as the only cause. The neighbours are built alike, so the ones meant to stand
        // do.
        var group = Group(4, 0);
        foreach (var index in Enumerable.Range(0, neighbours))
        {
            var near = Group(4, 0);
            near.hadBreak = index < collapsed;
            group.nearDebris.Add(near);
        }
        Step(1);
        Assert.Equal(collapses, group.hadBreak);
    }

    private static BuilderBroken Building(int pieces, out Builder builder)
    {
        var building = new SceneObject("Build_Debris");
        builder = building.AddComponent<Builder>();
        // The builder and its breaker refer to each other, so both links are set here. The zero
        // interval lets a batch break in the first step.
        var broken = building.AddComponent(new BuilderBroken { builder = builder, breakInterTime = 0 });
        builder.builderBroken = broken;
        for (var i = 0; i < pieces; i++)
        {
            var piece = new SceneObject("Piece", building.Transform);
            piece.Transform.LocalPosition = new Vector3(i * 2, 0, 0);
            piece.AddComponent(new Debris { builder = builder });
        }
        return broken;
    }

    private static BigDebris Group(int pieces, int broken)
    {
        var group = new SceneObject("Group").AddComponent<BigDebris>();
        for (var i = 0; i < pieces; i++)
            new SceneObject("Piece", group.Transform).AddComponent(new Debris { hadBreak = i < broken });
        // Called once all the pieces are attached and marked, so the group is never set up without
        // them.
        group.Init();
        return group;
    }
}
