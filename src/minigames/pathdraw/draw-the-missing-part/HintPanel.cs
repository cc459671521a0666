/*
 * Opens and closes by scale, so the panel stays active while hidden. Its two buttons take turns:
 * Show locks the hint button and frees the close button once fully open, and Hide does the
 * reverse. The hint button starts locked and is first freed by CountDown. Completion locks it and
 * stops its animation.
 */
namespace RurodadavErida;

/// <summary>The picture of what to draw, which the hint button opens once its countdown has run out.</summary>
public sealed class HintPanel : Component, IPicturePart
{
    private const float TurnSeconds = 0.35f;

    public Button? hintBtn;

    [NotSaved]
    public Button? m_CloseBtn;

    [NotSaved]
    public Animator? hintBtnAni;

    /// <summary>
    /// Marks that the first enabling has run, while listens marks the subscription to the manager,
    /// which also needs the level.
    /// </summary>
    private bool isSubscribed;
    private bool listens;
    private PictureLevel? level;

    /// <summary>Handed the level, a panel that has already been enabled listens to it at once.</summary>
    public void Join(PictureLevel handed)
    {
        level = handed;
        Listen();
    }

    public void Show()
    {
        if (hintBtn is not null)
            hintBtn.Interactable = false;
        // Stops the animation that CountDown started; Hide does not bring it back.
        if (hintBtnAni is { Enabled: true })
            hintBtnAni.Enabled = false;
        // Ends a turn still under way, so that opening and closing do not pull on the scale
        // together.
        Tweens.Kill(Transform);
        Transform
            .ScaleTo(1, TurnSeconds)
            .OnComplete(() =>
            {
                if (m_CloseBtn is not null)
                    m_CloseBtn.Interactable = true;
            });
    }

    public void Hide()
    {
        if (m_CloseBtn is not null)
            m_CloseBtn.Interactable = false;
        Tweens.Kill(Transform);
        Transform
            .ScaleTo(0, TurnSeconds)
            .OnComplete(() =>
            {
                // Freed after the 0.35 seconds of closing, so the panel cannot be reopened by the
                // button halfway.
                if (hintBtn is not null)
                    hintBtn.Interactable = true;
            });
    }

    public void GameCompleted()
    {
        if (hintBtn is not null)
            hintBtn.Interactable = false;
        hintBtnAni?.Enabled = false;
    }

    protected override void OnCreate()
    {
        m_CloseBtn = Owner.GetComponentInChildren<Button>(includeInactive: true);
        hintBtnAni = hintBtn?.GetComponent<Animator>();
        m_CloseBtn?.Clicked.AddListener(Hide);
    }

    protected override void OnEnable()
    {
        // Keeps a later enabling from adding Show to the button twice or collapsing the panel
        // again.
        if (isSubscribed)
            return;
        isSubscribed = true;
        Listen();
        if (hintBtn is not null)
        {
            hintBtn.Interactable = false;
            hintBtn.Clicked.AddListener(Show);
        }
        Transform.LocalScale = Vector3.Zero;
        hintBtnAni?.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (listens && level?.Manager is { } manager)
            manager.completedAction -= GameCompleted;
    }

    // Once, at the first enabling, as soon as the level is handed too.
    private void Listen()
    {
        if (!isSubscribed || listens || level?.Manager is not { } manager)
            return;
        listens = true;
        manager.completedAction += GameCompleted;
    }
}
