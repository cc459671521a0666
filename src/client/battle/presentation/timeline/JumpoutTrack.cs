/*
 * Shows a second copy of the caster's model above the battlefield while a clip runs. The track
 * gives the bound node to its clips, which pass it to their behaviours. OnGraphStart takes a
 * holder from the jumpout manager and requests a copy, from the model cache for nodes with a role
 * and by cloning otherwise. SetupCopy prepares the copy, OnProcess animates it beside the caster's
 * own model, and OnGraphStop gives back copy and holder. A cached copy may arrive after the stop,
 * which bDisposed guards against.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>
/// Makes the caster jump out of the battlefield: a copy of its model, unmasked and drawn above the field, is scaled
/// and faded by curves and held inside the scene, while the caster's own model fades and scales by curves of its own.
/// </summary>
public sealed class JumpoutTrack : BattleTrack
{
    /// <summary>
    /// Hands over the node before the clips' CreateBehaviour copies it; with another kind of
    /// binding the clips' node is left untouched.
    /// </summary>
    public override ClipBehaviour? CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount)
    {
        if (graph.Director.GetBinding(this) is BattleActorNode node)
            foreach (var clip in Clips)
                if (clip.Asset is JumpoutClip jumpout)
                    jumpout.node = node;
        return base.CreateMixer(graph, owner, inputCount);
    }
}

public sealed class JumpoutClip : BattleClip<JumpoutBehaviour>
{
    [NotSaved]
    public BattleActorNode? node;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner)
    {
        var behaviour = (JumpoutBehaviour?)base.CreateBehaviour(graph, owner);
        behaviour?.node = node;
        return behaviour;
    }
}

public sealed class JumpoutBehaviour : BattleBehaviour
{
    public const string SortingLayer = "Jumpout";

    // A stencil of 1 with no layers clears the masking of every material of the copy.
    private const int ClearedStencil = 1;

    /// <summary>How one model fades, scales and is triggered over the clip, its length taken as 0 to 1.</summary>
    public sealed class Param
    {
        public Curve alphaCurve = Curve.Constant(1);
        public LayerMask alphaLayer = LayerMask.All;
        public Curve scaleCurve = Curve.Constant(1);
        public float scaleFactor = 1;
        public string animatorTrigger = "";
        public float animationDelay;

        public void Apply(Card card, float t)
        {
            // The layer mask only switches fading on or off here: None leaves the alpha alone, any
            // other value fades the whole card.
            if (alphaLayer != LayerMask.None)
                card.SetSpriteAlpha(alphaCurve.Evaluate(t));
            // Scales the card's parent, not the card, whose own local scale stays intact. A curve
            // value of 1.2 with a factor of 1.5 gives 1.8.
            if (card.Transform.Parent is { } parent)
                parent.LocalScale = new Vector3(scaleCurve.Evaluate(t) * scaleFactor);
        }

        /// <summary>Sets the trigger once, as soon as the clip reaches the delay; answers whether it has fired.</summary>
        public bool Trigger(Card card, float t, bool fired)
        {
            // The delay is a fraction of the clip, not a time: 0.25 in a clip of length 2 fires at
            // 0.5. An empty trigger name never counts as fired.
            if (fired || string.IsNullOrEmpty(animatorTrigger) || t < animationDelay)
                return fired;
            card.animator?.SetTrigger(animatorTrigger);
            return true;
        }
    }

    /// <summary>
    /// Applied to the caster's own model, while outter is applied to the copy.
    /// </summary>
    public Param inner = new();
    public Param outter = new();
    public LayerMask jumpoutLayer;

    [NotSaved]
    public BattleActorNode? node;

    [NotSaved]
    public Card? jumperCard;

    [NotSaved]
    public bool innerAnimated,
        outterAnimated;

    /// <summary>
    /// World position of the caster at graph start. The copy's holder returns to it each frame,
    /// even if the caster moves.
    /// </summary>
    [NotSaved]
    public Vector3 pos;

    [NotSaved]
    public Transform? jumpout;

    [NotSaved]
    public bool bDisposed;

    /// <summary>
    /// Set at graph start and read again in ReturnCopy, so a copy goes back the way it came: to the
    /// cache or to destruction.
    /// </summary>
    [NotSaved]
    public bool bUseCache;

    private BattleComponentHub? Hub => skill.Player?.hub ?? node?.GetComponentInParent<BattleComponentHub>();

    private BattleJumpoutManager? Manager => Hub?.jumpoutManager;

    public override void OnGraphStart(ClipRun run)
    {
        if (!Config.EnableJumpOut || node is null)
            return;
        (bDisposed, innerAnimated, outterAnimated) = (false, false, false);
        bUseCache = node.role is not null;
        if (node.Card is not { } card || Manager is not { } manager)
            return;
        // Allocated before the copy is requested, because SetupCopy places the copy under this
        // node.
        jumpout = manager.AllocJumpoutNode();
        jumpout.Position = node.Transform.Position;
        pos = jumpout.Position;
        // A node that has a role but an empty res takes neither branch and gets no copy.
        if (bUseCache && node.role?.res is { Length: > 0 } res)
            BattleAssets.GetInstance(Role.ModelCache, res, OnCachedCopy);
        else if (!bUseCache && card.Owner.Instantiate(jumpout) is var copy && !SetupCopy(copy))
            copy.Destroy();
    }

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        // Until a copy has arrived the caster's own model is not animated either, so it does not
        // fade away with nothing in its place.
        if (jumperCard is not { IsAlive: true } copy)
            return;
        // A clip without length counts as finished, which avoids dividing by zero.
        float t = run.Duration > 0 ? (float)(run.Time / run.Duration) : 1;
        // Undoes the shift KeepInside added last frame; otherwise the shifts would add up.
        copy.Transform.Parent?.Position = pos;
        if (node?.Card is { } own)
        {
            inner.Apply(own, t);
            outter.Apply(copy, t);
        }
        // Comes after the scaling, since the box it measures depends on this frame's scale.
        if (Hub?.actorManager is { } actors)
            KeepInside(copy, actors.sceneBounds);
        outterAnimated = outter.Trigger(copy, t, outterAnimated);
        if (node?.Card is { } model)
            innerAnimated = inner.Trigger(model, t, innerAnimated);
    }

    public override void OnGraphStop(ClipRun run)
    {
        // Set first, so that a cached copy arriving from now on is sent straight back by
        // OnCachedCopy.
        bDisposed = true;
        if (jumperCard is { IsAlive: true } copy)
            ReturnCopy(copy);
        jumperCard = null;
        // Ends the link made in SetupCopy, so the caster's card no longer refers to a returned or
        // destroyed copy.
        node?.Card?.avatar = null;
        if (node is not null && jumpout is not null)
            Manager?.ReleaseJumpoutNode(jumpout);
        jumpout = null;
    }

    /// <summary>Moves the copy's holder so that the copy's box lies inside the scene; right and top are tested first.</summary>
    public static void KeepInside(Card copy, Bounds scene)
    {
        // The box corners go from card space through the holder into the space of the holder's
        // parent, and the scene's corners are brought into that same space before comparing. Only
        // X and Y are shifted; depth is kept.
        if (copy.Transform.Parent is not { } holder || copy.config is not { } config)
            return;
        var half = new Vector3(0.5f * config.size);
        var lo = ApplyLocal(holder, ApplyLocal(copy.Transform, config.center - half));
        var hi = ApplyLocal(holder, ApplyLocal(copy.Transform, config.center + half));
        var space = holder.Parent;
        var smin = space?.InverseTransformPoint(scene.Min) ?? scene.Min;
        var smax = space?.InverseTransformPoint(scene.Max) ?? scene.Max;
        holder.LocalPosition += new Vector3(Shift(lo.X, hi.X, smin.X, smax.X), Shift(lo.Y, hi.Y, smin.Y, smax.Y), 0);
    }

    /// <summary>
    /// With a range of -5 to 5, a box from 3 to 6 moves by -1 and one from -7 to -4 by 2. A box
    /// that sticks out on both sides is aligned to max.
    /// </summary>
    private static float Shift(float lo, float hi, float min, float max) =>
        hi > max ? max - hi
        : lo < min ? min - lo
        : 0;

    /// <summary>
    /// Scale, then rotation, then translation: one step from a transform's local space to its
    /// parent's.
    /// </summary>
    private static Vector3 ApplyLocal(Transform transform, Vector3 point) =>
        transform.LocalPosition + transform.LocalRotation * (transform.LocalScale * point);

    private void OnCachedCopy(EngineObject? instance, bool wasIdle)
    {
        if (instance is not SceneObject copy)
            return;
        // A copy that cannot be shown goes straight back, or the cache would lose it.
        if (bDisposed || !SetupCopy(copy))
            GameObjectPool.ReleaseWithCache(Role.ModelCache, copy);
    }

    private bool SetupCopy(SceneObject copy)
    {
        // Checks everything before changing anything, so on false the caller can simply dispose of
        // the copy.
        if (copy.GetComponent<Card>() is not { } card || node?.Card is not { } own || Manager is not { } manager)
            return false;
        jumperCard = card;
        card.SetupTransform(manager.GetJumpBounds(node), jumpout, 0);
        own.avatar = card;
        card.SetupLayer(jumpoutLayer);
        card.SetupStencil(ClearedStencil, default);
        card.SetupSortingLayerName(SortingLayer);
        // Hides the copy until the first Apply sets its alpha, so it does not flash up at full
        // strength.
        if (outter.alphaLayer != LayerMask.None)
            card.SetSpriteAlpha(0);
        copy.SetActive(true);
        return true;
    }

    private void ReturnCopy(Card copy)
    {
        if (bUseCache)
        {
            // The copy's changed colour and sorting layer are marked and reset before pooling, so
            // the next user of the cached model does not inherit them.
            copy.MarkResetting(CardResetting.CardColor);
            copy.MarkResetting(CardResetting.SortingLayer);
            copy.Reset();
            GameObjectPool.ReleaseWithCache(Role.ModelCache, copy.Owner);
        }
        else
            copy.Owner.Destroy();
    }
}
