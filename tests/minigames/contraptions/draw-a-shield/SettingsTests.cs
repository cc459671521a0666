/*
 * Feeds small hand-made inputs to the settings reader, the outline lookup and the record's JSON,
 * and compares the results exactly, without starting a game.
 */
using ZoduZiDezER;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>The comma-separated reader, the outline references and the player's record.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void The_reader_skips_the_first_line_names_columns_by_the_second_and_drops_rows_of_another_width()
    {
        var (columns, rows) = ConfigMgr.ConvertCSVtoDataTable("about\nid,name\n1,one\n2,two,extra\n3, three\r");
        // The second line sets the width at two, so the row with "extra" is dropped; cells are not
        // trimmed, and the last keeps its space and carriage return.
        Assert.Equal(["id", "name"], columns);
        Assert.Equal(2, rows.Count);
        Assert.Equal(["1", "one"], rows[0]);
        Assert.Equal(["3", " three\r"], rows[1]);
    }

    [Fact]
    public void Outline_references_go_by_key_or_by_a_place_counted_from_one()
    {
        var (a, b, c) = (new TextAsset("a"), new TextAsset("b"), new TextAsset("c"));
        var refers = new OutlineRefersSO { names = ["Outline", "Dilate", "Blur"], monos = [a, b, c] };
        Assert.Same(c, refers.Get("Blur"));
        Assert.Same(a, refers.Get(1));
        Assert.Null(refers.Get(0));
        Assert.Null(refers.Get(4));
        Assert.Null(refers.Get("Missing"));
    }

    [Fact]
    public void Clearing_removes_missing_entries_walking_forward_and_leaves_uneven_lists_alone()
    {
        var kept = new TextAsset("kept");
        var refers = new OutlineRefersSO { names = ["a", "b", "c", "d"], monos = [null, null, kept, null] };
        refers.ClearEmpty();
        // Removing "a" slides "b" into place 0 while the walk goes on to place 1, so "b" stays
        // with its missing entry; "c" is kept and "d" is removed.
        Assert.Equal(["b", "c"], refers.names);
        var uneven = new OutlineRefersSO { names = ["a", "b"], monos = [null] };
        uneven.ClearEmpty();
        Assert.Equal(2, uneven.names.Count);
    }

    [Fact]
    public void The_players_record_is_written_as_its_one_flag() =>
        Assert.Equal("""{"isCompletedTutorialOne": true}""", new PlayerData { isCompletedTutorialOne = true }.ToJson());
}
