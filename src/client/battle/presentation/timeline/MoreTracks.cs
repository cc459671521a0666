/*
 * Holds further skill effects: animator speed, self light, a node hop, ground cracks and
 * full-screen skill scenes. The behaviours change shared objects such as an animator, a node or a
 * pooled effect, so each one that does so remembers what it took and gives it back in OnGraphStop.
 * For full-screen skills the order matters: Bind stores player and manager on the track,
 * CreateMixer copies them to the clips, CreateBehaviour chooses the scene, and OnGraphStart takes
 * its length.
 */
using System.Globalization;
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Changes the speed of the caster's animator along the clip.</summary>
public sealed class AnimationSpeedTrack : BattleTrack;

public sealed class AnimationSpeedClip : BattleClip<AnimationSpeedBehaviour>
{
    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;
}

public sealed class AnimationSpeedBehaviour : BattleBehaviour
{
    /// <summary>The speed along the clip, over its length taken as 0 to 1; with no keys <see cref="speed"/> holds.</summary>
    public Curve speedCurve = new();
    public float speed = 1;
    public bool revertWhenEnd = true;
    /// <summary>
    /// The animator's speed before the clip touched it, captured once in OnProcess together with
    /// the animator.
    /// </summary>
    public float oldSpeed = 1;

    [NotSaved]
    public Animator? animator;
    public float inverseDuration;

    /// <summary>
    /// Computed once so OnProcess can turn time into curve position by multiplying: with duration
    /// 2, time 0.5 becomes 0.25.
    /// </summary>
    public override void OnGraphStart(ClipRun run) => inverseDuration = (float)(1 / run.Duration);

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        // Runs only until an animator is found. The old speed has to be read before the first
        // write below, or the clip's own speed would be restored at the end.
        if (animator is null && bound is BattleActorNode { Card: { } card } && card.animator is { } found)
        {
            (animator, oldSpeed) = (found, found.Speed);
            card.MarkResetting(CardResetting.AnimationSpeed);
        }
        if (animator is null)
            return;
        animator.Speed = speedCurve.Keys.Count == 0 ? speed : speedCurve.Evaluate((float)run.Time * inverseDuration);
    }

    // There is no pause step: the last speed holds from the clip's end until the graph stops.
    public override void OnGraphStop(ClipRun run)
    {
        // The animator may have died with its model before the graph stops, hence the IsAlive
        // test.
        if (revertWhenEnd && animator is { IsAlive: true })
            animator.Speed = oldSpeed;
    }
}

/// <summary>Lights the caster's model up from inside, or with <see cref="TrackBindingStamp.Binding_Dest"/> its first target's.</summary>
public sealed class SpriteSelfLightTrack : BattleTrack
{
    /// <summary>
    /// Binding_Dest without any target falls back to the caster.
    /// </summary>
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return bindingStamp == TrackBindingStamp.Binding_Dest && skill.Targets is [var first, ..]
            ? first
            : skill.CasterNode;
    }
}

public sealed class SpriteSelfLightClip : BattleClip<SpriteSelfLightBehaviour>
{
    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;
}

public sealed class SpriteSelfLightBehaviour : BattleBehaviour
{
    public float peak = 0.8f;

    [NotSaved]
    public BattleActorNode? node;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        // Rises and falls as half a sine wave: with a peak of 0.8 the light is 0.4 at progress
        // 1/6, 0.8 at 0.5 and back to 0 at the end.
        node?.Card?.SetSpriteSelfLight(peak * MathF.Sin(run.Progress * MathF.PI));
    }

    public override void OnGraphStop(ClipRun run) => node?.Card?.SetSpriteSelfLight(0);
}

/// <summary>Moves the caster's node along an offset and back, its HUD with it.</summary>
public sealed class TransformAnimationTrack : BattleTrack;

public sealed class TransformAnimationClip : BattleClip<TransformAnimationBehaviour>;

public sealed class TransformAnimationBehaviour : BattleBehaviour
{
    public Vector3 offset = new(0, 0.6f, 0);
    public Ease curve = Ease.OutQuad;

    [NotSaved]
    public BattleActorNode? node;
    /// <summary>
    /// Local position before the move; it is only meaningful while hasShot is true.
    /// </summary>
    private Vector3 node_shot;
    private bool hasShot;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        if (node is null)
            return;
        // Captured once per run. Taking it every frame would add each offset on top of the last.
        if (!hasShot)
            (node_shot, hasShot) = (node.Transform.LocalPosition, true);
        // A node facing negative Z gets the offset turned half a circle around Y: (1, 0.6, 0)
        // becomes (-1, 0.6, 0), and the height stays.
        var facing = node.torward.Z < 0 ? new Vector3(-offset.X, offset.Y, -offset.Z) : offset;
        // The easing runs inside the sine, so the turning point is not at half time. With OutQuad
        // the full offset is reached near progress 0.29, and at 0.5 about 0.71 of it is left.
        node.Transform.LocalPosition = node_shot + facing * MathF.Sin(curve.Evaluate(run.Progress) * MathF.PI);
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (LeftByPlayback(frame))
            Restore();
    }

    public override void OnGraphStop(ClipRun run) => Restore();

    private void Restore()
    {
        if (hasShot && node is { IsAlive: true })
            node.Transform.LocalPosition = node_shot;
        // Clearing the flag makes a second Restore harmless, as after a pause followed by the
        // graph stop, and lets a later run capture a new position.
        hasShot = false;
    }
}

/// <summary>Cracks spreading from the caster's feet: an effect placed at its root for the clip.</summary>
public sealed class CrazingTrack : BattleTrack
{
    [NotSaved]
    public BattleActorNode? source;

    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        source = skill.CasterNode;
        return skill.Action?.role?.GetRoleTransform();
    }
}

public sealed class CrazingClip : BattleClip<CrazingBehaviour>;

public sealed class CrazingBehaviour : BattleBehaviour
{
    public SceneObject? prefab;

    [NotSaved]
    public SceneObject? instance;

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        // The instance test keeps a repeated OnPlay from taking a second effect out of the pool
        // while the first is still held.
        if (prefab is null || instance is not null || skill.CasterNode is not { } node)
            return;
        instance = (SceneObject)PrefabObjectPool.Get(prefab);
        instance.Transform.Position = node.Transform.Position;
        instance.SetActive(true);
    }

    public override void OnGraphStop(ClipRun run)
    {
        // Release happens at graph stop, not at the clip's end, so the cracks stay until the whole
        // timeline is over. A destroyed instance is only forgotten.
        if (instance is { IsAlive: true })
            PrefabObjectPool.Release(instance);
        instance = null;
    }
}

/// <summary>A full-screen skill: a scene of its own, played through the battle canvas while the clip lasts.</summary>
public sealed class OutsideSkillTrack : BattleTrack
{
    [NotSaved]
    public BattlePlayer? player;

    [NotSaved]
    public BattleOutsideSkillManager? manager;

    /// <summary>
    /// Has to run before CreateMixer, which copies both fields to the clips.
    /// </summary>
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        player = skill.Player;
        manager = skill.Player?.hub?.outsideManager;
        return manager;
    }

    public override ClipBehaviour? CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount)
    {
        foreach (var clip in Clips)
            if (clip.Asset is OutsideSkillClip outside)
                (outside.manager, outside.player) = (manager, player);
        return base.CreateMixer(graph, owner, inputCount);
    }
}

public sealed class OutsideSkillClip : BattleClip<OutsideSkillBehaviour>
{
    public SceneObject? SkillObjectNormal;

    /// <summary>The shorter scene, for the battle at its highest speed.</summary>
    public SceneObject? SkillObjectQuick;
    public bool testMaxSpeed;

    [NotSaved]
    public BattleOutsideSkillManager? manager;

    [NotSaved]
    public BattlePlayer? player;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner)
    {
        // The scene is chosen when the behaviour is created, so a change of battle speed
        // afterwards does not switch it.
        var behaviour = (OutsideSkillBehaviour)base.CreateBehaviour(graph, owner)!;
        (behaviour.manager, behaviour.skillObject) = (manager, ChooseScene());
        return behaviour;
    }

    /// <summary>
    /// A missing scene is replaced by the other one whatever the speed. With both present, the
    /// quick one needs isMaxSpeed or testMaxSpeed; with neither, the result is null.
    /// </summary>
    public SceneObject? ChooseScene()
    {
        if (SkillObjectQuick is null)
            return SkillObjectNormal;
        if (SkillObjectNormal is null || player?.isMaxSpeed == true || testMaxSpeed)
            return SkillObjectQuick;
        return SkillObjectNormal;
    }
}

public sealed class OutsideSkillBehaviour : BattleBehaviour
{
    [NotSaved]
    public BattleOutsideSkillManager? manager;

    [NotSaved]
    public SceneObject? skillObject;

    /// <summary>The clip lasts as long as its scene's timeline.</summary>
    public override void OnGraphStart(ClipRun run)
    {
        double length = skillObject?.GetComponent<Director>()?.Timeline?.Duration ?? 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CurDuration={0}，NewDuration={1}", run.Duration, length));
        // Replaces the authored length: a scene whose timeline lasts 3.5 makes the clip 3.5 long.
        // Without a scene, director or timeline it becomes 0.
        run.Duration = length;
    }

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        // Playing starts from the load callback, so it waits until the manager has the scene.
        if (manager is not null && skillObject is not null)
            manager.TryLoadSkill(skillObject, _ => manager.BegainPlay());
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (manager is not null && skillObject is not null)
            manager.StopPlay();
    }
}
