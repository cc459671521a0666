/*
 * Checks how comma-separated text becomes RopeLevel records through RopeTables, which adds nothing
 * to the loader it derives from. The header names the fields to fill, and the rows after it become
 * records in CSVDataList. A damaged row throws a FormatException, which is looked at from two
 * sides: Read swallows it to see which records were kept, while the test of damaged rows checks
 * its message.
 */
using xq;

namespace DezeveRera.RuvG.Tests;

public sealed class RopeLevel
{
    public int LevelID;
    public int TotalRopeLength;
    public float Speed;
    public string Name = "";
}

public sealed class RopeTables : CSVDataLoader<RopeLevel>;

/// <summary>The comma-separated tables that many games read their levels from.</summary>
public sealed class TableReaderTests : EngineTest
{
    /// <summary>
    /// Records made before the damaged row stay in the list, so a result such as "1:15" shows where
    /// the reading stopped.
    /// </summary>
    private static List<RopeLevel> Read(string text)
    {
        var reader = new RopeTables();
        try
        {
            reader.LoadCSVData(new TextAsset(text));
        }
        catch (FormatException) { }
        return reader.CSVDataList;
    }

    private static string Rows(List<RopeLevel> levels) =>
        string.Join(' ', levels.Select(level => $"{level.LevelID}:{level.TotalRopeLength}"));

    /// <summary>
    /// A cell beyond the header is ignored (3,25,99 gives 3:25), a short or blank row ends the
    /// reading so that 2,20 is lost, and a column name in another case leaves its field at 0.
    /// </summary>
    [Theory]
    [InlineData("LevelID,TotalRopeLength\r\n1,15\r\n2,20\r\n", "1:15 2:20")]
    [InlineData("LevelID,TotalRopeLength\n1,15\n2,20\n", "1:15 2:20")]
    [InlineData("LevelID,TotalRopeLength\r1,15\r2,20", "1:15 2:20")]
    [InlineData("LevelID,TotalRopeLength\n3,25,99\n", "3:25")]
    [InlineData("LevelID,TotalRopeLength\n1,15\n4\n2,20\n", "1:15")]
    [InlineData("LevelID,TotalRopeLength\n1,15\n\n2,20\n", "1:15")]
    [InlineData("LevelID,Extra,TotalRopeLength\n5,x,30\n", "5:30")]
    [InlineData("levelid,TotalRopeLength\n5,30\n", "0:30")]
    [InlineData("LevelID,TotalRopeLength\n1,x\n", "")]
    [InlineData("LevelID,TotalRopeLength", "")]
    [InlineData("LevelID,Name,TotalRopeLength\n6,\"far, \"\"high\"\"\",35\n", "6:35")]
    public void Rows_become_records_by_column_name(string table, string records) =>
        Assert.Equal(records, Rows(Read(table)));

    [Fact]
    public void Numbers_take_a_point_and_spaces_and_loads_append()
    {
        var reader = new RopeTables();
        var table = new TextAsset("LevelID,Speed,Name\n 7 ,1.5, far \n");
        reader.LoadCSVData(table);
        // The second load adds to the list instead of replacing it, hence two records from a table
        // of one row.
        reader.LoadCSVData(table);
        Assert.Equal(2, reader.CSVDataList.Count);
        var first = reader.CSVDataList[0];
        // Spaces round the 7 do not hinder the number, but those round the name are kept as part
        // of the text.
        Assert.Equal((7, 1.5f, " far "), (first.LevelID, first.Speed, first.Name));
    }

    /// <summary>
    /// The header counts as row 1, so the lone 4 that follows 1,15 is in row 3.
    /// </summary>
    [Theory]
    [InlineData("LevelID,TotalRopeLength\n1,15\n4\n", "Row 3, '4', has fewer than 2 values.")]
    [InlineData("LevelID,TotalRopeLength\n1,x\n", "Row 2, column TotalRopeLength: 'x' is not a whole number.")]
    [InlineData("LevelID,Speed\n1,fast\n", "Row 2, column Speed: 'fast' is not a number.")]
    [InlineData("LevelID,Name\n1,\"a\"b\"\n", "Row 2, '1,\"a\"b\"': A quote inside a quoted cell")]
    public void A_damaged_row_says_which_and_why(string table, string reason)
    {
        var broken = Assert.Throws<FormatException>(() => new RopeTables().LoadCSVData(new TextAsset(table)));
        Assert.StartsWith(reason, broken.Message);
    }

    [Fact]
    public void A_quoted_cell_keeps_its_commas_and_quotes()
    {
        var reader = new RopeTables();
        reader.LoadCSVData(new TextAsset("LevelID,Name\n8,\"north, \"\"old\"\" gate\"\n"));
        Assert.Equal("north, \"old\" gate", reader.CSVDataList.Single().Name);
    }
}
