namespace RurodadavErida;

/// <summary>The picture of what to draw, which the hint button opens once its countdown has run out.</summary>
public sealed class HintPanel : Component
{
    private const float TurnSeconds = 0.35f;

    public Button? hintBtn;

    [NotSaved]
    public Button? m_CloseBtn;

    [NotSaved]
    public Animator? hintBtnAni;

    private bool isSubscribed;

    public void Show()
    {
        if (hintBtn is not null)
            hintBtn.Interactable = false;
        if (hintBtnAni is { Enabled: true })
            hintBtnAni.Enabled = false;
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
        if (isSubscribed)
            return;
        isSubscribed = true;
        if (GameMgr.Instance is { } manager)
            manager.completedAction += GameCompleted;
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
        if (isSubscribed && GameMgr.Instance is { } manager)
            manager.completedAction -= GameCompleted;
    }
}
