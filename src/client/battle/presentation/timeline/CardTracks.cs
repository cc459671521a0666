/*
 * Drives how battle actors look while a skill timeline plays: tint, greyness, dissolve, scale,
 * self light and HUD alpha, plus the moment a held-back skill effect may show. A track picks the
 * node to bind, and OnProcess turns run.Progress into a value for that node. Behaviours that need
 * the node later keep it in a field, because OnPause and OnGraphStop receive no binding.
 * OnGraphStop leaves the final state, which is neutral except for greyness and, without autoReset,
 * dissolve.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Tints the caster's model, or with <see cref="TrackBindingStamp.Binding_Dest"/> its first target's.</summary>
public sealed class SpriteColorTrack : BattleTrack
{
    /// <summary>
    /// Binding_Dest with an empty target list falls back to the caster, so the tint still has a
    /// node to land on.
    /// </summary>
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return bindingStamp == TrackBindingStamp.Binding_Dest && skill.Targets is [var first, ..]
            ? first
            : skill.CasterNode;
    }
}

public sealed class SpriteColorClip : BattleClip<SpriteColorBehaviour>
{
    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;
}

public sealed class SpriteColorBehaviour : BattleBehaviour
{
    public Color color = new(1, 0.55f, 0.45f, 1);
    public Ease curve = Ease.OutQuad;

    [NotSaved]
    public BattleActorNode? node;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        // The clip starts at the full tint and eases to white. With OutQuad, progress 0.5
        // evaluates to 0.75, so a green of 0.55 has already risen to 0.8875.
        node?.Card?.SetSpriteColor(Color.Lerp(color, Color.White, curve.Evaluate(run.Progress)));
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        // A pause that LeftByPlayback does not accept keeps the tint; OnGraphStop clears it in the
        // end.
        if (LeftByPlayback(frame))
            node?.Card?.SetSpriteColor(Color.White);
    }

    public override void OnGraphStop(ClipRun run) => node?.Card?.SetSpriteColor(Color.White);
}

/// <summary>Greys the caster's model over the clip.</summary>
public sealed class GraynessTrack : BattleTrack;

public sealed class GraynessClip : BattleClip<GraynessBehaviour>;

public sealed class GraynessBehaviour : BattleBehaviour
{
    public float from;
    public float to = 1;

    [NotSaved]
    public BattleActorNode? node;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        // Linear between the two ends: from 0.2 to 1 at progress 0.5 gives 0.6.
        node?.Card?.SetGrayness(from + (to - from) * run.Progress);
    }

    /// <summary>
    /// Writes the end value instead of 0, so the model stays grey after the skill, even when the
    /// clip was cut short.
    /// </summary>
    public override void OnGraphStop(ClipRun run) => node?.Card?.SetGrayness(to);
}

/// <summary>Dissolves the caster's model away: a death.</summary>
public sealed class CardDissolveTrack : BattleTrack;

public sealed class CardDissolveClip : BattleClip<CardDissolveBehaviour>;

public sealed class CardDissolveBehaviour : BattleBehaviour
{
    /// <summary>
    /// When false, the last dissolve value outlives the graph, which keeps a dead model invisible.
    /// </summary>
    public bool autoReset;

    [NotSaved]
    public BattleActorNode? node;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        node?.Card?.SetDissolve(run.Progress);
    }

    public override void OnGraphStop(ClipRun run)
    {
        if (autoReset)
            node?.Card?.SetDissolve(0);
    }
}

/// <summary>Shrinks or swells the caster's node along the clip.</summary>
public sealed class ShrinkTrack : BattleTrack;

public sealed class ShrinkClip : BattleClip<ShrinkBehaviour>;

public sealed class ShrinkBehaviour : BattleBehaviour
{
    public float scale = 1.15f;

    [NotSaved]
    public BattleActorNode? node;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        // Half a sine wave: 0 at both ends and 1 in the middle. A scale of 1.15 gives 1.075 at
        // progress 1/6 and 1.15 at 0.5.
        float bump = MathF.Sin(run.Progress * MathF.PI);
        node?.SetScale(1 + (scale - 1) * bump);
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (LeftByPlayback(frame))
            node?.SetScale(1);
    }

    public override void OnGraphStop(ClipRun run) => node?.SetScale(1);
}

/// <summary>Flashes the caster or the targets of its segment white for a moment.</summary>
public sealed class FlashTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        // FlashBehaviour ignores this binding and picks its own nodes through Nodes.
        return skill.CasterNode;
    }
}

public sealed class FlashClip : BattleClip<FlashBehaviour>;

public sealed class FlashBehaviour : BattleBehaviour
{
    public float strength = 1.2f;

    /// <summary>
    /// Evaluated anew on each use. No action gives no nodes, a segment without targets gives the
    /// caster, and otherwise only the targets flash, not the caster.
    /// </summary>
    private IEnumerable<BattleActorNode> Nodes =>
        skill.Action is null
            ? []
            : (skill.Action.role?.node is { } caster && skill.Targets.Count == 0 ? [caster] : skill.Targets);

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        foreach (var node in Nodes)
            node.Card?.SetSpriteSelfLight(strength * (1 - run.Progress));
    }

    public override void OnGraphStop(ClipRun run)
    {
        // Looks the nodes up again, so the reset relies on the segment still having the targets
        // that were lit.
        foreach (var node in Nodes)
            node.Card?.SetSpriteSelfLight(0);
    }
}

/// <summary>Fades the caster's HUD out over the clip, for skills that fill the screen.</summary>
public sealed class HudTrack : BattleTrack;

public sealed class HudClip : BattleClip<HudBehaviour>;

public sealed class HudBehaviour : BattleBehaviour
{
    /// <summary>The HUD's alpha over the clip's normalised time.</summary>
    public Curve alpha = Curve.EaseInOut(0, 1, 1, 0);

    [NotSaved]
    public BattleActorNode? node;

    /// <summary>
    /// Taken here because OnPlay already needs the node, before OnProcess can supply one from the
    /// binding.
    /// </summary>
    public override void Prepare(SceneObject owner) => node = skill.CasterNode;

    public override void OnPlay(ClipRun run, FrameInfo frame) => node?.Hud?.Clear();

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        node ??= bound as BattleActorNode;
        node?.Hud?.SetAlpha(alpha.Evaluate(run.Progress));
    }

    public override void OnGraphStop(ClipRun run) => node?.Hud?.SetAlpha(1);
}

/// <summary>
/// Holds the skill object's effect back until the caster's standing effect is shown, which the clip does on its
/// first frame. The track reads the effect from the object that plays the timeline, not from a binding.
/// </summary>
public sealed class CardSkillTrack : BattleTrack
{
    /// <summary>
    /// Runs while the graph is built, so the effect is on hold before any clip plays;
    /// CardSkillBehaviour.OnGraphStop lifts the hold.
    /// </summary>
    public override ClipBehaviour? CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount)
    {
        var config = owner.GetComponent<SkillEffectConfig>();
        foreach (var clip in Clips)
            if (clip.Asset is CardSkillClip skillClip)
                skillClip.config = config;
        config?.SetWaitShowEffect(true);
        return base.CreateMixer(graph, owner, inputCount);
    }
}

public sealed class CardSkillClip : BattleClip<CardSkillBehaviour>
{
    [NotSaved]
    public SkillEffectConfig? config;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner)
    {
        var behaviour = (CardSkillBehaviour?)base.CreateBehaviour(graph, owner);
        behaviour?.config = config;
        return behaviour;
    }
}

public sealed class CardSkillBehaviour : BattleBehaviour
{
    [NotSaved]
    public SkillEffectConfig? config;

    [NotSaved]
    public bool isInit = true;

    public override void OnPlay(ClipRun run, FrameInfo frame) => isInit = true;

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        // isInit stays true until a card exists, so loading is tried again each frame and then
        // happens once per OnPlay.
        if (!isInit || config?.baseNode?.Card is not { } card)
            return;
        isInit = false;
        card.LoadStandEffect();
    }

    public override void OnGraphStop(ClipRun run) => config?.SetWaitShowEffect(false);
}
