/*
 * Launches one pooled projectile per target, moves them along an arc by clip progress and shows an
 * impact where each one lands. OnPlay fills flights, OnProcess steers them, and Land runs once,
 * either at full progress or when playback leaves the clip. Landed projectiles are only hidden;
 * OnGraphStop returns them to the pool. Impacts are not tracked here, because ImpactRelease
 * returns each one by its own countdown.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Projectiles that fly from the caster's cast point to the hit point of every target of the segment.</summary>
public sealed class ParticleAttackTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return skill.Action?.role?.GetRoleTransform();
    }
}

public sealed class ParticleAttackClip : BattleClip<ParticleAttackBehaviour>;

public sealed class ParticleAttackBehaviour : BattleBehaviour
{
    public SceneObject? prefab;
    public SceneObject? impact;
    public float arcHeight = 0.35f;

    /// <summary>
    /// Start and end points are fixed at launch, so a target that moves afterwards is not followed.
    /// </summary>
    [NotSaved]
    public List<(SceneObject Part, Vector3 From, Vector3 To)> flights = [];
    private bool hasLanded;

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        // A filled list means the projectiles are already out, so a repeated OnPlay does not
        // launch a second volley.
        if (prefab is null || flights.Count > 0 || skill.CasterCard is not { } caster)
            return;
        var from = caster.GetAvatarCard().GetShifaPoint();
        foreach (var target in skill.Targets)
        {
            // A target without a card is hit at its node's position.
            var to = target.Card?.GetShoujiPoint() ?? target.Transform.Position;
            var part = (SceneObject)PrefabObjectPool.Get(prefab);
            part.Transform.Position = from;
            part.SetActive(true);
            part.GetComponent<ParticleEmitter>()?.Restart();
            flights.Add((part, from, to));
        }
    }

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        // The with expression makes a changed copy, leaving the shared Projectile preset as it is.
        var solver = ProjectileArc.Projectile with { ArcHeight = arcHeight };
        foreach (var (part, from, to) in flights)
            if (part.IsAlive)
            {
                part.Transform.Position = solver.At(from, to, run.Progress);
                part.Transform.Rotation = Quaternion.LookRotation(solver.Heading(from, to, run.Progress));
            }
        if (run.Progress >= 1)
            Land();
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (LeftByPlayback(frame))
            Land();
    }

    public override void OnGraphStop(ClipRun run)
    {
        foreach (var (part, _, _) in flights)
            if (part.IsAlive)
                PrefabObjectPool.Release(part);
        flights.Clear();
    }

    private void Land()
    {
        // Both OnProcess and OnPause can get here, and a second pass would show every impact
        // twice.
        if (hasLanded)
            return;
        hasLanded = true;
        foreach (var (part, _, to) in flights)
        {
            part.GetComponent<ParticleEmitter>()?.Stop();
            part.SetActive(false);
            if (impact is null)
                continue;
            var burst = (SceneObject)PrefabObjectPool.Get(impact);
            burst.Transform.Position = to;
            burst.SetActive(true);
            burst.GetComponent<ParticleEmitter>()?.Restart();
            // The burst outlives this behaviour's interest in it: 1.2 seconds later it goes back
            // to the pool by itself.
            ImpactRelease.After(burst, 1.2f);
        }
    }
}

/// <summary>Gives a fire-and-forget effect back to its pool once it has had its time.</summary>
public sealed class ImpactRelease : Component
{
    public float left;

    public static void After(SceneObject effect, float seconds)
    {
        // A pooled effect may still carry the component from an earlier use, so it is reused and
        // only its countdown is set again.
        var release = effect.GetComponent<ImpactRelease>() ?? effect.AddComponent<ImpactRelease>();
        release.left = seconds;
    }

    protected override void OnFrame()
    {
        if ((left -= Time.Delta) <= 0)
            PrefabObjectPool.Release(Owner);
    }
}
