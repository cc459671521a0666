/*
 * Maps each row to a record by fixed column position, so moving a column in a text asset needs the
 * same change of index here. ConfigMgr calls these methods from its load callbacks. The arrays are
 * built at once and in row order, and a field that cannot be parsed throws, which fails the whole
 * table and not just its row.
 */
namespace ZovoDeruzir;

/// <summary>Turns the rows of the five tables into their records; column 0 is a note and is not read.</summary>
public static class ConfigTables
{
    public static BlockDataConfig[] Blocks(CsvTable table) =>
        [
            .. table.Rows.Select(row =>
            {
                // Logged before the row is parsed, so when a field fails the last type logged is
                // that of the failing row.
                Log.Info("type" + row[1]);
                return new BlockDataConfig
                {
                    type = CsvTable.Kind<RoadBlockType>(row[1]),
                    hp = CsvTable.Number(row[2]),
                    attack = CsvTable.Number(row[3]),
                    price = CsvTable.Whole(row[4].Trim()),
                };
            }),
        ];

    /// <summary>
    /// Only these two fields come from the table; the others keep their defaults, such as an empty
    /// buyUnitList.
    /// </summary>
    public static LevelConfig[] Levels(CsvTable table) =>
        [
            .. table.Rows.Select(row => new LevelConfig
            {
                LevelIndex = CsvTable.Whole(row[1].Trim()),
                dropCoin = CsvTable.Number(row[2]),
            }),
        ];

    /// <summary>
    /// LevelIndex is not filled and stays 0, so a row can be told from the others only by its place
    /// in the array.
    /// </summary>
    public static LevelEnemyConfig[] EnemyLevels(CsvTable table) =>
        [
            .. table.Rows.Select(row => new LevelEnemyConfig
            {
                attack = CsvTable.Number(row[1]),
                hp = CsvTable.Number(row[2]),
            }),
        ];

    /// <summary>
    /// Price must be a whole number, so "12.5" throws here, while Enemies reads it as a float.
    /// </summary>
    public static UnitDataConfig[] Units(CsvTable table) =>
        [
            .. table.Rows.Select(row => new UnitDataConfig
            {
                type = CsvTable.Kind<UnitSkillType>(row[1]),
                hp = CsvTable.Number(row[2]),
                attackSpeed = CsvTable.Number(row[3]),
                price = CsvTable.Whole(row[4].Trim()),
                shield = CsvTable.Number(row[5]),
                attack = CsvTable.Number(row[6]),
                searchRange = CsvTable.Number(row[7]),
                enemySearchRange = CsvTable.Number(row[8]),
            }),
        ];

    /// <summary>
    /// Column 5 is the drop here but the shield in Units, so the two layouts are not
    /// interchangeable.
    /// </summary>
    public static EnemyDataConfig[] Enemies(CsvTable table) =>
        [
            .. table.Rows.Select(row => new EnemyDataConfig
            {
                type = CsvTable.Kind<EnemyType>(row[1]),
                hp = CsvTable.Number(row[2]),
                attackSpeed = CsvTable.Number(row[3]),
                price = CsvTable.Number(row[4]),
                drop = CsvTable.Number(row[5]),
                attack = CsvTable.Number(row[6]),
                searchRange = CsvTable.Number(row[7]),
                enemySearchRange = CsvTable.Number(row[8]),
            }),
        ];
}
