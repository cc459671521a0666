/*
 * Checks the bridge game's plain calculations and text formats by calling them directly, then its
 * stored settings and its car's standstill notice with the engine running. The data tests need no
 * set-up, while the settings must be stored before the component that reads them is added.
 */
using System.Numerics;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The grid's arithmetic, the level table and the layout text, without a scene.</summary>
public sealed class BridgeDataTests
{
    /// <summary>
    /// Rounding halves upwards would turn 2.5 into 3, and rounding them away from zero would turn
    /// -2.5 into -3; 3.5 goes to 4 under either.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.49f, 0)]
    public void Positions_snap_to_the_grid_with_halves_to_even(float value, float snapped) =>
        Assert.Equal(snapped, GridSnap.Snap(value, 1));

    [Fact]
    public void Directions_on_one_grid_line_are_told_by_their_cross_product()
    {
        Assert.True(GridSnap.SameDirection(new(2, 2), new(1, 1)));
        // Opposite directions also have a cross product of 0, so they count as collinear, yet they
        // must not count as the same direction.
        Assert.False(GridSnap.SameDirection(new(2, 2), new(-1, -1)));
        Assert.True(GridSnap.Collinear(new(2, 2), new(-1, -1)));
        Assert.False(GridSnap.Collinear(new(2, 1), new(1, 1)));
    }

    [Fact]
    public void The_level_table_keeps_rows_whose_columns_match_and_parse()
    {
        // After the title and the column names, row 2 drops out because x is no number, and row 3
        // because it has four columns of five. Row 1 also shows that a carriage return before the
        // line break does no harm.
        var rows = ZuriLevelConfig.ParseTable(
            "title\nlevel,money,trueLevelIndex,baseFov,bgIndex\n1,500,1,60,1\r\n2,x,2,60,1\n3,900,7,55\n4,1700,2,60,3"
        );

        // The level column is not kept, and level 4 comes second in the list, so a place in the
        // list is not a level number once a row has been dropped.
        Assert.Equal([new(500, 1, 60, 1), new ZuriLevelConfig(1700, 2, 60, 3)], rows);
        Assert.Empty(ZuriLevelConfig.ParseTable("only a title"));
    }

    [Fact]
    public void A_layout_reads_back_from_its_text_and_bad_text_gives_none()
    {
        var map = new SnapshotMap
        {
            levelGuid = "bridge-2",
            savePoints = [new() { pos = new(-2, 0) }, new() { pos = new(0, 1), notStatic = true }],
            saveConnections =
            [
                new()
                {
                    // The link names its ends by the same positions as the two saved points.
                    fromPos = new(-2, 0),
                    toPos = new(0, 1),
                    referName = "wood",
                },
            ],
        };

        var json = map.ToJson();
        var back = SnapshotMap.Parse(json)!;

        // The start of the text is compared literally, so renaming or reordering these fields
        // fails here even if the layout would still read back.
        Assert.StartsWith("{\"levelGuid\":\"bridge-2\",\"savePoints\":[{\"pos\":{\"x\":-2,\"y\":0}", json);
        Assert.True(back.SameLayout(map));
        Assert.Null(SnapshotMap.Parse("{ not a layout"));
        Assert.Null(SnapshotMap.Parse(""));
    }

    /// <summary>The parts stand a span over one fewer apart, so links this short start stretched.</summary>
    [Theory]
    [InlineData(0.4f, 2, 0.18f)]
    [InlineData(5, 2, 2.25f)]
    [InlineData(5.01f, 3, 1.503f)]
    public void A_rope_has_a_part_per_five_units_and_one_more_and_links_nine_tenths_of_a_share(
        float span,
        int parts,
        float link
    )
    {
        Assert.Equal(parts, VoVudeRozire.Rope.PartCount(span));
        // A span of 5.01 has 3 parts, and 0.9 * 5.01 / 3 is 1.503, while the parts stand 5.01 / 2
        // = 2.505 apart.
        Assert.Equal(link, VoVudeRozire.Rope.LinkLength(span), 4);
    }
}

/// <summary>The player's stored settings.</summary>
public sealed class BridgeSettingsTests : EngineTest
{
    /// <summary>
    /// The first text lacks its closing brace, so its false is ignored and both settings come out
    /// true.
    /// </summary>
    [Theory]
    [InlineData("{\"isAutoConnectOn\":false", true)]
    [InlineData("{\"isAutoConnectOn\":false,\"isGridOn\":false}", false)]
    public void Unreadable_settings_give_the_defaults_and_readable_ones_are_kept(string stored, bool autoConnect)
    {
        // The text is stored under the game version plus the data key before the component is
        // added, since the settings are read right after that.
        Preferences.SetString(new GameConfig().gameVersion + ConfigMgr.PlayerDataKey, stored);

        var config = new SceneObject("Config").AddComponent(new ConfigMgr());

        Assert.Equal(autoConnect, config.playerData.isAutoConnectOn);
        Assert.Equal(autoConnect, config.playerData.isGridOn);
    }
}

/// <summary>A car that stands still.</summary>
public sealed class BridgeCarTests : EngineTest
{
    [Fact]
    public void A_car_that_stands_still_says_so_once()
    {
        var car = new SceneObject("Car").AddComponent(new ZuriLevel_Car());
        int told = 0;
        car.onSetNotMoving += _ => told++;
        car.SetCanUpdate(true);

        StepSeconds(car.normalWaitTime / 2);
        Assert.Equal(0, told);
        // By now two and a half waiting times have passed, so a notice repeated after each wait
        // would be counted twice.
        StepSeconds(car.normalWaitTime * 2);
        Assert.Equal(1, told);
    }
}
