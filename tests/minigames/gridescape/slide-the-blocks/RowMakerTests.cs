/*
 * Checks RowMaker over many random rows and runs. Each test keeps one maker for its whole loop, so
 * successive calls draw on from the same random stream. Rows from CreateBlockLine are judged by
 * the cells their blocks cover, runs from GetBlocksType by the sum of their types. The two count
 * differently: a block's blockType is its width in cells, while GetBlocksType returns widths less
 * one.
 */
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>The random rows: always a gap, blocks of the board's widths, at most one rainbow block.</summary>
public sealed class RowMakerTests
{
    private const int Pictures = 7;

    [Theory]
    [InlineData(8, 4)]
    [InlineData(10, 5)]
    public void EveryRowLeavesACellEmptyAndUsesTheBoardsWidths(int width, int widest)
    {
        var maker = new RowMaker(new RandomStream(5), Pictures);
        for (int row = 0; row < 500; row++)
        {
            var blocks = maker.CreateBlockLine(width, rainbowPro: 50);
            var cells = blocks.SelectMany(block => Enumerable.Range(block.X, block.blockType)).ToList();

            Assert.Equal(cells.Count, cells.Distinct().Count());
            Assert.All(cells, cell => Assert.InRange(cell, 0, width - 1));
            // With the cells distinct and inside the row, a count below the width proves a gap: at
            // width 8, at most 7 are filled.
            Assert.InRange(cells.Count, 1, width - 1);
            Assert.All(blocks, block => Assert.InRange(block.blockType, 1, widest));
            Assert.True(blocks.Count(block => block.BlockSpecial) <= 1);
            Assert.All(
                blocks.Where(block => !block.BlockSpecial),
                block => Assert.NotEqual(BoardBlock.RainbowColor, block.colorID)
            );
        }
    }

    [Fact]
    public void ARunIsCutIntoBlocksThatFillIt()
    {
        var maker = new RowMaker(new RandomStream(9), Pictures);
        for (int trial = 0; trial < 200; trial++)
        {
            Assert.Equal([0], maker.GetBlocksType(8, 1));
            Assert.Empty(maker.GetBlocksType(8, 0));
            var seven = maker.GetBlocksType(8, 7);
            // Type 0 fills one cell, so types 3 and 2 would fill 4 + 3 = 7.
            Assert.Equal(7, seven.Sum(type => type + 1));
            Assert.All(seven, type => Assert.InRange(type, 0, 3));
        }
    }

    [Fact]
    public void ARainbowBlockOfWidthOneToThreeWearsTheLastPicture()
    {
        var maker = new RowMaker(new RandomStream(3), Pictures);
        var rainbows = Enumerable
            .Range(0, 300)
            .SelectMany(_ => maker.CreateBlockLine(8, rainbowPro: 99))
            .Where(block => block.BlockSpecial)
            .ToList();

        Assert.Equal(300, rainbows.Count);
        // Pictures count from 0, so the last of 7 is 6.
        Assert.All(rainbows.Where(block => block.blockType <= 3), block => Assert.Equal(6, block.colorID));
    }
}
