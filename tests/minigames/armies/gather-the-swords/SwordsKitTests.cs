/*
 * Calls the game's pure helpers directly, with no level opened and no frames stepped. The ring,
 * counter and curve tests compare return values with worked numbers, while the bus test uses a
 * Send of its own, so its handlers reach no other test. The table tests follow the loading path:
 * text becomes rows of strings keyed by their first cell, then LoadByTable turns those into typed
 * rows.
 */
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The ring's layout, the level counter, the shot curve, the bus and the table cells: rules without a scene.</summary>
public sealed class SwordsKitTests
{
    /// <summary>
    /// The step is 15 degrees until the circle is full at 24 swords, then 360 / count: 360 / 30 =
    /// 12 and 360 / 120 = 3. The radius grows with the count, but 120 swords do not keep the 0.02 a
    /// sword that the first three rows show.
    /// </summary>
    [Theory]
    [InlineData(1, 1.02f, 15f)]
    [InlineData(24, 1.48f, 15f)]
    [InlineData(30, 1.6f, 12f)]
    [InlineData(120, 2.8f, 3f)]
    public void Ring_swords_sit_a_step_apart_from_one_step_round(int count, float radius, float step)
    {
        var slots = WeaponMgr.RingSlots(count).ToList();
        Assert.Equal(count, slots.Count);
        foreach (var (index, slot) in slots.Index())
        {
            Assert.Equal(radius, slot.Length(), 3);
            // X before Z measures the angle from straight ahead toward the right. The last slot of
            // a full ring lies at 24 * 15 = 360, which Atan2 reports as about 0, so the two are
            // compared as angles and not as plain numbers.
            float angle = MathF.Atan2(slot.X, slot.Z) * 180 / MathF.PI;
            Assert.Equal(0, Maths.DeltaAngle(step * (index + 1), angle), 2);
        }
    }

    [Fact]
    public void An_empty_ring_has_no_slots_and_its_first_radius() =>
        Assert.Equal((0, 1f), (WeaponMgr.RingSlots(0).Count(), WeaponMgr.RadiusOf(0)));

    [Theory]
    [InlineData(1, "Level 01")]
    [InlineData(7, "Level 07")]
    [InlineData(12, "Level 12")]
    [InlineData(123, "Level 123")]
    public void The_level_counter_has_at_least_two_digits(int level, string text) =>
        Assert.Equal(text, BattleWindow.LevelText(level));

    [Fact]
    public void A_shot_curve_runs_from_its_start_exactly_to_its_end()
    {
        var (start, turn, end) = (new Vector3(0, 1, 0), new Vector3(5, 1, 0), new Vector3(0, 1, 8));
        var points = ToolMgr.Bezier(start, turn, end, 8);
        Assert.Equal(8, points.Count);
        Assert.Equal(start, points[0]);
        Assert.Equal(end, points[^1]);
        // Point 6 lies at 6/8 of the curve, so by the same spacing point 7 would stop at 7/8; the
        // last point has to be the end itself.
        Assert.Equal(ToolMgr.GetPoint(start, turn, end, 6 / 8f), points[6]);
    }

    [Fact]
    public void The_bus_calls_a_handler_once_and_keeps_a_dispatch_to_those_it_began_with()
    {
        var bus = new Send();
        var heard = new List<string>();
        BroadcastCallBack second = _ => heard.Add("second");
        BroadcastCallBack first = _ =>
        {
            heard.Add("first");
            // Removing a handler in mid-dispatch must not cut it from that dispatch: "second" is
            // still heard once, and is gone by the next send.
            bus.BaseUnregisterMsg(SendType.ShowBoss, second);
        };
        bus.BaseRegisterMsg(SendType.ShowBoss, first);
        bus.BaseRegisterMsg(SendType.ShowBoss, first);
        bus.BaseRegisterMsg(SendType.ShowBoss, second);
        bus.BaseSendMsg(SendType.ShowBoss, []);
        bus.BaseSendMsg(SendType.ShowBoss, []);
        bus.BaseSendMsg(SendType.PlayerWin, []);
        Assert.Equal(["first", "second", "first"], heard);
    }

    /// <summary>
    /// Spaces are trimmed, an empty cell gives the type's zero or empty text, and enum names and
    /// booleans ignore case. Null means unreadable, which includes a double even when its text is a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(" 7 ", typeof(int), 7)]
    [InlineData("", typeof(float), 0f)]
    [InlineData("", typeof(string), "")]
    [InlineData("bestscore", typeof(TaskType), TaskType.BestScore)]
    [InlineData("TRUE", typeof(bool), true)]
    [InlineData("abc", typeof(int), null)]
    [InlineData("1.5", typeof(double), null)]
    public void Table_cells_read_as_their_type_or_as_nothing(string cell, Type type, object? value) =>
        Assert.Equal(value, RefBase.ParseValue(cell, type));

    [Fact]
    public void A_table_reads_its_fields_from_line_two_and_skips_rows_with_only_a_key()
    {
        // Key 2 has no other cell and is dropped, key 3 is short and gets an empty Param, and the
        // second row with key 1 loses to the first, so Param stays 300.
        var text = "comment\nItemId\tUnLockType\tParam\n1\tGold\t300\n2\n\n3\tTask\n1\tNone\t5";
        var rows = D2TableMgr.LoadTableByText(text, "shop", D2TableMgr.FieldLine, D2TableMgr.ContentLine);
        Assert.Equal(["1", "3"], rows.Keys);
        Assert.Equal("300", rows["1"]["Param"]);
        Assert.Equal("", rows["3"]["Param"]);
        var shop = new Dictionary<int, RefShop>();
        Assert.True(D2TableMgr.LoadByTable(shop, ("shop", rows)));
        Assert.Equal((UnLockType.Gold, 300), (shop[1].UnLockType, shop[1].Param));
    }

    [Fact]
    public void A_blank_field_name_keeps_its_column_and_quotes_and_line_ends_stay_cell_text()
    {
        // The nameless column is left out of the row but still counted, so Desc reads the third
        // cell. Quotes do not protect a tab: "open and cut" are two cells.
        var text = "comment\r\nItemId\t\tDesc\r\n1\tspare\t\"Sharp, long\" blade\r\n2\t\"open\tcut\r\n";
        var rows = D2TableMgr.LoadTableByText(text, "shop", D2TableMgr.FieldLine, D2TableMgr.ContentLine);
        Assert.Equal(["1", "2"], rows.Keys);
        Assert.Equal(["ItemId", "Desc"], rows["1"].Keys);
        Assert.Equal("\"Sharp, long\" blade", rows["1"]["Desc"]);
        Assert.Equal("cut", rows["2"]["Desc"]);
    }

    [Fact]
    public void A_table_without_fields_has_no_rows() =>
        Assert.Empty(D2TableMgr.LoadTableByText("comment\n\n1\t2", "task", 2, 3));

    [Fact]
    public void A_row_type_names_its_table_without_ref() =>
        Assert.Equal(("shop", "task"), (RefDataMgr.TableName<RefShop>(), RefDataMgr.TableName<RefTask>()));
}
