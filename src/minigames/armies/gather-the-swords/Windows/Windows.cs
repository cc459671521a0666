/*
 * Holds two windows and three small interface components. The windows fill in the base's hooks:
 * controls are looked up once when the window is made, while listeners are added at each opening
 * and removed at each close. The components stand alone, each changing only the element it sits
 * on: a counting number, a scale fitted to the screen, and dragging.
 */
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>The window shown while the game loads; it hears of progress and shows none.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    public override void InitMsg() => Game.Send.BaseRegisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    public override void ClearMsg() => Game.Send.BaseUnregisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    private void OnLoadingProgress(object[] objs) { }
}

/// <summary>A start page, which the game never opens: start goes to the battle, close gives up.</summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    public Button? btnStart;
    public Button? btnClose;

    public override void InitCtrl()
    {
        btnStart = Util.GetChildControl<Button>(Owner, "Root/btnStart");
        btnClose = Util.GetChildControl<Button>(Owner, "Root/btnClose");
    }

    public override void InitMsg()
    {
        btnStart?.Clicked.AddListener(OnStart);
        btnClose?.Clicked.AddListener(OnClose);
    }

    /// <summary>
    /// Without this, each reopening would add the listeners again and one click would run its
    /// handler several times.
    /// </summary>
    public override void ClearMsg()
    {
        btnStart?.Clicked.RemoveListener(OnStart);
        btnClose?.Clicked.RemoveListener(OnClose);
    }

    private void OnStart()
    {
        Game.WindowMgr.OpenWindow<BattleWindow>();
        Game.GameStateMgr.SwitchState(GameState.Battle);
    }

    /// <summary>
    /// Hides the base's OnClose and does not override it: the button gets this method, while
    /// DoClose still runs the base one, which deactivates the window.
    /// </summary>
    private new void OnClose() => Game.Entry.GiveUpByPlayer();
}

/// <summary>A head text and a whole number that counts to each new target, unless the jump is small.</summary>
public sealed class AnimText : Component
{
    public const int skipNumLimit = 3;

    public string headStr = "";
    public float animTime = 0.5f;

    /// <summary>
    /// The number on screen, which trails target while a count runs; a new count starts from here,
    /// so the text does not jump back.
    /// </summary>
    private int shown;
    private int target;
    /// <summary>
    /// True at first and after each disabling, so that a text coming into view shows its value
    /// outright.
    /// </summary>
    private bool skipsNext = true;
    private Tween? counting;

    public void SetHeadStr(string head)
    {
        headStr = head;
        Show(shown);
    }

    public void SetAnimTime(float seconds) => animTime = seconds;

    public void SetTarget(int value)
    {
        // Stops the old count first, or it would go on writing its own numbers over the new ones.
        counting?.Kill();
        // Measured from the last target, not from the number shown: after 50, a target of 53
        // appears at once, while 54 is counted up to.
        bool jumps = skipsNext || Math.Abs(value - target) <= skipNumLimit;
        (target, skipsNext) = (value, false);
        if (jumps)
            Show(value);
        else
            counting = Tweens.Count(() => shown, Show, value, animTime).WithEase(Ease.Linear);
    }

    protected override void OnDisable() => skipsNext = true;

    private void Show(int value)
    {
        shown = value;
        GetComponent<Label>()?.Text = headStr + value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Scales an element for wide and tall screens as it is made.</summary>
public sealed class Adapt : Component
{
    private const float WideAspect = 0.7f;
    private const float UsualAspect = 0.5f;

    public float ipadScale = 0.6f;
    public Vector3 ipadOffsetPos;
    public float baseScale = 1;
    public float iphoneXScale = 0.9f;
    public Vector3 iphoneXOffsetPos;

    protected override void OnCreate()
    {
        // Width over height, cast so that the division keeps its fraction. 1536 by 2048 gives 0.75
        // and the wide fit, 1080 by 1920 gives 0.56 and the base scale, and exactly 0.5 or less
        // gets the narrow fit.
        float aspect = (float)Screen.Width / Screen.Height;
        if (aspect > WideAspect)
            Fit(ipadScale, ipadOffsetPos);
        else if (aspect > UsualAspect)
            Transform.LocalScale = new Vector3(baseScale);
        else
            Fit(iphoneXScale, iphoneXOffsetPos);
    }

    private void Fit(float scale, Vector3 offset)
    {
        Transform.LocalScale = new Vector3(scale);
        // Added to the position from the layout, so this must run only once per element.
        Transform.LocalPosition += offset;
    }
}

/// <summary>An element that follows the pointer that drags it, keeping where it was taken.</summary>
public sealed class DragUI : Component, IPointerDown, IDrag
{
    /// <summary>
    /// From the pointer to the element, in the parent's space. Taken at (120, 60) with the element
    /// at (100, 50) it is (-20, -10), so a drag to (150, 60) puts the element at (130, 50).
    /// </summary>
    private Vector2 offset;

    public void OnPointerDown(PointerEvent pointer) => offset = Rect.AnchoredPosition - PointInParent(pointer);

    public void OnDrag(PointerEvent pointer) => Rect.AnchoredPosition = PointInParent(pointer) + offset;

    private LayoutRect Rect => (LayoutRect)Transform;

    /// <summary>
    /// Falls back to the raw screen position when the parent is no layout rectangle or the
    /// conversion fails.
    /// </summary>
    private Vector2 PointInParent(PointerEvent pointer) =>
        Transform.Parent is LayoutRect parent && parent.TryScreenToLocal(pointer.Position, null, out var local)
            ? local
            : pointer.Position;
}
