namespace ThiefPuzzleEnter;

/// <summary>
/// The registry of the game's screens: layers and dialogs by their class, found below their roots. One layer shows
/// at a time; dialogs stack in the order shown.
/// </summary>
public sealed class UIManager : SoleComponent<UIManager>
{
    public Transform? layerRoot;
    public Transform? dlgRoot;
    public string timeStamp = "-1";
    public bool firstBool = true;

    /// <summary>The height, in the root's units, of the screen outside its safe area.</summary>
    public float top { get; private set; }
    public float width { get; private set; }
    public float height { get; private set; }

    private readonly Dictionary<Type, BaseLayer> layers = [];
    private readonly Dictionary<Type, BaseDlg> dlgs = [];
    private readonly List<BaseDlg> showDlgs = [];

    public BaseLayer? showLayer { get; private set; }
    public IReadOnlyList<BaseDlg> ShownDlgs => showDlgs;

    protected override void OnCreate()
    {
        base.OnCreate();
        float ownWidth = (Transform as LayoutRect)?.Size.X ?? Screen.Width;
        top = ownWidth / Math.Max(1, Screen.Width) * (Screen.Height - Screen.SafeArea.Height);
    }

    protected override void OnFirstFrame()
    {
        if (Transform is LayoutRect own)
            (width, height) = (own.Size.X, own.Size.Y);
        StartRoutine(LoadUI());
    }

    /// <summary>Registers the layers, then the dialogs, a frame apart.</summary>
    public IEnumerator LoadUI()
    {
        yield return null;
        RegisterLayers();
        yield return null;
        RegisterDlgs();
        yield return null;
    }

    /// <summary>Registers the layers below their root, the first of each class, shown or not.</summary>
    public void RegisterLayers()
    {
        foreach (var layer in layerRoot?.Owner.GetComponentsInChildren<BaseLayer>(includeInactive: true) ?? [])
            if (layers.TryAdd(layer.GetType(), layer))
                layer.RegisteredBy(this);
    }

    /// <summary>Registers the dialogs below their root, the first of each class; each one registered is hidden.</summary>
    public void RegisterDlgs()
    {
        foreach (var dlg in dlgRoot?.Owner.GetComponentsInChildren<BaseDlg>(includeInactive: true) ?? [])
            if (dlgs.TryAdd(dlg.GetType(), dlg))
                dlg.OnHide();
    }

    /// <summary>Hides the shown layer, then shows the one of class T if there is one.</summary>
    public void ShowLayer<T>(object? param = null)
        where T : BaseLayer
    {
        showLayer?.OnHide();
        showLayer = null;
        if (layers.TryGetValue(typeof(T), out var layer))
        {
            showLayer = layer;
            layer.OnShow(param);
        }
    }

    public void HideLayer<T>(bool isDestroy)
        where T : BaseLayer
    {
        var layer = showLayer?.GetType() == typeof(T) ? showLayer : layers.GetValueOrDefault(typeof(T));
        if (layer is null)
            return;
        if (layer == showLayer)
            showLayer = null;
        layer.OnHide();
        if (!isDestroy)
            return;
        layers.Remove(typeof(T));
        layer.Owner.Destroy();
    }

    public void ShowDlg<T>(object? param = null)
        where T : BaseDlg
    {
        if (!dlgs.TryGetValue(typeof(T), out var dlg))
            return;
        dlg.OnShow(param);
        showDlgs.Add(dlg);
    }

    public void HideDlg<T>(bool destroy)
        where T : BaseDlg
    {
        if (showDlgs.FirstOrDefault(dlg => dlg.GetType() == typeof(T)) is { } shown)
            Hide(shown, destroy);
    }

    /// <summary>Hides the dialog shown last that is still active.</summary>
    public void HideDlg(bool destroy)
    {
        if (showDlgs.LastOrDefault(dlg => dlg.Owner.IsActive) is { } shown)
            Hide(shown, destroy);
    }

    public bool IsShowDlg() => showDlgs.Any(dlg => dlg.Owner.IsActive);

    public T? GetDlg<T>(DlgId id, bool isShow)
        where T : BaseDlg =>
        (isShow ? showDlgs.FirstOrDefault(dlg => dlg.id == id) : dlgs.GetValueOrDefault(typeof(T))) as T;

    /// <summary>A number as a short text: see <see cref="NumberText"/>.</summary>
    public static string SetNumGUI(double num) => NumberText.SetNumGUI(num);

    /// <summary>Waits frame by frame while the named clip plays, then acts.</summary>
    public IEnumerator AnimListener(ClipPlayer anim, string animName, Action act)
    {
        while (anim.IsPlayingClip(animName))
            yield return null;
        act();
    }

    /// <summary>The loading animation is not played: the call back runs at once.</summary>
    public void LoadIngAnimBack(string animName, Action? callBack, bool showOrHide) => callBack?.Invoke();

    public T? GetLayer<T>()
        where T : BaseLayer => layers.GetValueOrDefault(typeof(T)) as T;

    private void Hide(BaseDlg dlg, bool destroy)
    {
        dlg.OnHide();
        showDlgs.Remove(dlg);
        if (!destroy)
            return;
        dlgs.Remove(dlg.GetType());
        dlg.Owner.Destroy();
    }
}
