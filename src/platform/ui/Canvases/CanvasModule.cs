namespace Krin.Engine.UI;

/// <summary>Before each drawing, with or without a window: fits the canvases, rebuilds layouts, then meshes.</summary>
internal sealed class CanvasModule : EngineModule<CanvasModule>
{
    // Layouts that keep resizing each other go on in the next frame instead of hanging this one.
    private const int MaxRebuildsForEach = 8;
    private const int MaxAtlasChanges = 4;

    public CanvasModule() => On(FramePhase.BeforeDraw, Refresh);

    public List<Canvas> Canvases { get; } = [];

    public List<LayoutRect> LayoutQueue { get; } = [];

    public void Refresh()
    {
        for (int i = 0; i < Canvases.Count; i++)
            Canvases[i].FitToScreen();
        RebuildLayouts();

        // A text that makes the atlas grow leaves those built before it out of date.
        var atlas = GlyphAtlas.Instance;
        for (int pass = 0, version = -1; version != atlas.Version && pass < MaxAtlasChanges; pass++)
        {
            version = atlas.Version;
            for (int i = 0; i < Canvases.Count; i++)
                Canvases[i].RefreshGraphics();
        }
    }

    public void RebuildLayouts()
    {
        for (int left = LayoutQueue.Count * MaxRebuildsForEach; left > 0 && LayoutQueue is [var next, ..]; left--)
        {
            LayoutQueue.RemoveAt(0);
            if (next.IsRunning)
                Layouts.RebuildNow(next);
        }
    }
}
