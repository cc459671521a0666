/*
 * Samples the process's memory at a fixed interval and lists loaded objects on request. OnFrame
 * calls Sample when the interval has passed; it updates the six figures, appends to the two
 * histories and redraws the graph from them. The object list is independent of that:
 * OnClickShowMemRes takes a snapshot into ztInfo, and the page methods only show slices of it
 * until the next click. The last values are shared between OnEnable, which seeds them, and Sample,
 * which compares against them and then replaces them.
 */
using System.Globalization;
using System.Text;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>
/// A developer panel of the process's memory: six figures with their last clear change, a graph of the last samples,
/// and a paged list of the loaded objects with their sizes.
/// </summary>
public partial class MemoryViewer : Component
{
    public const int maxDataPoints = 256;
    public const int pageCount = 35;
    public const string SceneTreeName = "SceneTree";
    public const string SceneTreeResource = "Debug/SceneTree/ST_Enter";
    /// <summary>
    /// One divided by 1,048,576, so that 1,048,576 bytes come out as 1.
    /// </summary>
    private const float BytesToMiB = 9.536743e-7f;
    private const float Headroom = 1.2f;
    private const int LowestTop = 10;
    private static readonly Color AllocatedColor = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color HeapColor = new(0, 1, 1, 1);

    public Label? txtReserved,
        txtAllocate,
        txtRecord,
        txtHeapReserved,
        txtHeapAllocate,
        txtHeapRecord;
    public Button? btnRelease,
        btnForceGC,
        btnShowRes,
        prePage,
        nextPage,
        btnBack,
        btnShowDetail,
        btnSceneTreeShow;
    public InputField? filter;
    public Label? txtPage,
        contentStr;
    public SceneObject? objPanel;
    public MultiLineGraph? multiLineGraph;

    public List<long> allocateData = new(maxDataPoints);
    public List<long> heapData = new(maxDataPoints);
    public ZMemoryChange zReserved = new(null, "Engine内存池："),
        zAllocate = new(null, "Engine已分配："),
        zRecord = new(null, "Engine已累积："),
        zHeapReserved = new(null, "Heap内存池："),
        zHeapAllocate = new(null, "Heap已分配："),
        zHeapRecord = new(null, "Heap已累积：");
    /// <summary>
    /// The previous sample's values; the two Record figures are the differences from them.
    /// </summary>
    public long lastAllocate,
        lastHeapAllocate;
    public float lastUpdateTime;
    public float updateInterval = 0.2f;
    public List<ZResTypeInfo> ztInfo = [];
    public int curPage,
        totalPage;

    /// <summary>Where the figures come from; a test may put fixed ones in.</summary>
    public IMemoryFigures figures = new ProcessMemoryFigures();

    protected override void OnFirstFrame()
    {
        // The viewer sits inside its canvas, so the whole tree is kept, not the viewer torn out of it.
        Transform.Root.Owner.KeepAcrossScenes();
        // ZMemoryChange objects are created without a label, so they are bound here before
        // sampling has anything to show.
        BindLabels();
        btnRelease?.Clicked.AddListener(() => Owner.Destroy());
        btnForceGC?.Clicked.AddListener(ForceCollection);
        btnShowRes?.Clicked.AddListener(OnClickShowMemRes);
        prePage?.Clicked.AddListener(() => OnPageChange(curPage - 1));
        nextPage?.Clicked.AddListener(() => OnPageChange(curPage + 1));
        btnBack?.Clicked.AddListener(() => objPanel?.SetActive(false));
        btnShowDetail?.Clicked.AddListener(() => objPanel?.SetActive(!objPanel.IsActive));
        btnSceneTreeShow?.Clicked.AddListener(OpenSceneTree);
    }

    /// <summary>
    /// Seeds the comparison, so the first difference after enabling counts from this moment and not
    /// from zero or from before the panel was disabled.
    /// </summary>
    protected override void OnEnable() => (lastAllocate, lastHeapAllocate) = (figures.Allocated, figures.HeapUsed);

    protected override void OnFrame()
    {
        float now = Time.UnscaledElapsed;
        // At 0.2 this allows at most five samples a second, whatever the frame rate.
        if (now - lastUpdateTime < updateInterval)
            return;
        lastUpdateTime = now;
        Sample();
    }

    /// <summary>Reads the figures once, shows them, and adds them to the histories and the graph.</summary>
    public void Sample()
    {
        // Read once into a local, so the shown value, the difference and the history entry agree
        // although the process goes on allocating.
        long allocated = figures.Allocated;
        zReserved.SetVal(figures.Reserved);
        zAllocate.SetVal(allocated);
        // The change since the previous sample, negative when memory was given back: 300 then 340
        // gives 40, and 340 then 310 gives -30.
        zRecord.SetVal(allocated - lastAllocate);
        long heapUsed = figures.HeapUsed;
        zHeapReserved.SetVal(figures.HeapSize);
        zHeapAllocate.SetVal(heapUsed);
        zHeapRecord.SetVal(heapUsed - lastHeapAllocate);
        Append(allocateData, allocated);
        Append(heapData, heapUsed);
        UpdateGraph();
        (lastAllocate, lastHeapAllocate) = (allocated, heapUsed);
    }

    public void UpdateGraph()
    {
        if (multiLineGraph is null)
            return;
        var allocated = InMiB(allocateData);
        var heap = InMiB(heapData);
        multiLineGraph.SetLine("Allocated Memory", allocated, AllocatedColor, 2);
        multiLineGraph.SetLine("Heap Used", heap, HeapColor, 2);
        // Max throws on an empty sequence, so a zero stands in when both histories are empty.
        float most = Math.Max(0, allocated.Concat(heap).DefaultIfEmpty(0).Max());
        multiLineGraph.yMin = 0;
        // The top leaves a fifth of headroom, rounded up: a peak of 41 MiB gives 50. Small peaks
        // are raised to 10, so that a peak of 5 does not fill the graph.
        multiLineGraph.yMax = Math.Max(MathF.Ceiling(most * Headroom), LowestTop);
        multiLineGraph.MarkMeshDirty();
    }

    /// <summary>Lists the loaded objects whose name holds the filter's text, and shows the first page.</summary>
    public void OnClickShowMemRes()
    {
        string text = filter?.Text ?? "";
        ztInfo = [];
        foreach (var loaded in LoadedObjects())
        {
            // An empty filter lets everything through; otherwise the match is case-sensitive.
            if (text.Length > 0 && !loaded.Name.Contains(text, StringComparison.Ordinal))
                continue;
            // Only assets report a size; scene objects and components are listed with 0.
            long size = loaded is Asset asset ? asset.MemorySize : 0;
            ztInfo.Add(
                new ZResTypeInfo
                {
                    name = loaded.Name,
                    size = size,
                    sizeDesc = ZResTypeInfo.FormatSize(size),
                    type = loaded.GetType().FullName ?? "",
                }
            );
        }
        curPage = 0;
        // Division rounded up: 70 objects make 2 pages, 71 make 3 and none make 0. The page
        // numbers must be set before RefreshPage reads them.
        totalPage = (ztInfo.Count + pageCount - 1) / pageCount;
        RefreshPage();
        objPanel?.SetActive(true);
    }

    /// <summary>
    /// Pages count from zero. A number out of range is ignored, so the previous and next buttons
    /// need no check of their own, and with no pages every request is refused.
    /// </summary>
    public void OnPageChange(int pageNum)
    {
        if (pageNum < 0 || pageNum >= totalPage)
            return;
        curPage = pageNum;
        RefreshPage();
    }

    public void RefreshPage()
    {
        var page = new StringBuilder();
        // The last page may be short: with 71 objects, page index 2 starts at 70 and ends at 71,
        // giving one line.
        int end = Math.Min(curPage * pageCount + pageCount, ztInfo.Count);
        for (int i = curPage * pageCount; i < end; i++)
            page.Append(ztInfo[i].name)
                .Append(" - ")
                .Append(ztInfo[i].sizeDesc)
                .Append(" - ")
                .Append(ztInfo[i].type)
                .Append('\n');
        if (contentStr is not null)
            contentStr.Text = page.ToString();
        if (txtPage is not null)
            txtPage.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", curPage + 1, totalPage);
    }

    /// <summary>The labels are set after the component is made, so they are bound when it starts.</summary>
    private void BindLabels()
    {
        (zReserved.showText, zAllocate.showText, zRecord.showText) = (txtReserved, txtAllocate, txtRecord);
        (zHeapReserved.showText, zHeapAllocate.showText, zHeapRecord.showText) = (
            txtHeapReserved,
            txtHeapAllocate,
            txtHeapRecord
        );
    }

    /// <summary>
    /// Objects with finalizers outlive the first collection; once those finalizers have run, the
    /// second can reclaim them.
    /// </summary>
    private void ForceCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// The copy is given the name that is searched for at the top, so a further click finds it and
    /// does not create a second one.
    /// </summary>
    private static void OpenSceneTree()
    {
        if (Scenes.Find(SceneTreeName) is not null)
            return;
        var entry = BuiltInResources.Load<SceneObject>(SceneTreeResource);
        if (entry is null)
        {
            Log.Warning("ST_Enter prefab 未找到");
            return;
        }
        entry.Instantiate().Name = SceneTreeName;
    }

    /// <summary>The assets first, then every scene object and component, hidden ones included.</summary>
    private static IEnumerable<EngineObject> LoadedObjects()
    {
        foreach (var asset in LoadedAssets.Snapshot())
            yield return asset;
        foreach (var component in Scenes.FindAll<Component>(includeInactive: true))
        {
            // A scene object is reached through its Transform, so it is listed once however many
            // components it has.
            if (component is Transform)
                yield return component.Owner;
            yield return component;
        }
    }

    private static void Append(List<long> history, long sample)
    {
        // Removing before adding keeps the history within 256 samples: at 256 the oldest goes,
        // leaving 255, and the new one fills the place.
        if (history.Count > maxDataPoints - 1)
            history.RemoveAt(0);
        history.Add(sample);
    }

    private static List<float> InMiB(List<long> history) => history.ConvertAll(bytes => bytes * BytesToMiB);
}
