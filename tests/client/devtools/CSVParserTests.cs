using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class CSVParserTests : EngineTest
{
    private const string Table = "{meta}version,2\n{name}id,hp,name\n1,40,Goblin\r\n\n2,90,Troll,extra\n";

    [Fact]
    public void RowsCountFromAfterTheHeaderLinesAndReadByColumnName()
    {
        var file = CSVParser.LoadFileData(Table)!;
        Assert.Equal((2, 2), (file.bias, file.MaxRecord()));
        Assert.Equal(["id", "hp", "name"], file.colName);
        Assert.Equal(("1", "Goblin"), (file.GetRecord(0)!["id"], file.GetRecord(0)!["name"]));
        Assert.Equal(4, Assert.Single(file.GetRecord("name", "Troll")).idx);
        Assert.Null(file.GetRecord(file.MaxRecord()));
        Assert.Contains(Logged, entry => entry.Message == "最大行数:2,行数越界:3");
        Assert.Contains(Logged, entry => entry.Message == "添加第3列失败，超出最大列:3");
    }

    [Fact]
    public void ASavedTableReadsBackTheSame()
    {
        var file = CSVParser.LoadFileData(Table)!;
        var path = Path.Join(Folder, "monsters.csv");
        Assert.True(CSVParser.Save(path, file, "utf-8"));
        var again = CSVParser.Load(path, "utf-8")!;
        Assert.Equal(file.MaxRecord(), again.MaxRecord());
        Assert.Equal("Troll", again.GetRecord(1)!["name"]);
        Assert.Null(CSVParser.Load(Path.Join(Folder, "missing.csv"), "utf-8"));
    }
}
