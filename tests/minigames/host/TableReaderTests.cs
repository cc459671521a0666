/*
 * Parses small CSV texts through a loader for a test record type and checks which records come
 * out. Read loads a text into a new loader, swallows a FormatException and returns whatever list
 * the loader holds by then; Rows flattens that list to "id:length" pairs for the theory to
 * compare. The last test drives a loader directly, because it has to load one table twice.
 */
namespace Krin.MiniGames.Host.Tests;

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
    /// A blank or short row ends the reading: of "1,15", "4", "2,20" only 1:15 is kept. Column
    /// names match by case, so under "levelid" the LevelID stays 0 while 30 is still read.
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
    public void Rows_become_records_by_column_name(string table, string records) =>
        Assert.Equal(records, Rows(Read(table)));

    [Fact]
    public void Numbers_take_a_point_and_spaces_and_loads_append()
    {
        var reader = new RopeTables();
        var table = new TextAsset("LevelID,Speed,Name\n 7 ,1.5, far \n");
        reader.LoadCSVData(table);
        // The second load adds to the list instead of replacing it, so a table of one row gives
        // two records.
        reader.LoadCSVData(table);
        Assert.Equal(2, reader.CSVDataList.Count);
        var first = reader.CSVDataList[0];
        Assert.Equal((7, 1.5f, " far "), (first.LevelID, first.Speed, first.Name));
    }
}
