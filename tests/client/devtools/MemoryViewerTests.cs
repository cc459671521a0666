using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class MemoryViewerTests : EngineTest
{
    private const long KiB = 1024,
        MiB = 1024 * 1024;

    private sealed class FixedFigures : IMemoryFigures
    {
        public long Reserved { get; set; }
        public long Allocated { get; set; }
        public long HeapSize { get; set; }
        public long HeapUsed { get; set; }
    }

    private readonly FixedFigures figures = new();

    private static MultiLineGraph NewGraph()
    {
        var place = LayoutRect.Create("Graph");
        (place.Pivot, place.SizeDelta) = (Vector2.Zero, new Vector2(200, 100));
        return place.Owner.AddComponent<MultiLineGraph>();
    }

    private MemoryViewer NewViewer(MultiLineGraph? graph = null)
    {
        var viewer = new SceneObject("Memory").AddComponent<MemoryViewer>();
        (viewer.figures, viewer.multiLineGraph) = (figures, graph);
        (viewer.txtPage, viewer.contentStr) = (Text("Page"), Text("Content"));
        viewer.filter = LayoutRect.Create("Filter").Owner.AddComponent<InputField>();
        return viewer;
    }

    private static Label Text(string name) => LayoutRect.Create(name).Owner.AddComponent<Label>();

    [Theory]
    [InlineData(0, "0b")]
    [InlineData(1024, "1024b")]
    [InlineData(1025, "1kb")]
    [InlineData(MiB, "1024kb")]
    [InlineData(1025 * KiB, "1mb")]
    [InlineData(-2048, "-2kb")]
    public void SizesReadInBytesKilobytesOrMegabytes(long size, string text) =>
        Assert.Equal(text, MemoryViewer.ZResTypeInfo.FormatSize(size));

    [Fact]
    public void ALabelKeepsShowingItsLastClearChange()
    {
        var label = new MemoryViewer.ZMemoryChange(null, "Heap：");
        Assert.Equal("Heap：2mb ↑2mb", label.SetVal(2 * MiB));
        Assert.Equal("Heap：2mb ↑2mb", label.SetVal(2 * MiB + 300 * KiB));
        Assert.Equal("Heap：1mb ↓1024kb", label.SetVal(MiB + 300 * KiB));
        Assert.Equal("Heap：100b", new MemoryViewer.ZMemoryChange(null, "Heap：").SetVal(100));
    }

    [Fact]
    public void SamplesFillCappedHistoriesTheLabelsAndTheGraphsScale()
    {
        var graph = NewGraph();
        var viewer = NewViewer(graph);
        viewer.txtHeapAllocate = Text("Heap used");
        figures.HeapUsed = 37 * MiB;
        Step();
        for (int i = 0; i <= MemoryViewer.maxDataPoints; i++)
        {
            figures.Allocated = (i == 0 ? 21 : 1) * MiB;
            viewer.Sample();
        }
        Assert.Equal(MemoryViewer.maxDataPoints, viewer.allocateData.Count);
        Assert.All(viewer.allocateData, sample => Assert.Equal(MiB, sample));
        Assert.Equal("Heap已分配：37mb ↑37mb", viewer.txtHeapAllocate.Text);
        Assert.Equal(45, graph.yMax);

        figures.HeapUsed = 8 * MiB;
        viewer.heapData.Clear();
        viewer.Sample();
        Assert.Equal(10, graph.yMax);
        (figures.HeapUsed, figures.Allocated) = (21 * MiB, 0);
        viewer.Sample();
        Assert.Equal(26, graph.yMax);
        Assert.Equal(["Allocated Memory", "Heap Used"], graph.lines.Select(line => line.name));
        Assert.Equal("21.0m", graph.valueLabels[1].Text);
    }

    [Fact]
    public void AViewerInsideACanvasKeepsItsPlaceThere()
    {
        var canvas = LayoutRect.Create("Canvas");
        var viewer = LayoutRect.Create("Viewer", canvas).Owner.AddComponent<MemoryViewer>();
        viewer.figures = figures;
        Step();
        Assert.Same(canvas, viewer.Transform.Parent);
    }

    [Fact]
    public void SamplingWaitsForItsInterval()
    {
        var viewer = NewViewer();
        Step();
        int before = viewer.heapData.Count;
        StepSeconds(1);
        Assert.InRange(viewer.heapData.Count - before, 4, 6);
    }

    [Fact]
    public void TheObjectListIsFilteredAndPaged()
    {
        var ore = Enumerable.Range(0, 70).Select(i => TestBundles.Text($"Quartz{i}", "x")).ToList();
        var picture = new Texture(4, 4) { Name = "Quartz picture" };
        var viewer = NewViewer();
        Step();
        viewer.filter!.Text = "Quartz";
        viewer.OnClickShowMemRes();
        Assert.Equal((71, 3), (viewer.ztInfo.Count, viewer.totalPage));
        Assert.Equal("1/3", viewer.txtPage!.Text);
        Assert.Equal(
            MemoryViewer.pageCount,
            viewer.contentStr!.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length
        );
        Assert.Contains("Quartz picture - 64b - Krin.Engine.Rendering.Texture", viewer.ztInfo.Select(Line));
        viewer.OnPageChange(3);
        viewer.OnPageChange(-1);
        Assert.Equal(0, viewer.curPage);
        viewer.OnPageChange(2);
        Assert.Equal("3/3", viewer.txtPage.Text);
        Assert.Single(viewer.contentStr.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        viewer.filter.Text = "no such thing";
        viewer.OnClickShowMemRes();
        Assert.Equal(("1/0", ""), (viewer.txtPage.Text, viewer.contentStr.Text));
        GC.KeepAlive(ore);
        GC.KeepAlive(picture);
    }

    private static string Line(MemoryViewer.ZResTypeInfo info) => $"{info.name} - {info.sizeDesc} - {info.type}";

    [Fact]
    public void AMissingSceneTreeEntryIsReported()
    {
        var viewer = NewViewer();
        viewer.btnSceneTreeShow = LayoutRect.Create("Open").Owner.AddComponent<Button>();
        Step();
        viewer.btnSceneTreeShow.Clicked.Invoke();
        Assert.Contains(Logged, entry => entry.Message == "ST_Enter prefab 未找到");
        var entry = new SceneObject("Entry");
        BuiltInResources.Provide(MemoryViewer.SceneTreeResource, entry);
        viewer.btnSceneTreeShow.Clicked.Invoke();
        viewer.btnSceneTreeShow.Clicked.Invoke();
        Assert.Single(Scenes.FindAll<Transform>(), found => found.Name == MemoryViewer.SceneTreeName);
    }

    [Fact]
    public void TheGraphDrawsAxesTicksAndOneQuadPerSegment()
    {
        var graph = NewGraph();
        Step();
        const int axisQuads = 2 + 6 + 6;
        graph.SetLine("one", [3], null, 2);
        graph.SetLine("two", [128, 128], new Color(1, 0, 0, 1), 4);
        graph.RefreshMesh();
        Assert.Equal((axisQuads + 1) * 4, graph.Mesh.VertexCount);
        Assert.Equal((axisQuads + 1) * 6, graph.Mesh.Indices.Length);
        var ends = graph.Mesh.Vertices[^4..].ToArray().Select(v => new Vector2(v.Position.X, v.Position.Y));
        Assert.Equal([new(0, 52), new(0, 48), new(200, 48), new(200, 52)], ends.Select(Rounded));
        Assert.Equal(["3.0m", "128.0m"], graph.valueLabels.Select(label => label.Text));

        graph.SetLine("one", [1, 2, 3], null, 2);
        Assert.Equal(2, graph.lines.Count);
        graph.ClearLines();
        graph.RefreshMesh();
        Assert.Equal(axisQuads * 4, graph.Mesh.VertexCount);
        Assert.All(graph.valueLabels, label => Assert.False(label.Owner.IsActive));
    }

    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));
}
