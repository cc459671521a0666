using System.Runtime.InteropServices;

namespace Krin.Engine.Motion;

/// <summary>Advances the running tweens, oldest first, so that the newest of several on one property wins.</summary>
internal sealed class TweenModule : EngineModule<TweenModule>
{
    private readonly List<Tween> tweens = [];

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
        float scaled = Time.Delta,
            unscaled = Time.UnscaledDelta;
        bool anyLeft = false;
        // Tweens started by callbacks lie beyond this span and wait for the next frame.
        foreach (Tween tween in CollectionsMarshal.AsSpan(tweens))
        {
            try
            {
                if (!HasLeft(tween))
                    tween.Advance(scaled, unscaled);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                tween.Kill();
            }
            anyLeft |= HasLeft(tween);
        }
        if (anyLeft)
            tweens.RemoveAll(HasLeft);
    }
}
