/*
 * Measures whether a scrolling frame costs more with 100,000 script records than with 100.
 * CreateList builds each list through a Lua chunk, runs it for one frame and leaves it inactive;
 * Scroll then activates one list, moves its content, steps the engine and collects the draws. Run
 * divides the round times by the frames in a round, so the result is per frame.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Lua;
using UI.UIExtend;

namespace Krin.Benchmarks.Scroll;

/// <summary>A frame of scrolling 100,000 script records, up to the finished draws, against one of scrolling 100.</summary>
public static class ScrollBenchmark
{
    private const int FramesInRound = 200;
    private const int TravelInRows = 80;
    private const float RowHeight = 100;
    /// <summary>
    /// Distance for each frame, not each second: 200 frames cover 16,000, which is 80 rows of 100
    /// down and the same back.
    /// </summary>
    private const float Speed = 80;

    [Benchmark("scroll")]
    public static Benchmarking.Comparison Run()
    {
        var lua = new ScriptEnvironment();
        var (many, few) = (CreateList(lua, 100_000), CreateList(lua, 100));
        // The long list scrolls from its middle, rows 50,000 to 50,080, and the short one from row
        // 0 to 80 of its 100.
        var round = Measure.Compare(() => Scroll(many, firstRow: 50_000), () => Scroll(few, firstRow: 0));
        return new(round.Ours / FramesInRound, round.Reference / FramesInRound);
    }

    private static void Scroll(ScrollView view, int firstRow)
    {
        var draws = new DrawList();
        // Only the list being measured is active, so the engine step does not carry the other
        // one's work.
        view.Owner.SetActive(true);
        for (int frame = 0; frame < FramesInRound; frame++)
        {
            view.Content!.AnchoredPosition = new Vector2(
                0,
                firstRow * RowHeight + Maths.PingPong(frame * Speed, TravelInRows * RowHeight)
            );
            EngineRuntime.Current.Step(1f / 60);
            draws.Collect(null);
        }
        view.Owner.SetActive(false);
    }

    private static ScrollView CreateList(ScriptEnvironment lua, int records)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var view = LayoutRect
            .Create("View", canvas.Transform)
            .Stretch()
            .Owner.AddComponent<ClipArea>()
            .Owner.AddComponent<ScrollView>();
        view.Content = LayoutRect.Create("Content", view.Transform).Pin(Alignment.TopLeft, Screen.Size);
        var tile = LayoutRect
            .Create("Tile", view.Content)
            .Owner.AddComponent<Image>()
            .Owner.AddComponent<ScrollRectItem>();
        tile.Owner.LayoutRect.Size = new Vector2(Screen.Width, RowHeight);
        // The key must match the one the script passes to item:Get.
        tile.Add("title", LayoutRect.Create("Title", tile.Transform).Stretch().Owner.AddComponent<Label>());

        // The render handler is set before the data, so it is in place for any rendering that the
        // assignment sets off.
        using var fill = lua.Compile(
            """
            local list, count = ...
            local records = {}
            for id = 1, count do records[id] = { name = ("Record %06d"):format(id) } end
            list.onItemRender = function(item, index, record) item:Get("title").Text = record.name end
            list.data = records
            """
        );
        fill.Invoke(
            view.Content.Owner.AddComponent(
                new ScrollRectTable
                {
                    columns = 1,
                    pageSize = 15,
                    renderPerFrames = 15,
                }
            ),
            records
        );
        EngineRuntime.Current.Step(1f / 60);
        view.Owner.SetActive(false);
        return view;
    }
}
