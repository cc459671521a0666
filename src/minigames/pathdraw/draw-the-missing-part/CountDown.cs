/*
 * Counts down once the component is enabled and has its level, in whichever order the two come:
 * Join and OnEnable both end in Listen, which takes the seconds from the manager. OnFrame then
 * ticks until the count runs out or the manager's completedAction stops it. Either way the
 * countdown shrinks and is deactivated, but running out also wakes the hint button.
 */
namespace RurodadavErida;

/// <summary>The seconds until the hint button may be used, on the button; the hint wakes when they run out.</summary>
public sealed class CountDown : Component, IPicturePart
{
    private const float OutSeconds = 0.35f;
    private const float CompletedSeconds = 0.25f;

    [NotSaved]
    public Label? countDownText;

    [NotSaved]
    public float countDownCount;

    [NotSaved]
    public bool isSubCoundDown = true;

    [NotSaved]
    public Button? m_HintBtn;

    private bool isSubscribed;
    private PictureLevel? level;

    /// <summary>Handed the level, a countdown that is already enabled starts from the level's seconds at once.</summary>
    public void Join(PictureLevel handed)
    {
        level = handed;
        if (IsRunning)
            Listen();
    }

    public void UpdateCountDown()
    {
        countDownCount -= Time.Delta;
        // The cast drops the fraction: 2.9 seconds left shows 2, and the last second shows 0.
        countDownText?.Text = $"{(int)countDownCount}";
        if (countDownCount <= 0)
            CountDownOut();
    }

    public void CountDownOut()
    {
        // Cleared before the shrink starts, so OnFrame does not start it again on the next frame.
        isSubCoundDown = false;
        Transform
            .ScaleTo(0, OutSeconds)
            .OnComplete(() =>
            {
                Owner.SetActive(false);
                if (m_HintBtn is null)
                    return;
                m_HintBtn.Interactable = true;
                m_HintBtn.GetComponent<Animator>()?.Enabled = true;
            });
    }

    public void GameCompleted()
    {
        isSubCoundDown = false;
        if (Owner.IsActive)
            Transform.ScaleTo(0, CompletedSeconds).OnComplete(() => Owner.SetActive(false));
    }

    protected override void OnCreate()
    {
        // The label must sit on the first child, and the hint button on the parent.
        countDownText = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Label>() : null;
        m_HintBtn = Transform.Parent?.Owner.GetComponent<Button>();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (isSubscribed && level?.Manager is { } manager)
            manager.completedAction -= GameCompleted;
        // Enabling again then subscribes anew and refills the count from the manager.
        isSubscribed = false;
    }

    protected override void OnFrame()
    {
        if (isSubCoundDown)
            UpdateCountDown();
    }

    private void Listen()
    {
        if (isSubscribed || level?.Manager is not { } manager)
            return;
        isSubscribed = true;
        manager.completedAction += GameCompleted;
        countDownCount = manager.CountDown;
        countDownText?.Text = $"{countDownCount}";
    }
}
