/*
 * Runs a window's life from making to destruction. The window manager calls Serve once after
 * instantiating the template, then DoOpen and DoClose by turns, with hasOpen turning away a
 * repeated call. Each of the two runs the hooks in a fixed order and then an animation chosen by
 * WindowInfo; OnOpen and OnClose come when that animation ends, or at once when there is none.
 * Opening and closing share the one tweener, so starting either kills what is still running.
 */
namespace WeaponStormEnter;

/// <summary>
/// The base of every window: opened and closed by <see cref="WindowMgr"/>, with the animation and mask that its
/// <see cref="WindowInfo"/> asks for. A window fills in the hooks that it needs.
/// </summary>
public abstract class BaseWindow : Component
{
    public SceneObject? emptyClose;
    public MaskItemView? mask;
    public WindowInfo? m_windowInfo;
    public bool hasOpen;
    public Tween? tweener;
    public CanvasGroup? canvasGroup;

    private StormGame? game;

    /// <summary>The opening that the window manager made this window for.</summary>
    protected StormGame Game => game ?? throw new InvalidOperationException($"{GetType().Name} serves no game yet");

    /// <summary>
    /// A template without settings gets a component with the defaults: no animation, no mask, group
    /// 0.
    /// </summary>
    public WindowInfo Info => m_windowInfo ??= Owner.GetOrAddComponent<WindowInfo>();

    /// <summary>
    /// Runs once, from Serve, when Game can already be used but canvasGroup is not yet set.
    /// </summary>
    public virtual void InitCtrl() { }

    public virtual void DestroyUI() { }

    public virtual void OnPreOpen() { }

    public virtual void OnOpen() { }

    public virtual void OnPreClose() { }

    /// <summary>
    /// Comes after the closing animation, so the mask stays up until then. ClearData marks the mask
    /// free for GetMaskView to lend again. An override has to call this one, or the window stays
    /// active and keeps its mask.
    /// </summary>
    public virtual void OnClose()
    {
        mask?.ClearData();
        mask = null;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Runs at each opening, while ClearMsg runs at each close; what one subscribes the other must
    /// drop, or reopening subscribes it twice.
    /// </summary>
    public virtual void InitMsg() { }

    public virtual void ClearMsg() { }

    public virtual void InitBtn() { }

    /// <summary>
    /// The manager keys windows by class name, so the runtime type finds this window's entry. It
    /// takes the name off its open list and then calls DoClose.
    /// </summary>
    public virtual void CloseWindow() => Game.WindowMgr.CloseWindow(GetType().Name);

    public void DoOpen()
    {
        if (hasOpen)
            return;
        // Set before the hooks run, so that a hook that leads back here does not open the window
        // twice.
        hasOpen = true;
        ResetWindow();
        OnPreOpen();
        InitMsg();
        Owner.SetActive(true);
        PlayOpenAnim();
        // Comes last; with no animation, or a custom one, OnOpen has already run by now and finds
        // no mask yet.
        AddMask();
    }

    public void DoClose(bool animate)
    {
        if (!hasOpen)
            return;
        hasOpen = false;
        ClearMsg();
        OnPreClose();
        if (animate)
            PlayCloseAnim();
        else
            OnClose();
    }

    /// <summary>Takes the opening that it serves as the window manager makes it, and readies its controls.</summary>
    public void Serve(StormGame game)
    {
        // Has to come first, since AddClose and InitCtrl may reach for Game, which throws until
        // this is set.
        this.game = game;
        AddClose();
        InitCtrl();
        canvasGroup = Owner.GetOrAddComponent<CanvasGroup>();
    }

    protected override void OnDestroy() => DestroyUI();

    private void AddClose()
    {
        if (!Info.closeOnEmpty || emptyClose is not null)
            return;
        if (Game.LocalAssetMgr.Load_UIPrefab("WindowClose") is not { } template)
            return;
        emptyClose = template.Instantiate(Transform);
        emptyClose.Layer = Owner.Layer;
        emptyClose.Name = "EmptyClose";
        // First among the siblings, it lies behind the window's own controls, which so get their
        // clicks before it does.
        emptyClose.Transform.SetAsFirstSibling();
        var button = emptyClose.GetComponent<Button>();
        button?.Clicked.RemoveAllListeners();
        button?.Clicked.AddListener(CloseWindow);
    }

    private void AddMask()
    {
        if (Info.mask)
            mask = Game.WindowMgr.GetMaskView(Transform);
    }

    private void ResetWindow()
    {
        // Undoes what the last closing animation left behind, such as a scale or alpha of 0, which
        // would keep a window that opens another way invisible.
        Transform.LocalPosition = Info.defaultPos;
        Transform.LocalScale = Vector3.One;
        canvasGroup?.Alpha = 1;
    }

    private void PlayOpenAnim()
    {
        tweener?.Kill();
        var info = Info;
        switch (info.openAnimType)
        {
            case OpenAnimType.None or OpenAnimType.Custom:
                OnOpen();
                return;
            case OpenAnimType.Position:
                // The window slides from defaultPos to openPos, and closing runs the same way
                // back. Without this animation it rests at defaultPos.
                Transform.LocalPosition = info.defaultPos;
                Animate(Transform.MoveLocalTo(info.openPos, info.animTime), OnOpen);
                return;
            case OpenAnimType.Scale:
                Transform.LocalScale = Vector3.Zero;
                Animate(Transform.ScaleTo(1, info.animTime), OnOpen);
                return;
            case OpenAnimType.Alpha:
                canvasGroup!.Alpha = 0;
                Animate(Fade(1, info.animTime), OnOpen);
                return;
            case OpenAnimType.ScaleAndAlpha:
                (Transform.LocalScale, canvasGroup!.Alpha) = (Vector3.Zero, 0);
                Animate(Both(Transform.ScaleTo(1, info.animTime), Fade(1, info.animTime)), OnOpen);
                return;
            default:
                Log.Error("未实现");
                return;
        }
    }

    private void PlayCloseAnim()
    {
        tweener?.Kill();
        var info = Info;
        switch (info.closeAnimType)
        {
            case OpenAnimType.None or OpenAnimType.Custom:
                OnClose();
                return;
            case OpenAnimType.Position:
                Transform.LocalPosition = info.openPos;
                Animate(Transform.MoveLocalTo(info.defaultPos, info.animTime), OnClose);
                return;
            case OpenAnimType.Scale:
                // Unlike the position case, which first jumps to openPos, scaling and fading start
                // from the present value, so a window closed halfway through opening shrinks from
                // the size it had reached.
                Animate(Transform.ScaleTo(0, info.animTime), OnClose);
                return;
            case OpenAnimType.Alpha:
                Animate(Fade(0, info.animTime), OnClose);
                return;
            case OpenAnimType.ScaleAndAlpha:
                Animate(Both(Transform.ScaleTo(0, info.animTime), Fade(0, info.animTime)), OnClose);
                return;
            default:
                Log.Error("未实现");
                return;
        }
    }

    private Tween Fade(float alpha, float seconds) =>
        Tweens.To(() => canvasGroup!.Alpha, value => canvasGroup!.Alpha = value, alpha, seconds);

    /// <summary>
    /// Join starts the second tween together with the first, so the completion waits for both.
    /// </summary>
    private static Tween Both(Tween first, Tween second) => Tweens.Sequence().Append(first).Join(second);

    /// <summary>In real time, so that a slowed game still opens its windows at speed.</summary>
    private void Animate(Tween tween, Action then) =>
        tweener = tween
            .Unscaled()
            .OnComplete(() =>
            {
                // Cleared before the callback, which may itself start an animation: an OnOpen that
                // closes the window stores a new tween here, and clearing afterwards would lose
                // it.
                tweener = null;
                then();
            });
}

/// <summary>A window whose class reaches its one window, made by the window manager on first use.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow
    where T : BaseWindowWrapper<T>
{
    /// <summary>The open game's window of the class, which its window manager keeps and makes on first use.</summary>
    public static T? Instance => StormGame.Standing?.WindowMgr.GetWindow(typeof(T).Name) as T;
}
