using xq.MiniGameBase;

namespace BalloonGuard;

/// <summary>The defeat card (1) or the win card (2).</summary>
public sealed class GameEndView : Component
{
    public const int DefeatCard = 1;
    public const int WinCard = 2;

    public int EndType = DefeatCard;

    [NotSaved]
    public SoundSource? audioSource;

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        EventManager.Instance.AddListener(EventDefine.Defeat, OnDefeat);
        EventManager.Instance.AddListener(EventDefine.Win, OnWin);
        EventManager.Instance.AddListener(EventDefine.Reset, GameEndViewReset);
        audioSource = Owner.GetComponent<SoundSource>();
    }

    protected override void OnFirstFrame()
    {
        if (MusicController.Instance?.GetFXAudioMixer() is { } effects)
            audioSource?.Output = effects;
    }

    protected override void OnDestroy()
    {
        Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Stop();
        EventManager.Instance.RemoveListener(EventDefine.Defeat, OnDefeat);
        EventManager.Instance.RemoveListener(EventDefine.Win, OnWin);
        EventManager.Instance.RemoveListener(EventDefine.Reset, GameEndViewReset);
    }

    public void OnDefeat() => ShowIf(DefeatCard);

    public void OnWin() => ShowIf(WinCard);

    public void GameEndViewReset() => Owner.SetActive(false);

    private void ShowIf(int card)
    {
        if (EndType != card)
            return;
        Owner.SetActive(true);
        Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play();
        new OneChannelPlayer(audioSource).Play();
    }
}

/// <summary>The climb bar.</summary>
public sealed class ProgressView : Component
{
    public float totalWidth;

    [NotSaved]
    public LayoutRect? progressRectTransform;

    protected override void OnCreate()
    {
        var background = Transform.Find("progressBg") as LayoutRect;
        totalWidth = background?.Rect.Width ?? 0;
        progressRectTransform = background?.Find("progress") as LayoutRect;
        SetWidth(0);
    }

    protected override void OnFrame() => SetWidth((GameManager.Instance?.GetProgress() ?? 0) * totalWidth);

    private void SetWidth(float width) =>
        progressRectTransform?.SizeDelta = progressRectTransform.SizeDelta with { X = width };
}

/// <summary>The reset and back buttons of a level.</summary>
public sealed class LevelView : Component
{
    public void OnClickReset()
    {
        if (GameManager.Instance is not { State: not GameState.End } game)
            return;
        game.SetState(GameState.Idle);
        BalloonGuardEnter.Instance.Reset();
    }

    public void OnClickGoBack()
    {
        if (GameManager.Instance is not { State: not GameState.End } game)
            return;
        game.SetState(GameState.End);
        game.Leave();
    }
}
