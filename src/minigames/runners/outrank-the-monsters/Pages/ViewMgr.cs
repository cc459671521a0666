/*
 * Finds a page by its child name on each call, switches its object and then tells its BaseView. A
 * name without a child does nothing.
 */
namespace ZiDerOdeDare;

/// <summary>Switches the pages, which are its children named "start", "info", "result" and "level".</summary>
public sealed class ViewMgr : Component
{
    public List<Transform> list = [];

    [NotSaved]
    public Dictionary<string, int> uiList = [];

    public InfoPage? Info => Page("info") as InfoPage;

    protected override void OnFirstFrame() =>
        uiList = new()
        {
            ["start"] = 0,
            ["info"] = 1,
            ["result"] = 2,
            ["level"] = 3,
        };

    public void Show(string view)
    {
        // The object is switched on before OnShow runs, so the page sets itself up while active.
        Transform.Find(view)?.Owner.SetActive(true);
        Page(view)?.OnShow();
    }

    /// <summary>
    /// InfoPage, LevelPage and ResultPage override only the OnShow without a parameter, so through
    /// here they appear without being refreshed.
    /// </summary>
    public void Show(string view, int param)
    {
        Transform.Find(view)?.Owner.SetActive(true);
        Page(view)?.OnShow(param);
    }

    public void Hide(string view)
    {
        Transform.Find(view)?.Owner.SetActive(false);
        Page(view)?.OnHide();
    }

    public bool IsShow(string view) => Transform.Find(view)?.Owner.IsActive ?? false;

    private BaseView? Page(string view) => Transform.Find(view)?.Owner.GetComponent<BaseView>();
}
