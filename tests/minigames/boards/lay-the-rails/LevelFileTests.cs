using Krin.Content.LayTheRails;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>What every level file holds, as the game reads it.</summary>
public sealed class LevelFileTests
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, LayTheRailsContent.Plans.Count)];

    private static readonly string[] Railed = [Names.RailTile, Names.TunnelTile, Names.Locomotive, Names.Car];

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
