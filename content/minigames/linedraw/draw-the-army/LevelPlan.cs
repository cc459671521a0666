using System.Globalization;
using System.Text;
using RuzoZoDuza;

namespace Krin.Content.DrawTheArmy;

/// <summary>One level: its grid of kinds (a gap is <see cref="PropName.Null"/>), its solution and its enemy.</summary>
public sealed record LevelPlan(
    int Id,
    PropName[,] Grid,
    IReadOnlyList<(int Row, int Column)> Solution,
    PropName Player,
    PropName Enemy,
    int EnemyAtk,
    float EnemyScale,
    bool IsMelee
)
{
    public int Rows => Grid.GetLength(0);
    public int Columns => Grid.GetLength(1);

    /// <summary>The grid table: the unit is "0", a gap "N", and the enemy's attack stands in the second line.</summary>
    public string DrawAreaCsv() =>
        Frame(
            (row, column) =>
                Grid[row, column] switch
                {
                    var unit when unit.IsUnit() => GridTables.UnitCode,
                    PropName.Null => Catalogue.GapCode,
                    var prop => Catalogue.PropOf(prop).Code,
                },
            EnemyAtk.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>The hint table: each box's step on the solution, "-" for the others.</summary>
    public string HintCsv()
    {
        var steps = Solution.Index().ToDictionary(step => step.Item, step => step.Index);
        return Frame(
            (row, column) =>
                steps.TryGetValue((row, column), out int step) ? step.ToString(CultureInfo.InvariantCulture) : "-",
            null
        );
    }

    private string Frame(Func<int, int, string> cell, string? enemyAtk)
    {
        var text = new StringBuilder("row,c1,c2,c3,c4,c5,c6,c7,c8,c9,,enemy\n");
        for (int line = GridTables.FirstRow; line <= GridTables.LastRow; line++)
        {
            int row = line - GridTables.FirstRow;
            if (row >= Rows)
            {
                text.Append('\n');
                continue;
            }
            var cells = new string[GridTables.EnemyAttackCell + 1];
            Array.Fill(cells, "");
            cells[0] = $"r{line}";
            for (int column = 0; column < Columns; column++)
                cells[GridTables.FirstCell + column] = cell(row, column);
            if (line == GridTables.FirstRow)
                cells[GridTables.EnemyAttackCell] = enemyAtk ?? "";
            text.Append(string.Join(',', cells)).Append('\n');
        }
        return text.ToString();
    }
}
