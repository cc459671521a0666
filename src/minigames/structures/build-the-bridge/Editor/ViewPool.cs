namespace VoVudeRozire;

/// <summary>Views handed out for one frame's drawing and all taken back before the next, kept for use again.</summary>
public sealed class ViewPool<T>(List<T> inUse)
    where T : Component
{
    private readonly List<T> idle = [];

    /// <summary>An idle view, or a new one from the template, active under the screen's world overlay.</summary>
    public T Take(Template template, Transform fallbackParent)
    {
        T view;
        if (idle.Count > 0)
        {
            view = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        else
        {
            var parent = RuvGame.GetMgr<ZuriUIMgr>()?.worldCanvasOverlay ?? fallbackParent;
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
            {
                view.Owner.SetActive(false);
                idle.Add(view);
            }
        inUse.Clear();
    }
}
