using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The levels' roads walked row by row by a warrior who takes the strongest enemy he can cut in each row, rides every
/// tube and uses every weapon. Once a brush with a stronger enemy put every later row's enemies above a warrior who had
/// come the good way: each row's enemy on the way through stood at exactly his level, so the ten levels he lost left
/// him red labels in every lane from then on, and the level was lost at its first slip.
/// </summary>
public sealed class CastleWayThroughTests
{
    private const int SlipsForgivenFrom = 4 * PlayerMove.LevelLoss;

    public static TheoryData<int> LaterLevels => [.. Enumerable.Range(2, Levels.Count - 1)];

    [Theory]
    [MemberData(nameof(LaterLevels))]
    public void A_warrior_who_brushes_one_stronger_enemy_still_finds_a_way_to_the_castle(int number)
    {
        var plan = Levels.Plan(number);
        var clean = RoadWalk.Walk(plan, slipAt: -1);
        Assert.True(clean.Stuck < 0, $"level {number}: no lane to cut at row {clean.Stuck}");
        Assert.True(clean.Level >= Needed(plan), $"level {number} ends at Lv{clean.Level}");
        int rows = RoadWalk.PlainRows(plan);
        for (int slip = 0; slip < rows; slip++)
        {
            var walk = RoadWalk.Walk(plan, slip);
            // Below forty levels a missed row and a brush leave too little to go on with; the road is short there.
            if (walk.LevelAtSlip < SlipsForgivenFrom)
                continue;
            Assert.True(
                walk.Stuck < 0 && walk.Level >= Needed(plan),
                $"level {number}, a brush at row {slip} (Lv{walk.LevelAtSlip}): "
                    + (walk.Stuck >= 0 ? $"every lane is stronger at row {walk.Stuck}" : $"ends at Lv{walk.Level}")
            );
        }
    }

    /// <summary>
    /// A later level asks more of a person than an earlier one: a longer road with more rows to pass. Once the axe and
    /// the sword each quadrupled the warrior's level, so the last level reached its castle in half the rows of the
    /// eighth and a person found it the easier of the two.
    /// </summary>
    [Fact]
    public void The_first_a_middle_and_the_last_level_each_have_a_longer_road_with_more_rows_than_the_one_before()
    {
        int[] numbers = [1, Levels.Count / 2, Levels.Count];
        var roads = numbers
            .Select(Levels.Plan)
            .Select(plan => (plan.Number, plan.RoadEnd, Rows: RowsToPass(plan)))
            .ToList();
        Assert.True(
            roads
                .Zip(roads.Skip(1))
                .All(pair => pair.Second.RoadEnd > pair.First.RoadEnd && pair.Second.Rows > pair.First.Rows),
            "level: road, rows: "
                + string.Join("; ", roads.Select(road => $"{road.Number}: {road.RoadEnd}, {road.Rows}"))
        );
    }

    /// <summary>The rows a person steers through: what stands on the road, a row's things taken together.</summary>
    private static int RowsToPass(LevelPlan plan)
    {
        const float SameRow = 13.5f;
        var places = plan.Pieces.Where(piece => piece.Kind != PieceKind.Gap).Select(piece => piece.Z).Order().ToList();
        return places.Count == 0 ? 0 : 1 + places.Zip(places.Skip(1)).Count(pair => pair.Second - pair.First > SameRow);
    }

    /// <summary>
    /// The level that the road must bring: the greatest end enemy's, or on a boss level the boss's less the level that
    /// each of the forty end enemies before it gives.
    /// </summary>
    private static int Needed(LevelPlan plan) =>
        plan.MaxEnemyLevel - (plan.IsBossLevel ? EnemiesEndCon.MostEnemies - EnemiesEndCon.MadeWay : 0);
}
