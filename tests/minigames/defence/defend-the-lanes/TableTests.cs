/*
 * Feeds short CSV texts to CsvTable.Parse and checks the typed rows that ConfigTables makes of
 * them. In these texts the first line is passed over, the second names the columns and the rest
 * are data.
 */
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class TableTests
{
    [Fact]
    public void Rows_are_the_lines_after_the_names_that_have_as_many_fields_as_names()
    {
        // The first line has five fields, as many as there are names, and is still left out
        // because it stands before them. Row b has six fields and is dropped, which leaves the
        // prices 4 and 2.
        var table = CsvTable.Parse(
            "1,NormalBlock,9,9,9\r\nnote,type,hp,attack,price\r\na,IronBlock,120,0,4\r\nb,IronBlock,1,2,3,4\r\nc,NormalBlock,60,0,2\r\n"
        );

        var blocks = ConfigTables.Blocks(table);

        Assert.Equal([RoadBlockType.IronBlock, RoadBlockType.NormalBlock], blocks.Select(block => block.type));
        Assert.Equal([4, 2], blocks.Select(block => block.price));
    }

    [Fact]
    public void A_level_table_fills_only_its_two_columns()
    {
        var levels = ConfigTables.Levels(CsvTable.Parse("levels\nnote,LevelIndex,dropCoin\n1,2,1.5\r\n2,1,0.25\r\n"));

        Assert.Equal([2, 1], levels.Select(level => level.LevelIndex));
        Assert.Equal([1.5f, 0.25f], levels.Select(level => level.dropCoin));
        Assert.All(levels, level => Assert.Equal((0, 0f, 0f), (level.MapIndex, level.priceMg, level.ItemMg)));
    }

    [Theory]
    [InlineData("n,Wizard,1,1,1,1,1,1,1")]
    [InlineData("n,Melee,many,1,1,1,1,1,1")]
    public void A_field_that_does_not_parse_fails_the_table(string row) =>
        Assert.ThrowsAny<FormatException>(() =>
            ConfigTables.Enemies(
                CsvTable.Parse(
                    $"enemies\nnote,type,hp,attackSpeed,price,drop,attack,searchRange,enemySearchRange\n{row}\n"
                )
            )
        );
}
