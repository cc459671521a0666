/*
 * Shows the run's outcome and climb, and passes the level's buttons to GameManager. Each view gets
 * the run through Join: the end cards then wait for the hub's Defeat, Win and Reset events, the
 * bar asks the manager for progress every frame, and the buttons act only while the run has not
 * ended.
 */
using xq.MiniGameBase;

namespace BalloonGuard;

/// <summary>The defeat card (1) or the win card (2).</summary>
public sealed class GameEndView : Component, IBalloonPart
{
    public const int DefeatCard = 1;
    public const int WinCard = 2;

    public int EndType = DefeatCard;

    [NotSaved]
    public SoundSource? audioSource;

    private EventManager? events;

    protected override void OnCreate()
    {
        // The card starts hidden and still gets its Join, since the run is handed to hidden parts
        // too.
        Owner.SetActive(false);
        audioSource = Owner.GetComponent<SoundSource>();
    }

    public void Join(BalloonRun run)
    {
        events = run.Events;
        events.AddListener(EventDefine.Defeat, OnDefeat);
        events.AddListener(EventDefine.Win, OnWin);
        events.AddListener(EventDefine.Reset, GameEndViewReset);
    }

    protected override void OnFirstFrame() => this.InScope<GameContext>().JoinEffects(audioSource);

    protected override void OnDestroy()
    {
        // The card may be hidden when it is destroyed, so inactive objects are searched as well.
        Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Stop();
        if (events is null)
            return;
        events.RemoveListener(EventDefine.Defeat, OnDefeat);
        events.RemoveListener(EventDefine.Win, OnWin);
        events.RemoveListener(EventDefine.Reset, GameEndViewReset);
        events = null;
    }

    public void OnDefeat() => ShowIf(DefeatCard);

    public void OnWin() => ShowIf(WinCard);

    public void GameEndViewReset() => Owner.SetActive(false);

    private void ShowIf(int card)
    {
        // A card listens to both outcomes, so one whose EndType differs must drop out here.
        if (EndType != card)
            return;
        Owner.SetActive(true);
        Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play();
        new OneChannelPlayer(audioSource).Play();
    }
}

/// <summary>The climb bar.</summary>
public sealed class ProgressView : Component, IBalloonPart
{
    public float totalWidth;

    [NotSaved]
    public LayoutRect? progressRectTransform;

    private GameManager? game;

    protected override void OnCreate()
    {
        var background = Transform.Find("progressBg") as LayoutRect;
        totalWidth = background?.Rect.Width ?? 0;
        progressRectTransform = background?.Find("progress") as LayoutRect;
        SetWidth(0);
    }

    public void Join(BalloonRun run) => game = run.Manager;

    /// <summary>
    /// Progress is a share of the background's width: 0.25 of a width of 400 gives 100, and without
    /// a manager the width is 0.
    /// </summary>
    protected override void OnFrame() => SetWidth((game?.GetProgress() ?? 0) * totalWidth);

    private void SetWidth(float width) =>
        progressRectTransform?.SizeDelta = progressRectTransform.SizeDelta with { X = width };
}

/// <summary>The reset and back buttons of a level.</summary>
public sealed class LevelView : Component, IBalloonPart
{
    private GameManager? manager;

    public void Join(BalloonRun run) => manager = run.Manager;

    public void OnClickReset()
    {
        if (manager is not { State: not GameState.End } game)
            return;
        // Idle halts the balloon and the obstacles before the host is asked to reset.
        game.SetState(GameState.Idle);
        game.Restart();
    }

    public void OnClickGoBack()
    {
        if (manager is not { State: not GameState.End } game)
            return;
        // With the state at End, a further click on either button is ignored.
        game.SetState(GameState.End);
        game.Leave();
    }
}
