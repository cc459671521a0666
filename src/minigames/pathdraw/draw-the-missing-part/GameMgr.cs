namespace RurodadavErida;

/// <summary>The level's flow: playing until a stroke wins, then the completion effects and, later, the report.</summary>
public sealed class GameMgr : Component, IPicturePart
{
    public float countDown;
    public float delayTime;
    public SceneObject? m_Hand;
    public SceneObject? m_Tips;

    [NotSaved]
    public GameState GameState;

    [NotSaved]
    public IBehavior? m_WinBehavior;

    /// <summary>The completion that comes <see cref="delayTime"/> after the winning stroke.</summary>
    [NotSaved]
    public Action? CompletedAction;

    [NotSaved]
    public List<ParticleEmitter> m_Particles = [];

    [NotSaved]
    public GuidePanel? m_GuidePanel;

    /// <summary>Told at once when a stroke wins.</summary>
    public event Action? completedAction;

    private PictureLevel? level;

    public static GameMgr? Instance => RurodadavEridaEnter.Instance.CurrentOpening.Singletons.Current<GameMgr>();

    public float CountDown => countDown;
    public SceneObject? Hand => m_Hand;
    public GuidePanel? GuidePanel => m_GuidePanel;

    public bool IsPlaying() => GameState == GameState.Playing;

    public void Join(PictureLevel handed) => level = handed;

    public void Completed()
    {
        GameState = GameState.Completed;
        level?.Ui?.ShowCheckImg();
        level?.Audio?.PlayAudioClip(AudioClipType.Completed);
        m_Particles.ForEach(particles => particles.Play());
        completedAction?.Invoke();
        HideGuides();
        m_WinBehavior?.GameCompleted();
        if (level?.TakesReports == true)
            StartRoutine(Win());
    }

    /// <summary>Stops the level for good: no report will come of it.</summary>
    public void StopPlay()
    {
        GameState = GameState.Failed;
        StopAllRoutines();
        m_Particles.ForEach(particles => particles.Stop());
        m_WinBehavior?.StopAni();
    }

    public void ShowGuides() => SetGuides(true);

    public void HideGuides() => SetGuides(false);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        m_WinBehavior = Owner.GetComponentsInChildren<Component>().OfType<IBehavior>().FirstOrDefault();
        m_Particles = [.. Owner.GetComponentsInChildren<ParticleEmitter>()];
        m_GuidePanel = Owner.GetComponentInChildren<GuidePanel>(includeInactive: true);
    }

    // A pause in the wait holds the report back until the game resumes.
    private IEnumerator Win()
    {
        yield return Wait.Seconds(delayTime);
        if (level?.TakesReports == true)
            CompletedAction?.Invoke();
    }

    private void SetGuides(bool shown)
    {
        m_Hand?.SetActive(shown);
        m_Tips?.SetActive(shown);
        m_GuidePanel?.Owner.SetActive(shown);
    }
}
