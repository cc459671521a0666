/*
 * Sets up the caster's animator for a move, once per playing of a clip. Bind answers the animator,
 * each playing gets its own copy of the behaviour, and whichever comes first of OnProcess and
 * OnGraphStop does the work in Fire. Fire checks for conflicts, writes the parameters, fills the
 * card's acting record if the move calls for it, and pulls the trigger last.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Fires the caster's animator trigger, sets its parameters, and hands a move to its acting record.</summary>
public sealed class AnimationTriggerTrack : BattleTrack
{
    [NotSaved]
    public BattleActorNode? source;

    [NotSaved]
    public List<BattleActorNode> dests = [];

    public override EngineObject? Bind(SkillContext skill)
    {
        // Stores the skill that the clips pick up when the graph is built.
        base.Bind(skill);
        (source, dests) = (skill.CasterNode, skill.Targets);
        return skill.CasterCard?.animator;
    }
}

public sealed class AnimationTriggerClip : BattleClip<AnimationTriggerBehaviour>;

public sealed class AnimationTriggerBehaviour : BattleBehaviour
{
    public string trigger = "Ability";
    public AttachBoolConfig[] boolConfig = [new()];
    public AttachIntConfig[] IntConfig = [new()];
    public e_MoveTo m_moveTo;
    /// <summary>
    /// One matching entry is enough to stop the whole firing.
    /// </summary>
    public AttachBoolConfig[] ConflitBool = [];

    [NotSaved]
    public Animator? animator;
    private bool hasFired;

    /// <summary>The animator comes with the graph, so a clip the playhead never reached still fires on it at stop.</summary>
    public override void OnGraphStart(ClipRun run) => animator ??= run.Bound as Animator;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        animator ??= bound as Animator;
        Fire();
    }

    public override void OnGraphStop(ClipRun run)
    {
        animator ??= run.Bound as Animator;
        Fire();
    }

    private void Fire()
    {
        if (hasFired)
            return;
        // Set before the checks, so a missing animator or a conflict also uses up the single
        // firing and is not retried each frame.
        hasFired = true;
        if (animator is not { IsAlive: true } target)
        {
            Log.Error("Behaviour animator >>>> ");
            return;
        }
        if (ConflitBool.Any(conflict => target.GetBool(conflict.animStr) == conflict.animBool))
            return;
        // A true "CanMove" is only noted in the loop and written after the acting record is
        // filled; without such an entry it is written as false.
        bool acting = false;
        foreach (var config in boolConfig)
            if (config.animStr == "CanMove" && config.animBool)
                acting = true;
            else
                target.SetBool(config.animStr, config.animBool);
        foreach (var config in IntConfig)
            target.SetInt(config.animStr, config.value);
        if (acting && skill.CasterCard is { } card && trigger is "Ability" or "SpecialAbility")
        {
            card.actConfig ??= new ActingConfig();
            (card.actConfig.ActingNode, card.actConfig.TargetNodes, card.actConfig.moveTo) = (
                skill.CasterNode,
                skill.Targets,
                m_moveTo
            );
        }
        target.SetBool("CanMove", acting);
        if (trigger.Length > 0)
            target.SetTrigger(trigger);
    }
}
