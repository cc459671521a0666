/*
 * Checks the army game's rule functions on plain values, with no level opened: prop arithmetic,
 * table parsing, grid layout, map and unit choice, sizes, timings and the padding of saved
 * records. The tests share no state and can run in any order. The table tests pass their text in
 * directly, so the expected records can be read off the strings beside them.
 */
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The army game's arithmetic, tables and layout, as pure rules.</summary>
public sealed class ArmyRulesTests
{
    /// <summary>
    /// The operand comes before the attack, so Division, 2, 7 is 7 / 2, cut towards zero to 3.
    /// Dividing by 0 gives 0 instead of throwing, and sums wrap round on overflow. int.MinValue /
    /// -1, which C# would answer with an exception, stays int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(DrawOperator.Add, 5, 1, 6)]
    [InlineData(DrawOperator.Subtract, 3, 1, -2)]
    [InlineData(DrawOperator.Multiplication, 2, 6, 12)]
    [InlineData(DrawOperator.Division, 2, 7, 3)]
    [InlineData(DrawOperator.Division, 2, -7, -3)]
    [InlineData(DrawOperator.Division, 0, 7, 0)]
    [InlineData(DrawOperator.None, 9, 7, 7)]
    [InlineData(DrawOperator.Add, 1, int.MaxValue, int.MinValue)]
    [InlineData(DrawOperator.Division, -1, int.MinValue, int.MinValue)]
    public void A_prop_changes_the_attack_by_its_operator(DrawOperator op, int operand, int atk, int expected) =>
        Assert.Equal(expected, PropBase.Applied(op, operand, atk));

    [Fact]
    public void The_operators_apply_in_path_order_not_by_precedence()
    {
        // In path order this is (1 + 5) × 2 - 3 = 9; by precedence it would be 1 + 5 × 2 - 3 = 8.
        int atk = 1;
        foreach (
            var (op, operand) in new[]
            {
                (DrawOperator.Add, 5),
                (DrawOperator.Multiplication, 2),
                (DrawOperator.Subtract, 3),
            }
        )
            atk = PropBase.Applied(op, operand, atk);
        Assert.Equal(9, atk);
    }

    [Fact]
    public void Header_tables_map_columns_to_properties_by_name_and_leave_bad_cells_alone()
    {
        // The first two lines are notes, the third names the columns, and records start at the
        // fourth.
        const string table = """
            notes
            more notes
            #,LevelID,EnemyATK,EnemyScale,PlayerName,EnemyName,IsMelee,Unknown
            a,2,10,1.5,player_3,Enemy_2,TRUE,x
            b,1,x,2,Nobody,Enemy_1,maybe,y
            """;
        // A raw string takes its line endings from the source file, so carriage returns are
        // removed to give the parser the same text on any checkout.
        var levels = CSVManager.ParseCsv<LevelConfigCSVType>(table.Replace("\r", ""));
        Assert.Equal([2, 1], levels.Select(level => level.LevelID));
        Assert.Equal(
            (10, 1.5f, PropName.Player_3, true),
            (levels[0].EnemyATK, levels[0].EnemyScale, levels[0].PlayerName, levels[0].IsMelee)
        );
        // "x", "Nobody" and "maybe" cannot be read, so those properties keep their initial values,
        // while the good cell beside them still gives 2. In the row before, "player_3" and "TRUE"
        // were read despite their case.
        Assert.Equal(
            (0, 2f, PropName.Player_1, false),
            (levels[1].EnemyATK, levels[1].EnemyScale, levels[1].PlayerName, levels[1].IsMelee)
        );
    }

    [Fact]
    public void Lists_drop_unreadable_parts_where_arrays_keep_their_place()
    {
        // One cell text goes into both properties. The unreadable "x" vanishes from the list but
        // leaves a 0 in the array, whose positions therefore still match the cell's.
        var record = CSVManager.ParseCsv<Numbers>("\n\n#,List,Array\nr,1; x ;3,1;x;3\n").Single();
        Assert.Equal([1, 3], record.List);
        Assert.Equal([1, 0, 3], record.Array);
    }

    [Fact]
    public void A_grid_table_skips_empty_cells_and_rows_and_reads_the_enemy_s_attack()
    {
        // Y is listed twice on purpose: one Y cell must yield both Stone and Weapon_1, in the
        // order of this table.
        NumericalItemsComparisonCSVType[] codes =
        [
            new() { Number = "X", PropName = PropName.BuffArray_1 },
            new() { Number = "Y", PropName = PropName.Stone },
            new() { Number = "Y", PropName = PropName.Weapon_1 },
        ];
        // A cell of 0 becomes the player kind passed in, and 42, the twelfth field of the first
        // row, is the enemy's attack. The blank line makes no row, so r3 comes back as rows[1].
        string text = "h\nr1,0,X,,Y,,,,,,,42\n\nr3,X,,,,,,,,,\n\n\n\n\n\n\n";
        var (rows, enemy) = GridTables.ReadDrawArea(text, PropName.Player_4, codes);
        Assert.Equal(42, enemy);
        Assert.Equal([PropName.Player_4, PropName.BuffArray_1, PropName.Stone, PropName.Weapon_1], rows[0]);
        Assert.Equal([PropName.BuffArray_1], rows[1]);
        // In a hint "-" holds its place as -1, while empty cells are dropped.
        Assert.Equal(
            [
                [0, -1, 2],
            ],
            GridTables.ReadHint("h\nr1,0,-,2,,,,,,,\n\n\n\n\n\n\n\n\n")
        );
    }

    [Fact]
    public void The_grid_is_centred_on_the_builder()
    {
        // Four rows of height 1 put row 0 at (4 - 1) / 2 = 1.5, and Y falls as the row number
        // rises. X rises with the column.
        Assert.Equal(
            [1.5f, 0.5f, -0.5f, -1.5f],
            Enumerable.Range(0, 4).Select(row => GenerateDrawBoxManager.CellPosition(4, 3, row, 0, 1, 1).Y)
        );
        Assert.Equal(
            [-1f, 0f, 1f],
            Enumerable.Range(0, 3).Select(column => GenerateDrawBoxManager.CellPosition(4, 3, 0, column, 1, 1).X)
        );
    }

    /// <summary>
    /// Both arguments count: with six rows, level 64 gets map 4 but level 16 gets map 2.
    /// </summary>
    [Theory]
    [InlineData(5, 30, 1)]
    [InlineData(7, 17, 3)]
    [InlineData(6, 64, 4)]
    [InlineData(6, 16, 2)]
    [InlineData(9, 65, 0)]
    public void The_map_follows_the_grid_s_rows_and_the_level(int rows, int level, int map) =>
        Assert.Equal(map, RuzoZoDuzaEnter.MapNumber(rows, level));

    /// <summary>
    /// Against Enemy_3 the unit becomes the next player kind, such as Player_5 to Player_6. Enemy_4
    /// gives Enemy_5 to a Player_4 but its own kind to a Player_9.
    /// </summary>
    [Theory]
    [InlineData(PropName.Enemy_4, PropName.Player_4, PropName.Enemy_5)]
    [InlineData(PropName.Enemy_3, PropName.Player_1, PropName.Player_2)]
    [InlineData(PropName.Enemy_3, PropName.Player_5, PropName.Player_6)]
    [InlineData(PropName.Enemy_4, PropName.Player_9, PropName.Enemy_4)]
    [InlineData(PropName.Enemy_2, PropName.Player_4, PropName.Enemy_2)]
    public void The_upgraded_unit_takes_the_enemy_s_kind_but_for_two_enemies(
        PropName enemy,
        PropName player,
        PropName kind
    ) => Assert.Equal(kind, DrawManager.UpgradedKind(enemy, player));

    [Fact]
    public void The_unit_grows_towards_the_enemy_s_size_as_its_attack_nears()
    {
        // Half the enemy's attack goes half the way from 1 to 0.9 of its size: 1 + 0.8 × 0.5 =
        // 1.4. A negative attack does not shrink the unit below 1.
        Assert.Equal(1 + (0.9f * 2 - 1) * 0.5f, Player.ScaleFor(5, 10, 2), 4);
        Assert.Equal(2.14f, Player.ScaleFor(10, 10, 2), 4);
        Assert.Equal(1f, Player.ScaleFor(-3, 10, 2), 4);
    }

    /// <summary>
    /// 29.5 of 30 leaves 0.5, which rounds to the even 0, and 28.5 leaves 1.5, which rounds to 2.
    /// Counting past the limit shows 0s, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, "30s")]
    [InlineData(29.5f, "0s")]
    [InlineData(28.5f, "2s")]
    [InlineData(45, "0s")]
    public void The_countdown_shows_whole_seconds_left_rounding_halves_to_even(float counted, string shown) =>
        Assert.Equal(shown, UIManager.CountdownText(counted, 30));

    [Fact]
    public void The_hint_pauses_between_segments_by_its_length_and_the_camera_keeps_the_design_s_width()
    {
        Assert.Equal(0.07f, HintManager.PauseFor(12), 4);
        Assert.Equal(0.04f, HintManager.PauseFor(50), 4);
        Assert.Equal(0.07f, HintManager.PauseFor(0), 4);
        // At a width of 750 a 1080 × 2340 screen is 2340 × 750 / 1080 = 1625 high, which is
        // divided by 1334. For 1080 × 1920 the height is 1333.3, just under 1334, and the factor
        // is exactly 1.
        Assert.Equal(1625f / 1334, CameraUnit.FactorFor(1080, 2340), 4);
        Assert.Equal(1f, CameraUnit.FactorFor(1080, 1920));
    }

    [Fact]
    public void A_short_or_partial_record_is_padded_to_every_level_keeping_what_it_holds()
    {
        // One array is too short, one is null and one is too long. The first two are brought to
        // GameData.Levels, and the one of 60 is not cut.
        var record = new GameData
        {
            countdownTime = [3, 4],
            downBtnTime = null!,
            failNumber = new long[60],
        }.Padded();
        Assert.Equal(GameData.Levels, record.countdownTime.Length);
        Assert.Equal([3f, 4f, 0f], record.countdownTime.Take(3));
        Assert.Equal(GameData.Levels, record.downBtnTime.Length);
        Assert.Equal(60, record.failNumber.Length);
    }

    /// <summary>
    /// The parser fills properties by column name, so these names have to match the header
    /// "#,List,Array".
    /// </summary>
    public sealed class Numbers
    {
        public List<int> List { get; set; } = [];
        public int[] Array { get; set; } = [];
    }
}
