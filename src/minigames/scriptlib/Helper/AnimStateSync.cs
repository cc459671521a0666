namespace DezeveRera.lib_Veldrin.Helper;

/// <summary>Copies between a mirror and what it mirrors.</summary>
public interface ISync
{
    void SyncFrom();

    void SyncTo();
}

/// <summary>
/// One playing clip or blend, as fields that the scripts read and change one by one. Only the speed and the blend's
/// place go back to the state.
/// </summary>
[Saveable]
public sealed class AnimStateSync(ClipState? animState) : ISync
{
    public ClipState? animState = animState;
    public float Speed;
    public float NormalizedTime;
    public float Time;
    public float Duration;
    public bool IsActive;
    public bool IsStopped;
    public bool IsPlaying;
    public float paraFloat1;
    public float paraFloat2;
    public float paraFloat3;

    public AnimStateSync()
        : this(null) { }

    public void SyncFrom()
    {
        if (animState is not { } state)
            return;
        (Speed, IsActive, IsStopped, IsPlaying) = (state.Speed, state.IsActive, state.IsStopped, state.IsPlaying);
        (NormalizedTime, Duration, Time) = (state.NormalizedTime, state.Duration, state.Time);
        if (state.Source is not ClipBlend blend)
            return;
        paraFloat1 = state.Parameter.X;
        if (blend.IsTwoDimensional)
            paraFloat2 = state.Parameter.Y;
    }

    public void SyncTo()
    {
        if (animState is not { } state)
            return;
        state.Speed = Speed;
        if (state.Source is ClipBlend blend)
            state.Parameter = new Vector2(paraFloat1, blend.IsTwoDimensional ? paraFloat2 : 0);
    }
}

/// <summary>Refreshes a mirror each frame if asked, and writes it back after every frame's updates.</summary>
public sealed class SyncParameterMono : Component
{
    [NotSaved]
    public ISync? sync;
    public bool autoUpdate;
    public bool autoLateUpdate = true;

    protected override void OnFrame()
    {
        if (autoUpdate)
            sync?.SyncFrom();
    }

    protected override void OnLateFrame()
    {
        if (autoLateUpdate)
            sync?.SyncTo();
    }
}
