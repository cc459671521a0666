namespace WeaponStormEnter;

/// <summary>
/// Makes windows from the store's templates named after their class, puts them on their canvas, opens them on top and
/// closes them, a group at a time where they share one.
/// </summary>
public sealed class WindowMgr : GameManager<WindowMgr>
{
    public readonly Dictionary<string, BaseWindow?> allList = [];
    public readonly List<string> openList = [];
    public readonly List<MaskItemView> maskItemViewList = [];

    public void Init() { }

    public void OpenWindow<T>()
        where T : BaseWindow => OpenWindow(typeof(T).Name);

    public void OpenWindow(string name)
    {
        if (GetWindow(name) is not { } window)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }
        if (openList.Contains(name))
            return;
        if (window.Info.group != 0)
            CloseGroupWindow(window.Info.group);
        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
    }

    /// <summary>The window of the class, made when missing.</summary>
    public T? Window<T>()
        where T : BaseWindow => GetWindow(typeof(T).Name) as T;

    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var known))
            return known;
        return allList[name] = InstantiateWin(name);
    }

    public void CloseWindow<T>()
        where T : BaseWindow => CloseWindow(typeof(T).Name);

    public void CloseWindow(string name)
    {
        if (GetWindow(name) is not { } window)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }
        if (openList.Remove(name))
            window.DoClose(animate: true);
    }

    public void CloseGroupWindow(int group)
    {
        foreach (var name in openList.ToArray())
            if (GetWindow(name) is { } window && window.Info.group == group)
                window.CloseWindow();
    }

    /// <summary>A free mask, or a new one, set behind the window.</summary>
    public MaskItemView? GetMaskView(Transform window)
    {
        var mask = maskItemViewList.Find(view => view.State == UIMaskState.None);
        if (mask is null)
        {
            if (Game.LocalAssetMgr.Load_UIPrefab("WindowMask") is not { } template)
                return null;
            maskItemViewList.Add(mask = new MaskItemView(template.Instantiate()));
        }
        mask.SetData(window);
        return mask;
    }

    /// <summary>Closes every window and forgets them; their objects go with the interface root.</summary>
    public void Clear()
    {
        foreach (var window in allList.Values.ToArray())
            if (window is { IsAlive: true })
                window.CloseWindow();
        allList.Clear();
        openList.Clear();
        maskItemViewList.Clear();
    }

    private BaseWindow? InstantiateWin(string name)
    {
        if (Game.LocalAssetMgr.Load_UI(name) is not { } template)
        {
            Log.Error($"无法获得窗口{name}资源！");
            return null;
        }
        var made = template.Instantiate();
        var window = made.GetComponent<BaseWindow>();
        window?.Serve(Game);
        made.Name = "Win_" + name;
        made.SetActive(false);
        if (window is null)
            Log.Error("预制上没有挂对应的脚本:" + name);
        WinSetParent(made.Transform, window);
        return window;
    }

    /// <summary>Puts a window on the canvas of its kind.</summary>
    private void WinSetParent(Transform made, BaseWindow? window) =>
        Game.UiRoot?.SortWindow(made, window?.Info.windowType ?? WindowType.Normal);
}
