using System.Runtime.InteropServices;

namespace Krin.Engine.Motion;

/// <summary>Advances the running tweens, oldest first, so that the newest of several on one property wins.</summary>
internal sealed class TweenModule : EngineModule<TweenModule>
{
    private readonly List<Tween> tweens = [];
    private int next;
    private bool needsSweep;

    public TweenModule() => On(FramePhase.Tweens, Step);

    /// <summary>The scope that new tweens join, if one is open.</summary>
    public TweenScope? OpenScope { get; set; }

    public void Add(Tween tween)
    {
        tween.Scope = OpenScope;
        tweens.Add(tween);
    }

    /// <summary>A snapshot, so that callbacks may start and kill tweens while the caller goes through it.</summary>
    public List<Tween> Find(Predicate<Tween> match) => tweens.FindAll(tween => !HasLeft(tween) && match(tween));

    private static bool HasLeft(Tween tween) => !tween.IsActive || tween.IsNested;

    private void Step()
    {
        // Tweens started by callbacks lie beyond this span and wait for the next frame.
        ReadOnlySpan<Tween> running = CollectionsMarshal.AsSpan(tweens);
        next = 0;
        while (next < running.Length)
        {
            try
            {
                AdvanceRest(running, Time.Delta, Time.UnscaledDelta);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                running[next - 1].Kill();
            }
        }
        if (needsSweep)
            tweens.RemoveAll(HasLeft);
        needsSweep = false;
    }

    // Outside the try block, which would keep the loop's variables out of registers.
    private void AdvanceRest(ReadOnlySpan<Tween> running, float scaled, float unscaled)
    {
        for (int i = next; i < running.Length; i++)
        {
            next = i + 1;
            Tween tween = running[i];
            if (HasLeft(tween))
                needsSweep = true;
            else
                tween.Advance(scaled, unscaled);
        }
    }
}
