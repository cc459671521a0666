using System.Globalization;

namespace RuzoZoDuza;

/// <summary>
/// The two tables of fixed layout that a level has: its grid, whose second line also carries the enemy's attack,
/// and its hint, the step of the solution at each box. Rows are lines 1 to 9 and cells are columns 1 to 9; empty
/// cells and rows take no place.
/// </summary>
public static class GridTables
{
    public const int FirstRow = 1;
    public const int LastRow = 9;
    public const int FirstCell = 1;
    public const int LastCell = 9;
    public const int EnemyAttackCell = 11;

    /// <summary>The code of the player's unit in a grid table.</summary>
    public const string UnitCode = "0";

    /// <summary>Not on the solution's path.</summary>
    public const int OffPath = -1;

    /// <summary>The grid's rows, and the enemy's attack that the table states.</summary>
    /// <param name="codes">What each cell code stands for; a code with two records adds two entries.</param>
    public static (List<List<PropName>> Rows, int EnemyAtk) ReadDrawArea(
        string text,
        PropName playerName,
        IReadOnlyList<NumericalItemsComparisonCSVType> codes
    )
    {
        var lines = CsvReader.Lines(text, CsvDialect.AsWritten);
        int enemyAtk = int.Parse(
            CsvReader.Cells(lines[FirstRow], CsvDialect.Plain).ElementAt(EnemyAttackCell),
            CultureInfo.InvariantCulture
        );
        return (Rows(lines, cell => Entries(cell, playerName, codes)), enemyAtk);
    }

    /// <summary>The step numbers of the hint's rows.</summary>
    public static List<List<int>> ReadHint(string text) =>
        Rows<int>(
            CsvReader.Lines(text, CsvDialect.AsWritten),
            cell => [int.TryParse(cell, CultureInfo.InvariantCulture, out int step) ? step : OffPath]
        );

    private static IEnumerable<PropName> Entries(
        string cell,
        PropName playerName,
        IReadOnlyList<NumericalItemsComparisonCSVType> codes
    ) =>
        int.TryParse(cell, CultureInfo.InvariantCulture, out int number) && number == 0
            ? [playerName]
            : codes.Where(code => code.Number == cell).Select(code => code.PropName);

    private static List<List<T>> Rows<T>(List<string> lines, Func<string, IEnumerable<T>> entriesOf)
    {
        var rows = new List<List<T>>();
        for (int line = FirstRow; line <= LastRow; line++)
        {
            string text = lines[line].TrimEnd('\r');
            if (text.Length == 0)
                continue;
            string[] cells = [.. CsvReader.Cells(text, CsvDialect.Plain)];
            var row = new List<T>();
            for (int cell = FirstCell; cell <= LastCell; cell++)
                if (cells[cell].Trim().Length > 0)
                    row.AddRange(entriesOf(cells[cell].Trim()));
            if (row.Count > 0)
                rows.Add(row);
        }
        return rows;
    }
}
