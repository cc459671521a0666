namespace Krin.Engine.Motion;

/// <summary>A tween whose state follows from its eased progress alone.</summary>
public abstract class ProgressTween : Tween
{
    private protected ProgressTween(float duration)
        : base(duration) { }

    /// <param name="progress">0 at the start and 1 at the end; some eases overshoot both.</param>
    /// <param name="increments">How many times the whole change has been made already.</param>
    private protected abstract void Write(float progress, int increments);

    /// <summary>Turns the speed of a tween that goes by speed into its duration.</summary>
    private protected void FitDurationTo(float distance)
    {
        if (IsBySpeed)
            Duration = distance == 0 ? 0 : Math.Min(distance / Duration, float.MaxValue);
    }

    private protected sealed override void Show(int pass, float time)
    {
        float t = time >= Duration ? 1 : time / Duration;
        Write(Eased(RunsBackwards(pass) ? 1 - t : t), IncrementsBefore(pass));
    }

    private protected sealed override void ShowStart(bool keepValue)
    {
        if (!keepValue)
            Write(0, 0);
    }
}
