namespace VoVudeRozire;

/// <summary>Views handed out for one frame's drawing and all taken back before the next, kept for use again.</summary>
public sealed class ViewPool<T>(List<T> inUse)
    where T : Component
{
    private readonly Pool<T> idle = new(PoolOptions.NewestFirst)
    {
        OnGiveBack = static view => view.Owner.SetActive(false),
    };

    /// <summary>An idle view, or a new one from the template, active under the screen's world overlay.</summary>
    public T Take(Template template, Transform fallbackParent)
    {
        if (!idle.TryTakeWaiting(out var view))
        {
            var parent = fallbackParent.Mgr<ZuriUIMgr>()?.worldCanvasOverlay ?? fallbackParent;
            view = template.Instantiate(parent).GetComponent<T>()!;
        }
        view.Owner.SetActive(true);
        inUse.Add(view);
        return view;
    }

    public void ReturnAll()
    {
        foreach (var view in inUse)
            if (view != null)
                idle.GiveBack(view);
        inUse.Clear();
    }
}
