/*
 * Runs the hint as a cycle of waiting and pulsing. OnLateFrame decides, from the game's state and
 * the clock, when canHighLight goes on or off; OnPhysicsStep moves the material's brightness while
 * it is on. EndPulse closes a pulse, restores initV and starts the next wait.
 */
namespace Chores;

// The hint: while a stage is nearly clean and the player is not scrubbing, the dirt pulses brighter and back.
public sealed partial class DirtyRenderComponent
{
    public bool canHighLight;
    public bool _isAddV = true;
    public float vAddRange = 0.77f;
    public int highLightInterval = 5;
    public float highLightJudge = 80;
    public float highLightTime = 1f;
    public float highLightContinueTIme = 5f;

    [NotSaved]
    public float initV;

    [NotSaved]
    public long _lastHighLightTime;

    [NotSaved]
    public float _curContinueTime;

    protected override void OnLateFrame()
    {
        long now = (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalSeconds);
        if (!IsArmed())
        {
            EndPulse(now);
            return;
        }
        // Whole seconds are compared, so an interval of 5 lets the pulse start once the difference
        // is 6. The stamp stays put during a pulse, which keeps this check passed.
        if (now - _lastHighLightTime <= highLightInterval)
            return;
        if (_curContinueTime < highLightContinueTIme)
            canHighLight = true;
        else
            EndPulse(now);
    }

    protected override void OnPhysicsStep()
    {
        if (!canHighLight || _newMaterial is null)
            return;
        float step = Time.FixedStep;
        _curContinueTime += step;
        var color = Hsv.Of(_newMaterial.Color);
        // Half of highLightTime goes to each direction: with a step of 0.02, 0.77 is spread over
        // 25 steps, about 0.031 each.
        float change = vAddRange / (highLightTime * 0.5f / step);
        float value = color.V;
        float top = initV + vAddRange;
        if (_isAddV)
        {
            value += change;
            if (value >= top)
                (value, _isAddV) = (top, false);
        }
        else
        {
            value -= change;
            if (value <= initV)
                (value, _isAddV) = (initV, true);
        }
        _newMaterial.Color = (color with { V = value }).ToColor(_newMaterial.Color.A);
    }

    private bool IsArmed()
    {
        if (chore?.Manager is not { } manager || manager.State != GameState.Playing || manager.isInDrag)
            return false;
        if (manager.Level is not { StepCount: > 0 } level)
            return false;
        // The threshold grows with the stage: of 4 steps, the first needs progress 20 and the last
        // 80.
        return manager.GetCurProgress() >= highLightJudge * (level.CurStepIndex + 1) / level.StepCount;
    }

    private void EndPulse(long now)
    {
        // Without this check, each unarmed frame would restart the wait.
        if (!canHighLight)
            return;
        if (_newMaterial is not null)
        {
            var color = Hsv.Of(_newMaterial.Color);
            _newMaterial.Color = (color with { V = initV }).ToColor(_newMaterial.Color.A);
        }
        (_lastHighLightTime, canHighLight, _curContinueTime) = (now, false, 0);
    }
}
