/*
 * Checks a table that shows many records through a few reused tiles, and scroll views nested in
 * each other. Open builds a square viewport of three tiles a side, a title tile, and a list of
 * records whose ids count from 1. Tests then act on the table through Run, which leaves it a few
 * frames to render, and compare the texts in Shown. Indices passed to the table's methods count
 * from 0, so index 30 is record 31.
 */
using Krin.Engine.UI;
using Krin.UI;
using UI.UIExtend;
using static UI.UIExtend.ScrollRectTable;

namespace Krin.Client.Tests.Screens;

public sealed class ScrollTableTests : ScreenTest
{
    private const float Tile = 100;

    private ScrollView view = null!;
    private ScrollRectTable table = null!;

    /// <summary>The texts of the tiles inside the viewport, in the order of their records.</summary>
    private string Shown =>
        string.Join(
            ' ',
            table
                .repositionTileList.Where(tile =>
                    new Insets(1).Shrink(view.LayoutRect.Rect).Overlaps(tile.Owner.LayoutRect.RectIn(view.Transform))
                )
                .OrderBy(tile => Math.Abs(tile.Transform.LocalPosition.Y))
                .ThenBy(tile => tile.Transform.LocalPosition.X)
                .Select(tile => ((Label)tile.Get("title")!).Text)
        );

    [Fact]
    public void Ten_thousand_records_are_dragged_through_one_page_of_tiles()
    {
        Open(10_000);
        // Five drags of 280 alone would move the list by 14 tiles. The lower bound of 20 is
        // therefore reached only if the list glides on after each release.
        for (int fling = 0; fling < 5; fling++)
            Hand.Drag(At(0, -140), At(0, 140), frames: 4);
        StepUntil(() => view.Velocity == Vector2.Zero);

        // The offset divided by the tile size gives the hidden rows: at 2350, 23 are gone and
        // record 24 is the first in view. A list that rests between two rows shows four of them.
        int first = (int)(view.Content!.AnchoredPosition.Y / Tile) + 1;
        Assert.InRange(first, 20, 9000);
        Assert.Equal($"{first} {first + 1} {first + 2} {first + 3}", Shown);
        // The number of children depends on pageSize and not on the ten thousand records.
        Assert.Equal(table.pageSize + 1, table.Transform.ChildCount);
    }

    [Fact]
    public void Tiles_show_the_right_records_after_jumps_inserts_and_removals()
    {
        Open(10_000);
        Run("it:ScrollTo(7000)");
        Assert.Equal("7001 7002 7003", Shown);

        // The new record goes in at 7001, and removing the first one moves it up to 7000, the row
        // at the top. Refresh(0, -1) renders again without leaving the place.
        Run("it:InsertData({ id = 'new' }, 7001) it:RemoveDataAt(0) it:Refresh(0, -1)");
        Assert.Equal("new 7002 7003", Shown);

        // The tile at 7001 now holds record 7002, and removing the child takes its record out of
        // the data too.
        Run("it:RemoveChild(it:GetItemAndSetPreRender(7001, 7001)) it:Refresh(0, -1)");
        Assert.Equal("new 7003 7004", Shown);

        // This refresh goes back to the top, where record 1 is missing. One insert and two
        // removals leave 10,000 + 1 - 2 = 9999 rows.
        Run("it:Refresh(-1)");
        Assert.Equal("2 3 4", Shown);
        Assert.Equal(9999 * Tile, view.Content!.Size.Y);
    }

    /// <summary>
    /// Zero columns act as a single line in either direction. With two, the table to the right
    /// fills column by column, 31 above 32, but Shown reads row by row and so gives 31 33 35 first.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, 3, "31 32 33 34 35 36 37 38 39")]
    [InlineData(Direction.Down, 0, "31 32 33")]
    [InlineData(Direction.Right, 0, "31 32 33")]
    [InlineData(Direction.Right, 2, "31 33 35 32 34 36")]
    public void Every_layout_scrolls_to_its_record(Direction direction, int columns, string shown)
    {
        Open(
            100,
            new ScrollRectTable
            {
                direction = direction,
                columns = columns,
                pageSize = 12,
                renderPerFrames = 12,
            }
        );
        Run("it:ScrollTo(30)");
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void An_upward_table_grows_from_the_bottom()
    {
        // The content is anchored at the bottom for this direction. Shown sorts by distance from
        // the origin, so the lowest tile, record 1, still comes first.
        Open(
            100,
            new ScrollRectTable
            {
                direction = Direction.Up,
                columns = 1,
                renderPerFrames = 5,
            },
            contentAnchor: Vector2.Zero
        );
        Assert.Equal("1 2 3", Shown);
        Run("it:ScrollTo(30)");
        Assert.Equal("32 33 34", Shown);
    }

    [Fact]
    public void Removed_records_leave_no_tiles_behind_and_an_empty_table_says_so()
    {
        Open(3);
        table.emptyItem = new SceneObject();
        // After two removals only index 0 is left, so the second removal at 1 finds nothing and
        // returns -1.
        Run("it:RemoveDataAt(2) it:RemoveDataAt(1) note(it:RemoveDataAt(1)) it:Refresh(0, -1)");
        Assert.Equal(("1", false, "-1"), (Shown, table.emptyItem.IsActive, TakeNotes()));

        // Missing data counts as an empty table, and the insert at -1 below must work from that
        // state.
        Run("it.data = nil it:Refresh()");
        Assert.Equal(("", true), (Shown, table.emptyItem.IsActive));

        Run("it:InsertData({ id = 'only' }, -1) it:Refresh()");
        Assert.Equal("only", Shown);
    }

    /// <summary>
    /// A budget of 2.5 renders three tiles in a single frame, while one below 1 spreads them out:
    /// 0.5 gives two in four frames.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1, 3)]
    [InlineData(0.5f, 4, 2)]
    [InlineData(0.3f, 8, 2)]
    public void Rendering_is_spread_by_the_budget(float budget, int frames, int rendered)
    {
        Open(10);
        // The counter is attached only after Open has rendered its tiles, so it sees just those of
        // the refresh below.
        int count = 0;
        (table.renderPerFrames, table.onItemRenderCS) = (budget, (_, _, _) => count++);
        table.Refresh();
        Step(frames);
        Assert.Equal(rendered, count);
    }

    [Fact]
    public void A_failing_render_costs_only_its_own_tile()
    {
        Open(10);
        // The index given to the callback counts from 1. The error for 2 is kept as one exception,
        // and the tiles after it are rendered all the same.
        Run("it.onItemRender = function(item, index) assert(index ~= 2) note(index) end it:Refresh()");
        Assert.Single(TakeExceptions());
        Assert.Equal("1; 3; 4; 5", TakeNotes());
    }

    [Fact]
    public void The_report_table_makes_the_calls_when_it_asks_to()
    {
        // With 1 as the answer, the table hands each render to the report along with the real
        // render function. The report must call that itself, or the tile would stay without its
        // text.
        Lua.Run(
            """
            scrollrect_table_report = {
              getCanReportScrollRect = function() return 1 end,
              onItemRender = function(item, index, record, render) note("render", index) render(item, index, record) end,
              onItemDispose = function(item, index) note("dispose", index) end,
            }
            """
        );
        Open(1, new ScrollRectTable { columns = 1, pageSize = 2 });
        Assert.Equal("1", Shown);
        table.Owner.DestroyNow();
        // Only one record was rendered, but both tiles of the page are disposed of when the table
        // goes.
        Assert.Equal("render 1; dispose 1; dispose 2", TakeNotes());
    }

    [Fact]
    public void A_nested_view_takes_its_own_axis_and_hands_the_other_on()
    {
        var outer = Stage.AddScrollView(
            new CScrollRect { Vertical = false, Inertia = false },
            new(300),
            new(2000, 300)
        );
        var inner = Stage.AddScrollView(
            new VHScrollRect
            {
                parentScroll = outer,
                isVertical = true,
                Inertia = false,
            },
            new(2000, 300),
            new(2000),
            outer.Content
        );
        Script(outer, "it.onEndDrag = note");
        Step();

        // The first drag is mostly vertical and stays with the inner view. The second is mostly
        // horizontal and goes to the outer one, which moves 250 of the 300, one of the six steps
        // of 50 being left out. A single note shows that the outer view ended just one drag.
        Hand.Drag(At(0, -100), At(20, 100));
        Hand.Drag(At(140, 0), At(-160, 20), frames: 6);

        Assert.Equal((180, -250), (MathF.Round(inner.Content!.AnchoredPosition.Y), outer.Content!.AnchoredPosition.X));
        Assert.Equal("-250 -250 -309", TakeNotes());
    }

    /// <summary>
    /// The title tile exists before the table is added, and the render callback is set before the
    /// data, so that the first render has both. The doubled dollar sign lets the single braces
    /// stand for Lua tables, while {{records}} is filled in.
    /// </summary>
    private void Open(int records, ScrollRectTable? settings = null, Vector2? contentAnchor = null)
    {
        view = Stage.AddScrollView(new ScrollView(), new(3 * Tile), new(Tile));
        view.Content!.AnchorMin = view.Content.AnchorMax = contentAnchor ?? Vector2.UnitY;
        var title = Stage.Add(new Label(), parent: view.Content);
        title.LayoutRect.AnchorMin = title.LayoutRect.AnchorMax = Vector2.UnitY;
        title.Owner.AddComponent<ScrollRectItem>().Add("title", title);
        table = view.Content.Owner.AddComponent(settings ?? new ScrollRectTable { columns = 1, renderPerFrames = 5 });
        Run(
            $$"""
            local records = {}
            for id = 1, {{records}} do records[id] = { id = id } end
            it.onItemRender = function(item, index, record) item:Get("title").Text = tostring(record.id) end
            it.data = records
            """
        );
    }

    /// <summary>
    /// The table renders over several frames, so the steps must follow the script before anything
    /// is compared.
    /// </summary>
    private void Run(string script)
    {
        Script(table, script);
        Step(3);
    }
}
