namespace Krin.Engine;

/// <summary>The engine's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>
    /// How much too early a timed wait may end, so that rounding never costs it a frame. Whatever must end
    /// no later than a wait of its length allows itself at least as much.
    /// </summary>
    public const float Slack = 1e-5f;

    /// <summary>The fastest that scaled time may run. A larger scale is taken as this one.</summary>
    public const float MaxScale = 100f;

    /// <summary>
    /// The most physics steps that one frame runs. A frame owed more, at a high scale or a tiny fixed step, lets the
    /// rest go: physics falls behind scaled time rather than holding the frame without end.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 100;

    private const float ShortestFixedStep = 1e-4f;

    /// <summary>The number of frames begun so far.</summary>
    public static int Frame => Clock.Frame;

    /// <summary>The scaled length of this frame; within a physics step, the fixed step.</summary>
    public static float Delta => Clock.InPhysicsStep ? Clock.FixedStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>
    /// Within a physics step, the share of the frame's physics steps run so far, this one included (1 at the last);
    /// elsewhere 1. What moves once a frame can spread its move over the frame's steps by it.
    /// </summary>
    public static float ShareOfFrameSteps =>
        Clock.InPhysicsStep && Clock.FixedStepOfFrame < Clock.FixedStepsOwed
            ? (float)Clock.FixedStepOfFrame / Clock.FixedStepsOwed
            : 1f;

    /// <summary>Scaled time at this frame; within a physics step, at that step.</summary>
    public static float Elapsed => (float)(Clock.InPhysicsStep ? Clock.FixedElapsed : Clock.Elapsed);

    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    public static float FixedElapsed => (float)Clock.FixedElapsed;

    /// <summary>Real time since the start. It moves within a frame too, unless the run is repeatable.</summary>
    public static float RealElapsed => (float)Clock.RealElapsed;

    public static bool InPhysicsStep => Clock.InPhysicsStep;

    // The engine's own clock is where the system's wall clock is read.
#pragma warning disable RS0030
    /// <summary>The wall clock. In a repeatable run it follows the frames.</summary>
    public static DateTime UtcNow => EngineRuntime.Running?.Clock.UtcNow ?? DateTime.UtcNow;
#pragma warning restore RS0030

    /// <inheritdoc cref="UtcNow"/>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Takes effect with the next frame. It lies between 0 and <see cref="MaxScale"/>; not a number is 0.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value > 0f ? MathF.Min(value, MaxScale) : 0f;
    }

    public static float FixedStep
    {
        get => Clock.FixedStep;
        set => Clock.FixedStep = value > ShortestFixedStep ? value : ShortestFixedStep;
    }

    /// <summary>The most that one frame advances scaled time by, before scaling.</summary>
    public static float MaxDelta
    {
        get => Clock.MaxDelta;
        set => Clock.MaxDelta = value;
    }

    /// <summary>The most that one frame advances a particle system by; none until a game sets it.</summary>
    public static float MaxParticleDelta
    {
        get => Clock.MaxParticleDelta;
        set => Clock.MaxParticleDelta = value > 0f ? value : Clock.MaxParticleDelta;
    }

    private static Clock Clock => EngineRuntime.Current.Clock;

    /// <summary>Counts physics steps from this frame, so that what follows does not depend on how many frames went before.</summary>
    public static void RestartFixedSteps() => Clock.RestartFixedSteps();
}
