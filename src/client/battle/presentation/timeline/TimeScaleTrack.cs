using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Slow motion: the game's time scale times the clip's factor, for as long as the clip plays.</summary>
public sealed class TimeScaleTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return null;
    }
}

public sealed class TimeScaleClip : BattleClip<TimeScaleBehaviour>;

public sealed class TimeScaleBehaviour : BattleBehaviour
{
    public float timeScale = 1;
    public bool isCutDownOther;

    private bool holds;

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        var control = TSControllerManeger.Instance;
        if (!isCutDownOther && !control.TimeScaleIsEquals())
        {
            run.Duration = 0;
            return;
        }
        control.SetTimeScaleByTimelineTrack(timeScale, run.Time + run.Duration);
        holds = true;
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (run.Duration > 0 && holds)
            TSControllerManeger.Instance.ResetTimeScaleTrack(run.Time, timeScale);
        holds = false;
    }

    /// <summary>A skill stopped inside its slow motion still lets go of the time scale.</summary>
    public override void OnGraphStop(ClipRun run)
    {
        if (holds)
            TSControllerManeger.Instance.ResetTimeScaleTrack(run.Time, timeScale);
        holds = false;
    }
}
