namespace Krin.Engine.Motion;

/// <summary>A particle system. Its operations also reach the emitters below it, unless told otherwise.</summary>
public sealed partial class ParticleEmitter : AnimatedComponent
{
    private const float SimulationStep = 1 / 50f;

    private readonly ParticleSimulation simulation;
    private bool isStarted;
    private bool wantsToEmit;

    public ParticleEmitter() => (simulation, Contacts) = (new ParticleSimulation(this), new ParticleContacts(this));

    internal ParticleContacts Contacts { get; }

    /// <summary>Raised after the particles have moved, for those who test or change <see cref="Particles"/>.</summary>
    public event Action<ParticleEmitter>? Stepped;

    /// <summary>The live particles, to read and to change until the next step.</summary>
    public Span<Particle> Particles => simulation.Particles;
    public int ParticleCount => Particles.Length;

    /// <summary>Seconds into the present cycle.</summary>
    public float Time => simulation.Time;

    /// <summary>True from <see cref="Play"/> until the last particle has died, except while paused.</summary>
    public bool IsPlaying => isStarted && !IsPaused;
    public bool IsEmitting => IsPlaying && wantsToEmit;
    public bool IsStopped => !isStarted;

    public bool IsPaused { get; private set; }

    /// <summary>Whether this emitter and those below it have all finished.</summary>
    public bool IsFinished => AllBelow(Owner).TrueForAll(emitter => emitter.IsStopped);

    /// <summary>Starts a new cycle, or resumes after a pause. An emitter that is emitting goes on undisturbed.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.PlaySelf());

    public void Pause(bool withChildren = true) =>
        ForEach(withChildren, static emitter => emitter.IsPaused = emitter.isStarted);

    /// <summary>Ends the emission. Live particles live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, emitter => emitter.StopSelf(clear));

    /// <summary>Removes the live particles; the emission goes on.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.simulation.Clear());

    /// <summary>Clears, and plays from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(withChildren, clear: true);
        Play(withChildren);
    }

    /// <summary>Gives birth to particles now, whatever the emission does.</summary>
    public void Emit(int count)
    {
        isStarted = true;
        for (int i = 0; i < count; i++)
            simulation.Emit();
    }

    /// <summary>Runs that many seconds at once, from the start or from where it stands, and pauses there.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedSteps = true) =>
        ForEach(withChildren, emitter => emitter.SimulateSelf(seconds, restart, fixedSteps ? SimulationStep : seconds));

    internal static List<ParticleEmitter> AllBelow(SceneObject root) =>
        [.. root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            PlaySelf();
    }

    protected override void OnDisable() => StopSelf(clear: true);

    private protected override void Animate(float seconds)
    {
        if (!IsPlaying || seconds <= 0)
            return;
        Step(MathF.Min(seconds, Krin.Engine.Time.MaxParticleDelta));
        Stepped?.Invoke(this);
        if (wantsToEmit || ParticleCount > 0 || (AtEnd != ParticleEnd.Stay && HasPlayingChild()))
            return;
        isStarted = false;
        if (AtEnd == ParticleEnd.Deactivate)
            Owner.SetActive(false);
        else if (AtEnd == ParticleEnd.Destroy)
            Owner.Destroy();
    }

    private bool HasPlayingChild() =>
        AllBelow(Owner).Exists(emitter => emitter != this && emitter.IsRunning && emitter.isStarted);

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        if (withChildren)
            AllBelow(Owner).ForEach(action);
        else
            action(this);
    }

    private void PlaySelf()
    {
        if (!wantsToEmit && !IsPaused)
        {
            simulation.Rewind();
            wantsToEmit = true;
        }
        (isStarted, IsPaused) = (true, false);
    }

    private void StopSelf(bool clear)
    {
        if (clear)
            simulation.Clear();
        (wantsToEmit, IsPaused, isStarted) = (false, false, ParticleCount > 0);
    }

    private void SimulateSelf(float seconds, bool restart, float step)
    {
        if (restart)
            StopSelf(clear: true);
        if (!isStarted)
            PlaySelf();
        for (float left = seconds; left > 0; left -= step)
            Step(Math.Min(left, step));
        IsPaused = true;
    }

    private void Step(float seconds)
    {
        simulation.Step(seconds, wantsToEmit);
        wantsToEmit &= !simulation.HasRunOut;
        Contacts.Report();
    }
}
