using Krin.Content.LayTheRails;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>What every level file holds, as the game reads it.</summary>
public sealed class LevelFileTests
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, LayTheRailsContent.Plans.Count)];

    public static TheoryData<int> DrawnGuides =>
        [
            .. Enumerable
                .Range(1, LayTheRailsContent.Plans.Count)
                .Where(n => LayTheRailsContent.Plans[n - 1].Guide.Contains(GuideMode.DrawRoad)),
        ];

    private static readonly string[] Railed = [Names.RailTile, Names.TunnelTile, Names.Locomotive, Names.Car];

    /// <summary>
    /// The guiding finger goes from cell to neighbouring cell, going back over what it has drawn to reach a second
    /// stroke, so that its trail never cuts across the board where no rail can be laid.
    /// </summary>
    [Theory]
    [MemberData(nameof(DrawnGuides))]
    public void The_guiding_finger_never_cuts_across_the_board(int level)
    {
        var plan = LayTheRailsContent.Plans[level - 1];
        var points = LevelFiles.Guide(plan).mPathData.Select(point => point.pos.Value).ToList();
        var cutting = points
            .Zip(points.Skip(1))
            .Where(step =>
                MathF.Abs(step.First.X - step.Second.X) > 0.01f && MathF.Abs(step.First.Z - step.Second.Z) > 0.01f
            )
            .ToList();
        Assert.True(cutting.Count == 0, string.Join("; ", cutting));
        Assert.Equal(plan.LaidCells().Count(), points.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_level_has_one_locomotive_its_cars_on_rails_and_no_rail_end_at_the_origin(int level)
    {
        var file = LevelFiles.Level(LayTheRailsContent.Plans[level - 1], level).ToJson();
        var objects = LvList.FromJson(file).mLvInfo;
        Assert.Single(objects, info => info.mName == Names.Locomotive);
        var rails = objects.Where(info => info.mName == Names.RailTile).Select(info => info.mPosition.Value).ToList();
        Assert.All(
            objects.Where(info => info.mName == Names.Car),
            car => Assert.Contains(rails, rail => Vector3.Distance(rail, car.mPosition.Value) < 0.1f)
        );
        // A join at the origin would read as no join at all.
        var ends = objects
            .Where(info => Railed.Contains(info.mName))
            .SelectMany(info =>
                new[] { RailBase.left, RailBase.rignt, RailBase.up, RailBase.down }.Select(side =>
                    info.mPosition.Value + side
                )
            );
        Assert.DoesNotContain(ends, end => end.Length() <= 0.1f);
    }
}
