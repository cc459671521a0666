namespace Krin.Engine.Motion;

/// <summary>
/// Owns the tweens started while it is open. A host opens one around a guest, whose calls to
/// <see cref="Tweens.KillAll"/> and its kin then leave the host's own tweens alone.
/// </summary>
public sealed class TweenScope : IDisposable
{
    private readonly TweenModule module = TweenModule.Instance;
    private readonly TweenScope? outer;
    private readonly Predicate<object?>? isHostTarget;
    private readonly List<Tween> held = [];
    private bool isClosed;

    private TweenScope(Predicate<object?>? isHostTarget)
    {
        this.isHostTarget = isHostTarget;
        outer = module.OpenScope;
        module.OpenScope = this;
    }

    /// <summary>The number of active tweens that the scope owns.</summary>
    public int Count => module.Find(Owns).Count;

    /// <param name="isHostTarget">Picks the targets whose tweens stay the host's even when started inside the scope.</param>
    public static TweenScope Open(Predicate<object?>? isHostTarget = null) => new(isHostTarget);

    /// <summary>Pauses the tweens now playing; later ones run.</summary>
    public void Pause()
    {
        held.AddRange(module.Find(tween => tween.IsPlaying && Owns(tween)));
        held.ForEach(tween => tween.Pause());
    }

    /// <summary>Resumes what <see cref="Pause"/> paused, and nothing that was paused before.</summary>
    public void Resume()
    {
        held.ForEach(tween => tween.Resume());
        held.Clear();
    }

    public void Kill(bool complete = false) => module.Find(Owns).ForEach(tween => tween.Kill(complete));

    /// <summary>Kills the scope's tweens and hands new ones to the scope around it.</summary>
    public void Dispose()
    {
        Kill();
        // What the kill callbacks started must not outlive the scope either.
        module.Find(Owns).ForEach(tween => tween.Abandon());
        isClosed = true;
        while (module.OpenScope is { isClosed: true } closed)
            module.OpenScope = closed.outer;
    }

    internal bool Owns(Tween tween) => tween.Scope == this && isHostTarget?.Invoke(tween.Target) != true;
}
