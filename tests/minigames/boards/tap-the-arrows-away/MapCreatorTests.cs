/*
 * Drives the map editor's MapCreator on an empty 4 by 4 grid, with a factory that offers a 2 by 1
 * and a 2 by 2 piece. The painting tests select a brush, paint at a world position and read the
 * grid's cells back.
 */
using Krin.Testing;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>The editor's brush: it paints pieces that fit, gives back those that do not, and erases whole pieces.</summary>
public sealed class MapCreatorTests : EngineTest
{
    /// <summary>
    /// The centre of column 1, row 1: the grid is centred on the origin with unit cells, so 1 - 1.5
    /// = -0.5 on both axes.
    /// </summary>
    private static readonly Vector3 CellOneOne = new(-0.5f, -0.5f, 0);

    private readonly MapCreator creator;

    public MapCreatorTests()
    {
        creator = new SceneObject("Editor").AddComponent(
            new MapCreator
            {
                NodeFactory = new MapNodeFactory
                {
                    prefabs = [Sized("Wide", width: 2, height: 1), Sized("Square", width: 2, height: 2)],
                },
            }
        );
        creator.grids = MapUtils.CreateEmptyMap(4, 4, null);
    }

    [Fact]
    public void TheEraserTakesAWholePieceAwayFromAnyOfItsCells()
    {
        // Index 0 is the eraser, so index n paints prefab n - 1. Here 2 is the square, which fills
        // columns and rows 1 to 2.
        creator.SetSelectIndex(2);
        creator.PaintAt(CellOneOne);
        Assert.Same(creator.grids![1][1], creator.grids[2][2]);

        creator.SetSelectIndex(0);
        creator.PaintAt(CellOneOne + new Vector3(1, 1, 0));
        Assert.All(creator.grids.SelectMany(row => row), Assert.Null);
    }

    [Fact]
    public void APieceThatDoesNotFitGoesBackToThePoolAndLeavesTheGridAsItWas()
    {
        creator.SetSelectIndex(1);
        // This is column 3, row 0. The wide piece would also need column 4, which the grid does
        // not have.
        creator.PaintAt(new Vector3(1.5f, -1.5f, 0));
        Assert.All(creator.grids!.SelectMany(row => row), Assert.Null);
        var pooled = creator.NodeFactory!.Get(0)!;
        Assert.False(pooled.Owner.Name.Contains('-', StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(9, 9)]
    public void TheCameraFollowsTheWidthTypedIn(int width, float halfHeight) =>
        Assert.Equal(halfHeight, MapCreator.HalfHeightFor(width));

    private static SceneObject Sized(string name, int width, int height) =>
        new Template(name).With(new GearBehaviour { width = width, height = height });
}
