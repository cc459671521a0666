/*
 * Checks how text is cut into lines, a line into cells and a whole table into names and rows,
 * under several dialects. Results are joined with a bar, so that one string shows where each cut
 * fell.
 */
namespace Krin.Engine.Tests;

public sealed class CsvReaderTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory names a dialect and looks it up here.
    /// </summary>
    private static readonly Dictionary<string, CsvDialect> Dialects = new()
    {
        ["plain"] = CsvDialect.Plain,
        ["kept"] = CsvDialect.KeptQuotes,
        ["doubled"] = CsvDialect.DoubledQuotes,
        ["doubled;trim"] = CsvDialect.DoubledQuotes with { Separator = ';', Trim = true },
    };

    /// <summary>
    /// Plain treats quotes as text. Kept drops an empty last cell, leaves doubled quotes as they
    /// are and stops at a carriage return. Doubled turns two quotes into one and gives an unclosed
    /// cell a line end, which trimming takes off again. With trimming, a space before the quote
    /// makes the cell an unquoted one, so its separator still cuts.
    /// </summary>
    [Theory]
    [InlineData("plain", "a,,b,", "a||b|")]
    [InlineData("plain", "\"a,b\"", "\"a|b\"")]
    [InlineData("plain", "", "")]
    [InlineData("plain", "a\r", "a\r")]
    [InlineData("kept", "\"a,b\",c", "a,b|c")]
    [InlineData("kept", "a,", "a")]
    [InlineData("kept", "\"x\"\"y\"", "x\"\"y")]
    [InlineData("kept", " a b ,\"\"", " a b |\"\"")]
    [InlineData("kept", "\"a\"b,c", "a|b|c")]
    [InlineData("kept", "a\r,b", "a")]
    [InlineData("doubled", "\"a,b\",\"x\"\"y\",", "a,b|x\"y|")]
    [InlineData("doubled", "\"open, still", "open, still\r\n")]
    [InlineData("doubled", "\"", "")]
    [InlineData("doubled", "", "")]
    [InlineData("doubled", "a\"b,\"c\"", "a\"b|c")]
    [InlineData("doubled;trim", " \"a;b\" ; c ;", "\"a|b\"|c|")]
    [InlineData("doubled;trim", "\"a;b\";\"open ", "a;b|open")]
    public void A_line_reads_into_the_cells_of_its_dialect(string dialect, string line, string cells) =>
        Assert.Equal(cells, string.Join('|', CsvReader.Cells(line, Dialects[dialect])));

    [Fact]
    public void A_stray_quote_in_a_doubled_cell_is_reported_with_the_dialects_reason()
    {
        // ToList reads the cells to the end inside the assertion, so the exception is caught even
        // if they are produced lazily.
        var broken = Assert.Throws<FormatException>(() =>
            CsvReader.Cells("\"ab\"c,d", CsvDialect.DoubledQuotes with { BadQuote = "bad quote" }).ToList()
        );
        Assert.Equal("bad quote", broken.Message);
        Assert.Equal(
            CsvDialect.DefaultBadQuote,
            Assert
                .Throws<FormatException>(() => CsvReader.Cells("\"a\"\"b\"x", CsvDialect.DoubledQuotes).ToList())
                .Message
        );
    }

    [Theory]
    [InlineData("\uFEFFh\r\na\nb\rc\r\n", "h|a|b|c")]
    [InlineData("h\n\nb", "h||b")]
    [InlineData("", "")]
    public void A_text_reads_into_its_lines_whatever_their_ends_without_its_byte_order_mark(
        string text,
        string lines
    ) => Assert.Equal(lines, string.Join('|', CsvReader.Lines(text)));

    /// <summary>
    /// The first line's end sets the end for the whole text; other line ends stay inside the lines.
    /// A final end leaves an empty last line here, unlike above.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFh\r\na\nb\r\n", "h|a\nb|")]
    [InlineData("h\na\rb\n", "h|a\rb|")]
    [InlineData("h", "h")]
    public void A_text_with_its_own_line_end_reads_into_lines_at_that_end_only(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', CsvReader.Lines(text, new CsvDialect(OwnLineEnd: true))));

    [Theory]
    [InlineData(false, "id,name|1,a")]
    [InlineData(true, "id,name\r|1,a\r")]
    public void A_table_takes_its_names_from_their_line_and_passes_over_rows_of_another_width(
        bool feedsOnly,
        string expected
    )
    {
        // Lines count from zero, so the note is passed over. The rows of one and three cells don't
        // match the two names. In the second case the carriage returns stay in the last cells.
        var (columns, rows) = CsvReader.Table(
            "note\r\nid,name\r\n1,a\r\n2\r\n3,b,extra\r\n",
            namesLine: 1,
            feedsOnly ? CsvDialect.AsWritten : CsvDialect.Plain
        );
        Assert.Equal(
            expected,
            string.Join('|', [string.Join(',', columns), .. rows.Select(row => string.Join(',', row))])
        );
        var (none, noRows) = CsvReader.Table("note only", namesLine: 1, CsvDialect.Plain);
        Assert.Equal(0, none.Length + noRows.Count);
    }
}
