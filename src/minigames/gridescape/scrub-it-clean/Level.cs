namespace Chores;

/// <summary>
/// The root of a level: it shows one stage at a time, adds the stages' cleaned pixels up into the level's progress, and
/// decides the win.
/// </summary>
public sealed partial class Level : BaseEntity
{
    public const float FullPercent = 100;

    public SceneObject? cleanToolObject;
    public List<SceneObject> steps = [];
    public float totalTime = 1;
    public float cleanInterval = 1;
    public float realRatio = 1;
    public float toolMoveInterval;

    [NotSaved]
    public CleanEffectComponent? _cleanEffectComponent;

    [NotSaved]
    public int _curStepIndex;

    [NotSaved]
    public Step? _curStep;

    [NotSaved]
    public float _totalMaxCleanCount;

    [NotSaved]
    public float _totalCurCleanCount;

    [NotSaved]
    public float _totalCompleteCount;

    [NotSaved]
    public CleanTool? _cleanTool;

    [NotSaved]
    public bool _isWaitNextStep;

    [NotSaved]
    public float realProgress;

    private Chore? chore;

    public float RealProgress => realProgress;
    public int CurStepIndex => _curStepIndex;
    public int StepCount => steps.Count;
    public float ToolMoveInterval => toolMoveInterval;
    public float CleanInterval => cleanInterval;
    public Step? CurStep => _curStep;

    private IEnumerable<Step> Stages =>
        steps.Select(step => step.GetComponent<Step>()!).Where(step => step is not null);

    /// <summary>The level's camera is the game's, and the game's win effect is the level's.</summary>
    protected override void OnCreate()
    {
        _isWaitNextStep = false;
        if ((chore = this.InScope<Chore>()) is null)
            return;
        chore.Manager.gameCamera = Owner.GetComponentInChildren<Camera>(includeInactive: true);
        _cleanEffectComponent = chore.Manager.CleanEffect;
    }

    protected override void OnFirstFrame()
    {
        _totalMaxCleanCount = Stages.Sum(step => (float)step.MAXCleanCount);
        _totalCompleteCount = Stages.Sum(step => (float)step.completeProgress);
        _totalCurCleanCount = 0;
        _curStepIndex = 0;
        _cleanTool = cleanToolObject?.GetComponent<CleanTool>();
        BeginStep();
    }

    protected override void OnLateFrame()
    {
        if (chore?.Manager is not { State: GameState.Playing } manager || _curStep is null)
            return;
        _totalCurCleanCount = CountCleaned();
        float p = _totalCurCleanCount / _totalMaxCleanCount * FullPercent;
        realProgress = realRatio * p;
        manager.UpdateProgress(realProgress);
        if (MathF.Ceiling(realProgress) >= FullPercent)
        {
            Complete();
            return;
        }
        if (!_curStep.IsComplete || _isWaitNextStep)
            return;
        if (_curStepIndex < StepCount - 1)
        {
            manager.OnStepComplete();
            _isWaitNextStep = true;
            return;
        }
        manager.TweenProgress(1, p * totalTime / FullPercent);
        Complete();
    }

    /// <summary>The current stage leaves with its motion, and the next one arrives once that has ended.</summary>
    public void StartNextStep() =>
        _curStep?.OnPlayTween(() =>
        {
            if (_curStepIndex >= StepCount - 1)
                return;
            _curStepIndex++;
            BeginStep();
            _curStep?.OnPlayTween(null);
            _isWaitNextStep = false;
        });

    public void PlayCleanEffect() => _cleanEffectComponent?.PlayEffect();

    /// <summary>A complete stage counts as its completing share, so that scrubbing it further does not raise the bar.</summary>
    private float CountCleaned()
    {
        float sum = 0;
        foreach (var (index, step) in Stages.Index())
        {
            if (index > _curStepIndex)
                break;
            sum += step.IsComplete ? step.completeProgress / FullPercent * step.MAXCleanCount : step.CurCleanCount;
        }
        return sum;
    }

    private void BeginStep()
    {
        foreach (var (index, stage) in steps.Index())
            stage.SetActive(index == _curStepIndex);
        _curStep = _curStepIndex < StepCount ? steps[_curStepIndex].GetComponent<Step>() : null;
    }

    private void Complete()
    {
        foreach (var step in Stages)
            step.UpdateAllPixelAlpha(0);
        _cleanTool?.OnMouseUp();
        if (_cleanEffectComponent is not null)
        {
            _cleanEffectComponent.StopEffect();
            _cleanEffectComponent.PlayEffect();
        }
        if (chore?.Manager is { } manager)
        {
            manager.State = GameState.End;
            manager.PlayWinEffect();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A level's pictures are large; they go with it rather than at the next collection that happens to come.
        GC.Collect();
    }
}
