using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>A clip that blends the time scale from what it was toward a target; it does not put it back.</summary>
public sealed class BulletTimePlayable : BattleBehaviour
{
    public float BulletTimeTimeScale = 0.2f;
    public float _originalTimeScale = 1;

    public override void OnPlay(ClipRun run, FrameInfo frame) => _originalTimeScale = Time.Scale;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        if (run.Time > 0)
            Time.Scale =
                _originalTimeScale + (BulletTimeTimeScale - _originalTimeScale) * Math.Clamp(run.Progress, 0, 1);
    }
}

/// <summary>Slows the whole game down to a quarter, for a control to bind.</summary>
public sealed class SlowmoToggler : Component
{
    private const float Slow = 0.25f;

    public void Slowmo(bool slowmo) => Time.Scale = slowmo ? Slow : 1;
}
