using System.Globalization;

namespace RedeDudIrorevev;

/// <summary>One row of the rope length table.</summary>
public readonly record struct RopeLengthData(int level, float length);

/// <summary>One row of the builder table: which building a level stands, and the thresholds at which it breaks.</summary>
public readonly record struct LvellBuilderData(
    int level,
    int builderId,
    int builderDifficultyId,
    float destroyForceRope,
    float destroyForceGround,
    float destroyForceDebris
)
{
    /// <summary>The name that the building level's template ends in, such as 3_2.</summary>
    public string LevelName => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", builderId, builderDifficultyId);
}

/// <summary>
/// Reads the two level tables: a heading, then data lines of comma-separated fields. Level N takes the N-th non-empty
/// data line, whatever its level column says.
/// </summary>
public static class LevelTables
{
    public static List<RopeLengthData> ReadRopeLengths(string text) =>
        [.. DataLines(text, 2).Select(fields => new RopeLengthData(Whole(fields[0]), Decimal(fields[1])))];

    public static List<LvellBuilderData> ReadBuilders(string text) =>
        [
            .. DataLines(text, 6)
                .Select(fields => new LvellBuilderData(
                    Whole(fields[0]),
                    Whole(fields[1]),
                    Whole(fields[2]),
                    Decimal(fields[3]),
                    Decimal(fields[4]),
                    Decimal(fields[5])
                )),
        ];

    /// <summary>The row of a level counted from 1, or none when the table has no such line.</summary>
    public static T? Row<T>(IReadOnlyList<T> rows, int levelId)
        where T : struct => levelId >= 1 && levelId <= rows.Count ? rows[levelId - 1] : null;

    /// <exception cref="FormatException">A line has too few fields, or one that is not a number.</exception>
    private static IEnumerable<string[]> DataLines(string text, int fieldCount)
    {
        foreach (var line in CsvReader.Lines(text, CsvDialect.AsWritten).Skip(1))
        {
            if (line.Length == 0)
                continue;
            string[] fields = [.. CsvReader.Cells(line, CsvDialect.Plain)];
            if (fields.Length < fieldCount)
                throw new FormatException($"the line '{line}' has {fields.Length} fields, not {fieldCount}");
            yield return fields;
        }
    }

    private static int Whole(string field) => int.Parse(field.Trim(), CultureInfo.InvariantCulture);

    private static float Decimal(string field) => float.Parse(field.Trim(), CultureInfo.InvariantCulture);
}
