using VirOzurur;

namespace IslandWar;

/// <summary>Short messages, each flying in and out in turn; no more than a few at once, the rest waiting their turn.</summary>
public sealed class ToastUI : Component
{
    public CanvasGroup? mCurGroup;
    public ToastItemUI? mToastItem;
    public int mMaxCount = 2;

    private readonly Queue<string> mTipQueue = [];
    private readonly Queue<ToastItemUI> mItemQueue = [];

    /// <summary>The boxes not playing, hidden; a new copy of the template is made when none waits.</summary>
    private readonly Pool<ToastItemUI> mItemPool;

    public ToastUI() => mItemPool = new(MakeToastItem) { OnGiveBack = item => item.Hide() };

    public static ToastUI? Instance => IslandWarEnter.Instance.CurrentOpening.Singletons.Current<ToastUI>();

    /// <summary>The messages playing, oldest first.</summary>
    public IEnumerable<ToastItemUI> Playing => mItemQueue;

    public int Waiting => mTipQueue.Count;

    public bool IsShown => mCurGroup.IsGroupVisible();

    public void Toast(string text)
    {
        if (!mCurGroup.IsGroupVisible())
            mCurGroup?.SetGroupVisible(true);
        mTipQueue.Enqueue(text);
        ToNextTip();
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        if (mToastItem is { } template)
            mItemPool.GiveBack(template);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private void ToNextTip()
    {
        if (mItemQueue.Count >= mMaxCount || mTipQueue.Count == 0 || GetToastItem() is not { } item)
            return;
        mItemQueue.Enqueue(item);
        item.Play(mTipQueue.Dequeue(), OnToastComplete);
    }

    /// <summary>An idle box, else a new copy of the template; none when neither is there.</summary>
    private ToastItemUI? GetToastItem() => mItemPool.Count > 0 || mToastItem is not null ? mItemPool.Take() : null;

    private ToastItemUI MakeToastItem()
    {
        var template = mToastItem!;
        var copy = template.Instantiate(template.Transform.Parent);
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    private void ReturnToast(ToastItemUI item) => mItemPool.GiveBack(item);

    private void OnToastComplete()
    {
        if (mItemQueue.TryDequeue(out var done))
            ReturnToast(done);
        if (mTipQueue.Count > 0)
            ToNextTip();
        else if (mItemQueue.Count == 0 && mCurGroup.IsGroupVisible())
            mCurGroup?.SetGroupVisible(false);
    }
}

/// <summary>One message: a box that fits its text, up to a width at which the text wraps instead.</summary>
public sealed class ToastItemUI : Component
{
    /// <summary>Text wider than this wraps inside a box of the widest width.</summary>
    private const float MaxTextWidth = 645;
    private const float WrappedWidth = 646;

    /// <summary>The background's margin around the text.</summary>
    private static readonly Vector2 Margin = new(50, 62);

    public CanvasGroup? mContentGroup;
    public LayoutRect? mImgTrans;
    public LayoutRect? mTipTrans;
    public Label? mTipTxt;
    public ClipPlayer? mFlyAnimation;

    private Action? _complete;

    public void Play(string tipStr, Action complete)
    {
        mContentGroup?.SetGroupVisible(true);
        mTipTxt?.Text = tipStr;
        UpdateContentSize();
        mFlyAnimation?.Play();
        _complete = complete;
        var length = mFlyAnimation?.DefaultClip?.GetClips().FirstOrDefault()?.Length ?? 0;
        StartRoutine(Routine.After(length, Complete));
    }

    public void UpdateContentSize()
    {
        if (mTipTrans is not { } tip || mTipTxt is not { } text)
            return;
        var fitter = tip.Owner.GetComponent<SizeFitter>();
        if (text.PreferredWidth > MaxTextWidth)
        {
            fitter?.FitWidth = false;
            tip.SizeDelta = tip.SizeDelta with { X = WrappedWidth };
        }
        else
        {
            fitter?.FitWidth = true;
            Layouts.RebuildNow(tip);
        }
        mImgTrans?.SizeDelta = tip.SizeDelta + Margin;
    }

    public void Hide() => mContentGroup?.SetGroupVisible(false);

    private void Complete()
    {
        if (_complete is not { } complete)
            return;
        _complete = null;
        complete();
    }
}
