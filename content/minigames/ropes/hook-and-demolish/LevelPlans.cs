using System.Globalization;
using System.Text;

namespace Krin.Content.HookAndDemolish;

/// <summary>A level: its building, the rope the hook has, and the thresholds at which rope, ground and pieces break it.</summary>
internal sealed record LevelPlan(int Builder, int Difficulty, float RopeLength, float Rope, float Ground, float Debris);

/// <summary>The levels in order, and the two tables that the game reads them from.</summary>
internal static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(1, 1, 10, 0.2f, 0.5f, 0.1f),
        new(2, 1, 10, 0.2f, 0.5f, 0.1f),
        new(3, 1, 9, 0.25f, 0.6f, 0.15f),
        new(4, 1, 9, 0.25f, 0.6f, 0.15f),
        new(5, 1, 8, 0.3f, 0.7f, 0.2f),
        new(6, 1, 8, 0.3f, 0.7f, 0.2f),
        new(7, 1, 7.2f, 0.35f, 0.8f, 0.2f),
        new(3, 2, 7, 0.35f, 0.8f, 0.25f),
        new(8, 1, 6.8f, 0.4f, 0.9f, 0.25f),
        new(9, 1, 6.4f, 0.4f, 0.9f, 0.3f),
        new(10, 1, 6.4f, 0.45f, 1, 0.3f),
        new(6, 2, 6.2f, 0.5f, 1.1f, 0.35f),
        new(10, 2, 5.8f, 0.5f, 1.2f, 0.35f),
    ];

    /// <summary>The buildings that each building part holds, by the parts' builder ranges.</summary>
    public static IEnumerable<(int Builder, int Difficulty)> BuildingsOfPart(int firstBuilder, int lastBuilder) =>
        All.Select(plan => (plan.Builder, plan.Difficulty))
            .Where(each => each.Builder >= firstBuilder && each.Builder <= lastBuilder)
            .Distinct()
            .Order();

    public static string BuilderTable()
    {
        var table = new StringBuilder(
            "level,builderId,builderDifficultyId,destroyForceRope,destroyForceGround,destroyForceDebris\n"
        );
        foreach (var (index, plan) in All.Index())
            table.Append(
                CultureInfo.InvariantCulture,
                $"{index + 1},{plan.Builder},{plan.Difficulty},{plan.Rope},{plan.Ground},{plan.Debris}\n"
            );
        return table.ToString();
    }

    public static string RopeLengthTable()
    {
        var table = new StringBuilder("level,length\n");
        foreach (var (index, plan) in All.Index())
            table.Append(CultureInfo.InvariantCulture, $"{index + 1},{plan.RopeLength}\n");
        return table.ToString();
    }
}
