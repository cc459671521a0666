/*
 * Tests path searches and followers on a 9 by 9 grid, which the constructor builds anew for each
 * test. A search is only requested by Search and is answered in a later Step, so results are read
 * after stepping.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation.Tests;

public sealed class GridTests : EngineTest
{
    private readonly NavGrid grid;

    public GridTests() =>
        grid = new SceneObject().AddComponent(
            new NavGrid
            {
                Columns = 9,
                Rows = 9,
                ObstacleLayers = 1,
            }
        );

    [Fact]
    public void A_search_answers_later_for_every_target_and_slips_through_no_diagonal_fence()
    {
        Vector3[] targets = [new(4, 0, 4), new(-1, 0, -4), new(0, -2000, 0)];
        // Blocks indices 8, 16, 24 and so on to 72, one cell per row along a diagonal. The start
        // and the first target lie on opposite sides, so only a slip between two touching corners
        // could join them.
        for (var i = 0; i < 9; i++)
            grid.SetWalkable(8 - i + 9 * i, false);

        var search = grid.Search(new(-4, 0, -4), targets);
        Assert.False(search.IsDone);
        Step();
        Assert.Equal(
            [PathStatus.Partial, PathStatus.Complete, PathStatus.Invalid],
            search.Result!.Paths.Select(path => path.Status)
        );
        // Only the second target is reached, and it lies 3 units from the start.
        Assert.Equal(3, search.Result.Shortest!.Length);

        search = grid.Search(new(-4, 0, -4), targets[0]);
        Step();
        Assert.Null(search.Result!.Shortest);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_follower_goes_round_a_wall_scanned_while_it_walks(bool upright)
    {
        grid.IsUpright = upright;
        var follower = new SceneObject().AddComponent(new GridFollower { Speed = 2, Destination = new(4, 0, 0) });
        follower.Transform.Position = new(-4, 0, 0);
        var searches = 0;
        follower.BeforeSearch += () => searches++;
        StepSeconds(0.7f);
        Assert.Equal((true, 2), (follower.HasPath, searches));

        new SceneObject().AddComponent<Component>(
            upright ? new BoxCollider2D { Size = new(1, 5) } : new BoxCollider { Size = new(1, 1, 5) }
        );
        grid.Scan();
        StepUntil(() => follower.Transform.Position.X > 0);
        // The wall reaches 2.5 to either side of the origin, so crossing X = 0 farther out than
        // that means going round its end.
        Assert.True(follower.Transform.Position.Length() > 2.5f);
        StepUntil(() => follower.Transform.Position.IsNear(new(4, 0, 0), 0.01f), 10);
    }
}
