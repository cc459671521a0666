namespace Chores;

/// <summary>The particle systems of an effect: its own and those of the objects below it, taken when it is made.</summary>
public abstract class ParticleGroup : Component
{
    [NotSaved]
    protected List<ParticleEmitter> _particleSystems = [];

    protected override void OnCreate() =>
        _particleSystems = [.. Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];

    protected void PlayIdle()
    {
        foreach (var system in _particleSystems.Where(system => !system.IsPlaying))
            system.Play(withChildren: false);
    }

    protected void StopAll()
    {
        foreach (var system in _particleSystems)
            system.Stop(withChildren: false);
    }
}

/// <summary>The tool's froth, played while the brush changes pixels.</summary>
public sealed class CleanToolEffectComponent : ParticleGroup
{
    protected override void OnCreate()
    {
        base.OnCreate();
        StopAll();
    }

    public void PlayParticle()
    {
        Log.Info("播放清理特效");
        PlayIdle();
    }

    public void StopParticle() => StopAll();
}

/// <summary>The win effect of the game template; the level stops and plays it, so it starts over.</summary>
public sealed class CleanEffectComponent : ParticleGroup
{
    public void PlayEffect() => PlayIdle();

    public void StopEffect()
    {
        foreach (var system in _particleSystems.Where(system => system.IsPlaying))
            system.Stop(withChildren: false);
    }
}

/// <summary>A spray that runs while the player scrubs.</summary>
public sealed class GunComponent : ParticleGroup
{
    [NotSaved]
    public bool isPlaying;

    private Chore? chore;

    private Chore? Chore => chore ??= this.InScope<Chore>();

    protected override void OnCreate()
    {
        base.OnCreate();
        StopAll();
    }

    protected override void OnFrame()
    {
        var manager = Chore?.Manager;
        if (manager?.State != GameState.Playing)
        {
            StopAll();
            return;
        }
        if (manager.isInDrag)
        {
            if (!isPlaying)
                PlayIdle();
            isPlaying = true;
            return;
        }
        isPlaying = false;
        StopAll();
    }
}
