/*
 * Turns the real length of each frame into scaled and unscaled time and splits the scaled time
 * into fixed physics steps. Advance must come first in a frame, since TakeFixedStep works from the
 * Delta and Elapsed it sets. TakeFixedStep is then called until it returns false, moving
 * FixedElapsed towards Elapsed; a remainder shorter than a step carries over.
 */
using System.Diagnostics;

namespace Krin.Engine;

/// <summary>Keeps the frame's times and deals out physics steps.</summary>
internal sealed class Clock(bool isRepeatable)
{
    private static readonly DateTime RepeatableStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly long startedAt = Stopwatch.GetTimestamp();
    private int fixedStepsThisFrame;

    public float Scale { get; set; } = 1f;
    public float FixedStep { get; set; } = 0.02f;
    public float MaxDelta { get; set; } = 1f / 3f;
    public float MaxParticleDelta { get; set; } = float.PositiveInfinity;

    public int Frame { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public double FixedElapsed { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>How many physics steps this frame is owed, counted as it begins.</summary>
    public int FixedStepsOwed { get; private set; }

    /// <summary>Which of this frame's physics steps runs, from 1; 0 before the first.</summary>
    public int FixedStepOfFrame => fixedStepsThisFrame;

    public double RealElapsed => isRepeatable ? UnscaledElapsed : Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    // The engine's own clock is where the system's wall clock is read.
#pragma warning disable RS0030
    public DateTime UtcNow => isRepeatable ? RepeatableStart.AddSeconds(UnscaledElapsed) : DateTime.UtcNow;
#pragma warning restore RS0030

    public void Advance(float elapsed)
    {
        Frame++;
        UnscaledDelta = elapsed;
        UnscaledElapsed += elapsed;
        // The cap applies before the scale: at the default cap, 0.5 s at scale 2 gives about 0.667
        // s.
        Delta = MathF.Min(elapsed, MaxDelta) * Scale;
        Elapsed += Delta;
        fixedStepsThisFrame = 0;
        FixedStepsOwed = Delta > 0f ? StepsBetween(FixedElapsed, Elapsed) : 0;
    }

    /// <summary>
    /// With a step of 0.02 and 0.05 between the times this gives 2, and 0.01 waits.
    /// </summary>
    private int StepsBetween(double from, double to) =>
        (int)Math.Clamp(Math.Floor((to + Time.Slack - from) / FixedStep), 0, Time.MaxFixedStepsPerFrame);

    public bool TakeFixedStep()
    {
        // Stays true while the caller runs the step, so Time reports fixed values there; the call
        // that returns false clears it.
        InPhysicsStep = Delta > 0f && FixedElapsed + FixedStep <= Elapsed + Time.Slack;
        if (!InPhysicsStep)
            return false;
        // At the cap the backlog is dropped, or it would carry into later frames.
        if (fixedStepsThisFrame == Time.MaxFixedStepsPerFrame)
        {
            FixedElapsed = Elapsed;
            return InPhysicsStep = false;
        }
        FixedElapsed += FixedStep;
        fixedStepsThisFrame++;
        return true;
    }

    public void RestartFixedSteps() => FixedElapsed = Elapsed;
}
