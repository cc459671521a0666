using VirOzurur;

namespace IslandWar;

/// <summary>
/// A boat's card in the battle panel: its face tells whether the boat is loaded and picked, a tap picks it, and the
/// picked card stands out and bounces now and then until another is picked.
/// </summary>
public sealed class BoatCardUI : Component
{
    private const float RestY = 17.5f;
    private const float SmallScale = 0.7f;
    private const float SettleSeconds = 0.2f;

    /// <summary>A lit card first bounces after this long, then every bounce's length.</summary>
    private const float FirstFocusSeconds = 2;
    private const float FocusSeconds = 2.72f;

    public Image? mBoatImg;
    public Label? mNumTxt;
    public CanvasGroup? mLockGroup;
    public Button? mButton;
    public int mIndex;
    public float mFocusTime;

    private Action<int>? mOnClick;

    private LayoutRect Rect => (LayoutRect)Transform;

    public int Index => mIndex;

    public bool IsUnlock
    {
        get => !mLockGroup.IsGroupVisible();
        set => mLockGroup?.SetGroupVisible(!value);
    }

    public Sprite? BoatSprite
    {
        set => mBoatImg?.Sprite = value;
    }

    public void Init(int index, Action<int> onClick)
    {
        (mIndex, mOnClick) = (index, onClick);
        mButton?.Clicked.AddListener(() => mOnClick?.Invoke(mIndex));
    }

    public void ResetCard()
    {
        Tweens.Kill(Rect);
        Rect.LocalScale = Vector3.One * SmallScale;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = RestY };
    }

    public void PlayLight()
    {
        Settle(scale: 1, fromY: 7.5f);
        mFocusTime = FirstFocusSeconds;
    }

    public void PlayDark()
    {
        Settle(scale: SmallScale, fromY: 36.8f);
        mFocusTime = -1;
    }

    /// <summary>A bounce: up, down, up a little less, and back to rest.</summary>
    public void PlayFocus()
    {
        Tweens.Kill(Rect);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = RestY };
        Tweens
            .Sequence()
            .Insert(0, Rect.AnchoredYTo(45, 0.24f))
            .Insert(0.24f, Rect.AnchoredYTo(20.5f, 0.15f))
            .Insert(0.39f, Rect.AnchoredYTo(38.5f, 0.12f))
            .Insert(0.51f, Rect.AnchoredYTo(RestY, 0.21f))
            .WithTarget(Rect);
        mFocusTime = FocusSeconds;
    }

    protected override void OnFrame()
    {
        if (mFocusTime <= 0)
            return;
        mFocusTime -= Time.Delta;
        if (mFocusTime <= 0)
            PlayFocus();
    }

    protected override void OnDestroy() => Tweens.Kill(Rect);

    private void Settle(float scale, float fromY)
    {
        Tweens.Kill(Rect);
        Rect.LocalScale = Vector3.One * scale;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = fromY };
        Rect.AnchoredYTo(RestY, SettleSeconds);
    }
}
