/*
 * Replays a level's solution on its parsed tables: the hint's numbered cells become an ordered
 * walk, which is checked step by step while the attack is carried along. The first broken rule
 * ends the check with its reason.
 */
using RuzoZoDuza;

namespace Krin.Content.DrawTheArmy;

/// <summary>Reads a level's tables as the game does and checks that its solution is a path that beats the enemy.</summary>
public static class ArmySolver
{
    /// <summary>Why the solution fails, or nothing when it wins.</summary>
    public static string? Disprove(string drawAreaCsv, string hintCsv, PropName player, string codesCsv)
    {
        var codes = CSVManager.ParseCsv<NumericalItemsComparisonCSVType>(codesCsv);
        var (grid, enemyAtk) = GridTables.ReadDrawArea(drawAreaCsv, player, codes);
        var hint = GridTables.ReadHint(hintCsv);
        var steps = new SortedDictionary<int, (int Row, int Column)>();
        // A negative hint cell carries no step.
        for (int row = 0; row < hint.Count; row++)
        for (int column = 0; column < hint[row].Count; column++)
            if (hint[row][column] >= 0 && !steps.TryAdd(hint[row][column], (row, column)))
                return $"step {hint[row][column]} is given twice";
        // The keys are sorted, distinct and not negative, so a last key of count - 1 proves that
        // none is missing: 0, 1, 3 has three keys but ends at 3, not 2.
        if (steps.Count < 2 || steps.Keys.Last() != steps.Count - 1)
            return "the steps do not run from 0 without a gap";
        int atk = 0;
        (int Row, int Column)? last = null;
        foreach (var (row, column) in steps.Values)
        {
            if (row >= grid.Count || column >= grid[row].Count)
                return $"step at {row},{column} lies off the grid";
            var kind = grid[row][column];
            if (last is null)
            {
                if (kind != player)
                    return "the path does not start at the unit";
                atk = Catalogue.StartAtk(player);
            }
            else
            {
                // A sum of exactly 1 rules out diagonals and jumps.
                if (Math.Abs(row - last.Value.Row) + Math.Abs(column - last.Value.Column) != 1)
                    return $"step to {row},{column} is no neighbour";
                if (kind is PropName.Null or PropName.Stone || kind.IsUnit())
                    return $"step to {row},{column} enters no box";
                atk = Catalogue.Apply(kind, atk);
            }
            last = (row, column);
        }
        // A tie wins: 12 against 12 passes, 11 does not.
        return atk >= enemyAtk ? null : $"the path reaches {atk}, short of the enemy's {enemyAtk}";
    }
}
