using Krin.Content.Holes;
using Krin.MiniGames.Arena.Holes;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Whichever way up the field a player first drives, the hole meets enough that fits it to grow once.</summary>
public sealed class HoleStartRingTests
{
    private const float Reach = 0.35f;
    private const float OpeningRadius = 0.035f;
    private const float OneGrowth = 10;

    public static TheoryData<int> Levels => [2, 3, 11, 30, 37, 47, 64];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_first_drive_in_any_forward_direction_swallows_a_growth_step(int level)
    {
        var row = LevelData.datalist[level - 1];
        var first = HoleFieldPlan.KindsOf(row)[0];
        var field = HoleFieldPlan.Plan(row, HoleContent<ZARezivedEdavGame>.SeedOf(level));
        var size = (row.nLevelSize - 1) * 0.4f + 1;
        var halfWidth = OpeningRadius * size;
        // A bigger hole's ring lies further out, and the hole drives further in the same time.
        var reach = Reach * size;

        foreach (var degrees in new[] { 30, 60, 90, 120, 150 })
        {
            var way = new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
            var swallowed = field
                .Where(pickup => pickup.Kind == first && Along(pickup.At, way, halfWidth, reach))
                .Sum(pickup => WeaponKinds.Values[pickup.Kind]);
            Assert.True(swallowed >= OneGrowth, $"driving at {degrees} degrees swallows only {swallowed}");
        }
    }

    private static bool Along(Vector2 at, Vector2 way, float halfWidth, float reach)
    {
        var ahead = Vector2.Dot(at, way);
        var aside = MathF.Abs(at.X * way.Y - at.Y * way.X);
        return ahead > 0 && ahead < reach && aside <= halfWidth;
    }
}
