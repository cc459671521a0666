/*
 * Runs a level from loading to the reported win. OnInit loads the template named by the level
 * table, PlaceLevel instantiates it and begins play, and the first press calls StartGame, which
 * broadcasts Start. The level then measures its own progress, sends it through here to the view,
 * and calls PlayWinEffect when it is done. OnReset throws the played level away and goes through
 * OnInit again. Dirt, animals and tools reach each other through the small forwarding methods,
 * which do nothing or give a default while no level is present.
 */
namespace Chores;

/// <summary>
/// The root of the game template: it loads the level that the table names, starts play at the first press on the
/// scene, adds nothing of its own to the rules, and plays the win.
/// </summary>
public sealed partial class GameManager : BaseEntity
{
    public const string LevelFolder = "dezeverera/chores/prefab/levelcomponents/";

    /// <summary>The path of a level's template, by the level's name in the table.</summary>
    public static string LevelPath(string level) => LevelFolder + level.ToLowerInvariant() + ".prefab";

    /// <summary>
    /// The guide is shown up to and including this level.
    /// </summary>
    public const int LastGuidedLevel = 3;

    /// <summary>
    /// Set by the level's OnCreate to the camera inside the level; FollowPointer casts its rays
    /// from it.
    /// </summary>
    public Camera? gameCamera;
    public Camera? uiCamera;
    public SoundSource? winAudio;
    public SoundSource? failAudio;
    public SoundSource? bgmAudio;

    [NotSaved]
    public SceneObject? levelGo;

    [NotSaved]
    public SceneObject? uiGo;

    [NotSaved]
    public Level? _levelComp;

    [NotSaved]
    public LevelView? levelView;

    /// <summary>
    /// Both pointer loops run only while this holds, so clearing it ends them at their next check.
    /// </summary>
    [NotSaved]
    public bool isInDrag;

    [NotSaved]
    public LevelStaticItem? _levelStaticItem;

    [NotSaved]
    public CleanEffectComponent? _cleanEffectComponent;

    [NotSaved]
    public bool canReset = true;

    [NotSaved]
    private GameState _state;

    /// <summary>
    /// Number of the latest load; a callback holding an older number is out of date.
    /// </summary>
    [NotSaved]
    private int loadRound;

    private Chore? chore;

    private GameContext? Context => chore?.Context;

    /// <summary>The manager made last.</summary>
    public static GameManager? Instance => ChoresEnter.Instance.CurrentOpening.Singletons.Current<GameManager>();

    public GameState State
    {
        get => _state;
        set => _state = value;
    }

    public Level? Level => _levelComp;
    public CleanEffectComponent? CleanEffect => _cleanEffectComponent;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        _state = GameState.Idle;
        uiGo = Transform.Find("UI")?.Owner;
        levelView = Owner.GetComponentInChildren<LevelView>(includeInactive: true);
        _cleanEffectComponent = Owner.GetComponentInChildren<CleanEffectComponent>(includeInactive: true);
        canReset = true;
        TakeChore();
    }

    /// <summary>Takes what the entry holds for the game, and has its sounds join the opening's music and effects.</summary>
    private void TakeChore()
    {
        if ((chore = this.InScope<Chore>()) is null)
            return;
        foreach (var effect in new[] { winAudio, failAudio })
            chore.Context.Sound.JoinEffects(effect);
        chore.Context.Sound.JoinMusic(bgmAudio);
    }

    public void OnInit()
    {
        // The interface camera stays off until PlaceLevel turns it on, so it does not draw over an
        // empty scene.
        uiCamera?.Owner.SetActive(false);
        LoadLevel();
    }

    public void LoadLevel()
    {
        if (chore is null)
            return;
        int level = chore.Context.Level;
        _levelStaticItem = StaticPool.Get<LevelStatic>().GetByKey(level);
        if (_levelStaticItem is null)
        {
            // Without a row there is no template to load, so the game is given up with a reason.
            Context?.GiveUp($"the level table has no level {level}");
            return;
        }
        int round = ++loadRound;
        chore.Loads.LoadAsync<SceneObject>(
            LevelPath(_levelStaticItem.Level),
            template =>
            {
                // If LoadLevel is called twice, the first callback holds round 1 while loadRound
                // is 2, so only the second places a level. The manager may also have been
                // destroyed while the load ran.
                if (round == loadRound && IsAlive && template is not null)
                    PlaceLevel(template);
            }
        );
    }

    /// <summary>The first press on the scene.</summary>
    public void StartGame()
    {
        if (_state == GameState.End)
            return;
        // Set before the broadcast, so that listeners to Start already find the game playing.
        _state = GameState.Playing;
        chore?.Events.Broadcast(EventDefine.Start);
        DestroyGuide();
    }

    public void OnReset()
    {
        // PlayWinEffect turns canReset off, so a reset cannot remove the level between the win and
        // its delayed report.
        if (!canReset)
            return;
        ShowGuideForLevel();
        isInDrag = false;
        StopLoops();
        levelView?.UpdateProgress(0);
        levelView?.SetNextBtnActive(false);
        // Play has not started, so nothing has been cleaned and the placed level can stay.
        if (_state == GameState.Idle)
            return;
        // The old level goes at once, and with both references null OnFrame ignores the pointer
        // until the new one is placed.
        levelGo?.DestroyNow();
        (levelGo, _levelComp) = (null, null);
        canReset = true;
        OnInit();
        _state = GameState.Idle;
        // Cuts off an ending sound that would otherwise run on into the new attempt.
        foreach (var sound in new[] { winAudio, failAudio })
            if (sound is { IsPlaying: true })
                sound.Stop();
    }

    /// <summary>
    /// Called by the level once it is complete. The Win event shows the end panel at once, while
    /// the win itself is reported only after the delay in OnWinEffectEnd.
    /// </summary>
    public void PlayWinEffect()
    {
        _state = GameState.End;
        canReset = false;
        new OneChannelPlayer(winAudio).Play();
        chore?.Events.Broadcast(EventDefine.Win);
        StartRoutine(OnWinEffectEnd());
    }

    /// <summary>
    /// With callEnter it plays the sound and leaves, without a Defeat event or a change of state;
    /// otherwise it ends the game and broadcasts Defeat in silence.
    /// </summary>
    public void Fail(bool callEnter)
    {
        if (callEnter)
        {
            new OneChannelPlayer(failAudio).Play();
            Context?.Leave();
            return;
        }
        _state = GameState.End;
        chore?.Events.Broadcast(EventDefine.Defeat);
    }

    /// <summary>The win has been reported; nothing is left to do.</summary>
    public void Success() { }

    public void Close()
    {
        StopLoops();
        if (IsAlive)
            Owner.DestroyNow();
    }

    /// <summary>
    /// A percentage, full at 100, unlike GetStepProgress, which gives a share from 0 to 1.
    /// </summary>
    public float GetCurProgress() => _levelComp?.RealProgress ?? 0;

    /// <summary>
    /// Counts the current stage as reached: the first of four stages gives 0.25. The check on
    /// StepCount avoids a division by zero.
    /// </summary>
    public float GetStepProgress() =>
        _levelComp is { StepCount: > 0 } level ? (float)(level.CurStepIndex + 1) / level.StepCount : 0;

    public void OnStepComplete() => levelView?.SetNextBtnActive(true);

    public void StartNextStep() => _levelComp?.StartNextStep();

    public void UpdateProgress(float p) => levelView?.UpdateProgress(p);

    public void TweenProgress(float target, float seconds) => levelView?.TweenProgress(target, seconds);

    /// <summary>
    /// Called by a dirt surface whose pixels changed; the level passes it on to its tool.
    /// </summary>
    public void OnPlayCleanDirty() => _levelComp?.OnPlayDirty();

    public void PlayCleanEffect() => _levelComp?.PlayCleanEffect();

    public Vector3 GetCleanToolPosition() => _levelComp?.cleanToolObject?.Transform.Position ?? Vector3.Zero;

    public void ShowGuide() => Guide?.SetActive(true);

    /// <summary>
    /// Only hides the guide, so that OnReset can show it again.
    /// </summary>
    public void DestroyGuide() => Guide?.SetActive(false);

    private SceneObject? Guide => uiGo?.Transform.Find("guide")?.Owner;

    private void PlaceLevel(SceneObject template)
    {
        // A template without a LevelParent child takes the level directly under the root.
        var parent = Transform.Find("LevelParent") ?? Transform;
        levelGo = template.Instantiate(parent);
        _levelComp = levelGo.GetComponent<Level>();
        uiCamera?.Owner.SetActive(true);
        Context?.BeginPlay();
        ShowGuideForLevel();
    }

    private void ShowGuideForLevel()
    {
        // With no context the comparison is false, and the guide is hidden.
        if (Context?.Level <= LastGuidedLevel)
            ShowGuide();
        else
            DestroyGuide();
    }

    private IEnumerator OnWinEffectEnd()
    {
        // Taken before the wait, so that the win goes to the attempt that earned it even if
        // another has begun since.
        var attempt = Context?.Attempt;
        yield return Wait.Seconds(ChoresEnter.WinReportDelay);
        attempt?.Win();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.ReleasePlace(SingletonOptions.Latest);
    }
}
