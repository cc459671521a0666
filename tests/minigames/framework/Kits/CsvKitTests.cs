/*
 * Checks the CSV reader and writer and the tables built on them. Text goes in as bytes or through
 * a reader, `CsvUtil` splits it into cells and matches header names to members, and `LevelStatic`
 * offers the rows by position or id. The last tests cover the pools, components that hold one
 * table for each table class and lose them when destroyed.
 */
using System.Text;
using DezeveRera.Kits;

namespace DezeveRera.RuvG.Tests;

public sealed class CsvKitTests : EngineTest
{
    /// <summary>
    /// Four lines come before the data: names, types, a comment and a blank. Columns a and b have
    /// no counterpart among the members read below, so values have to be found by column name, not
    /// by position.
    /// </summary>
    private const string Levels =
        "a,b,id,init_ball,required_ball,level_layer,level_prefab\n"
        + "type,,int,int,int,int,string\ncomment\n\n"
        + "x,y,3,5,2,1,L3\n"
        + "x,y,7,1,1,2,L7\n";

    /// <summary>
    /// Puts the UTF-8 byte order mark ahead of the text, so the loader has to cope with one.
    /// </summary>
    private static byte[] Bytes(string text) => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)];

    [Fact]
    public void A_level_table_reads_its_rows_by_column_name_and_finds_them_by_id()
    {
        var table = new LevelStatic(Bytes(Levels));
        // Needed because the table is used by itself; one registered in a pool, as further below,
        // is ready without this call.
        table.Parse();
        var row = table.GetByKey(3)!;
        // The last value is the row's position counted from 0, which is not a column of the text.
        Assert.Equal(
            (3, 5, 2, 1, "L3", 0),
            (row.m_id, row.m_initBall, row.m_requiredBall, row.m_levelLayer, row.m_levelPrefab, row.m_selfIndex)
        );
        Assert.Equal((2, 1), (table.Count, table.Get(1)!.m_selfIndex));
        // `Get` goes by position and `GetByKey` by id. A position past the end, a negative one and
        // an unknown id all give null, not an exception.
        Assert.Null(table.Get(2));
        Assert.Null(table.Get(-1));
        Assert.Null(table.GetByKey(4));
    }

    /// <summary>
    /// Outer quotes are taken off and protect a comma, but a doubled quote inside stays doubled,
    /// and a cell of just two quotes stays as it is. An empty cell counts in the middle and is
    /// dropped at the end; blanks are kept.
    /// </summary>
    [Theory]
    [InlineData("\"a,b\",c", "a,b|c")]
    [InlineData("a,,b", "a||b")]
    [InlineData("a,", "a")]
    [InlineData("\"x\"\"y\"", "x\"\"y")]
    [InlineData("", "")]
    [InlineData(" a b ,\"\"", " a b |\"\"")]
    public void A_line_splits_into_cells(string line, string cells) =>
        Assert.Equal(cells, string.Join('|', CsvUtil.EnumerateCsvLine(line)));

    /// <summary>
    /// Underscores go, the letter after them becomes a capital and "m_" is put in front. An "array"
    /// ending becomes "Text", and two underscores in a row act as one.
    /// </summary>
    [Theory]
    [InlineData("level_prefab", "m_levelPrefab")]
    [InlineData("ball_array", "m_ballText")]
    [InlineData("a__b", "m_aB")]
    public void Header_names_become_member_names(string header, string member) =>
        Assert.Equal(member, CsvUtil.ConvertFieldName(header));

    [Fact]
    public void A_commented_column_is_not_read_and_a_short_row_warns_for_each_missing_column()
    {
        // The 9 stands under the commented column, so `m_initBall` keeps 0. The row has four cells
        // for six columns, so the two missing ones give the same warning twice.
        var rows = CsvUtil.LoadObjects<LevelStaticItem>(
            Bytes("a,b,id,#init_ball,required_ball,level_layer\n\n\n\nx,y,4,9\n"),
            LevelStatic.Layout
        );
        Assert.Equal((4, 0), (rows.Single().m_id, rows.Single().m_initBall));
        Assert.Equal(
            2,
            Logged.Count(entry => entry.Message == "CsvUtil: error parsing line 'x,y,4,9': not enough fields")
        );
        // Ends before the data would start, and gives an empty list instead of failing.
        Assert.Empty(CsvUtil.LoadObjects<LevelStaticItem>(Bytes("a,b,id\n\n"), LevelStatic.Layout));
    }

    /// <summary>
    /// Unlike a short row, which only warns, a cell that cannot be converted throws and no rows
    /// come back.
    /// </summary>
    [Fact]
    public void A_value_of_the_wrong_kind_ends_the_load() =>
        Assert.ThrowsAny<Exception>(() =>
            CsvUtil.LoadObjects<LevelStaticItem>(Bytes("a,b,id\n\n\n\nx,y,three\n"), LevelStatic.Layout)
        );

    public sealed class Note
    {
        public string text = "";
        public int count;
    }

    [Fact]
    public void Records_write_with_quotes_only_where_needed_and_read_back()
    {
        var written = new StringWriter { NewLine = "\n" };
        CsvUtil.SaveObjects([new Note { text = "a;b", count = 2 }, new Note { text = "plain", count = 3 }], written);
        // The semicolon brings quotes although the comma is the separator here, and no line break
        // follows the last record.
        Assert.Equal("text,count\n\"a;b\",2\nplain,3", written.ToString());

        var one = new StringWriter { NewLine = "\n" };
        CsvUtil.SaveObject(new Note { text = "x", count = 5 }, one);
        var copy = new Note();
        // Adds a comment line and a line with a single cell. The second is skipped with a warning,
        // and the values saved before it are still read.
        CsvUtil.LoadObject(new StringReader(one + "\n# note\nlonely"), ref copy);
        Assert.Equal(("x", 5), (copy.text, copy.count));
        Assert.Contains(Logged, entry => entry.Message == "CsvUtil: ignoring line 'lonely': not enough fields");
    }

    [Fact]
    public void A_written_table_reads_back_into_the_same_members()
    {
        var levels = new[]
        {
            new LevelStaticItem
            {
                m_id = 3,
                m_initBall = 5,
                m_levelPrefab = "L3, the big one",
            },
            new LevelStaticItem
            {
                m_id = 4,
                m_requiredBall = 2,
                m_levelPrefab = "L4",
            },
        };
        var written = new StringWriter { NewLine = "\n" };
        CsvUtil.SaveObjects(levels, written);
        // Writing turns member names back into header names, `m_initBall` to "init_ball", so that
        // reading finds the same members.
        Assert.StartsWith("id,init_ball,required_ball,level_layer,level_prefab,self_index\n", written.ToString());

        // A written table has its names on the first line and data from the second, without the
        // type and comment lines, so `LevelStatic.Layout` would not fit. The comma in "L3, the big
        // one" must survive the trip as well.
        var read = CsvUtil.LoadObjects<LevelStaticItem>(
            new StringReader(written.ToString()),
            CsvUtil.CreateConfig(false, 0, 1, 0)
        );
        Assert.Equal(
            levels.Select(level => (level.m_id, level.m_initBall, level.m_requiredBall, level.m_levelPrefab)),
            read.Select(level => (level.m_id, level.m_initBall, level.m_requiredBall, level.m_levelPrefab))
        );
        // Keeps the platform's own line break, unlike the writers above, so reading has to accept
        // that too.
        var notes = new StringWriter();
        CsvUtil.SaveObjects([new Note { text = "plain", count = 3 }], notes);
        var note = CsvUtil
            .LoadObjects<Note>(new StringReader(notes.ToString()), CsvUtil.CreateConfig(false, 0, 1, 0))
            .Single();
        Assert.Equal(("plain", 3), (note.text, note.count));
    }

    [Fact]
    public void Tables_register_once_by_class_and_go_with_their_registry()
    {
        var registry = new SceneObject("Tables").AddComponent<StaticPool>();
        StaticPool.Register(new LevelStatic(Bytes(Levels)));
        Assert.Equal(2, StaticPool.Get<LevelStatic>()!.Count);
        // Tables are keyed by class, so a second instance of the same class is refused even though
        // it is a new object.
        Assert.Throws<ArgumentException>(() => StaticPool.Register(new LevelStatic(Bytes(Levels))));
        registry.Owner.DestroyNow();
        // Once the registry is gone a lookup throws; null is the answer of a living registry that
        // lacks the table, as the next test shows.
        Assert.Throws<InvalidOperationException>(() => StaticPool.Get<LevelStatic>());
    }

    [Fact]
    public void Each_pool_class_keeps_its_own_registry()
    {
        var kits = new SceneObject("Tables").AddComponent<StaticPool>();
        var other = new SceneObject("Other").AddComponent<OtherPool>();
        StaticPool.Register(new LevelStatic(Bytes(Levels)));
        Assert.Null(OtherPool.Get<LevelStatic>());
        OtherPool.Register(new LevelStatic(Bytes(Levels)));
        // Destroying one pool must clear only its own registry; the other keeps its instance and
        // its table.
        other.Owner.DestroyNow();
        Assert.Same(kits, StaticPool.s_instance);
        Assert.NotNull(StaticPool.Get<LevelStatic>());
        kits.Owner.DestroyNow();
    }

    /// <summary>
    /// Passes itself as the type argument. Static fields of a generic class are separate for each
    /// type argument, so this pool shares none with another.
    /// </summary>
    private sealed class OtherPool : TablePool<OtherPool>
    {
        public static T? Get<T>()
            where T : class, IStatic => Find<T>();
    }
}
