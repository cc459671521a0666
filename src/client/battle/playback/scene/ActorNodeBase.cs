/*
 * Ties a model to a slot in the scene through its Card component and passes animation, shadow and
 * effect calls on to it. AttachActor finds or adds the card and fits it to the slot, and
 * DettachActor restores the model's pose and releases it. Between the two, changes that must be
 * undone are recorded as bits in resetFlag, which Reset reads and then zeroes. Calls on an empty
 * slot do nothing.
 */
namespace Krin.Battle;

/// <summary>
/// Values are combined as bits in resetFlag, so each new one needs a bit of its own.
/// </summary>
[Flags]
public enum ActorNodeResetting
{
    HideBg = 1,
}

/// <summary>A slot that shows an actor's model: battle nodes and the actor nodes of UI screens.</summary>
public class ActorNodeBase : Component
{
    [Flags]
    public enum Flag
    {
        UseRayBackground = 1,
        ManualBound = 2,
    }

    public int resetFlag;
    public Flag flags;
    /// <summary>
    /// May still refer to a card that has been destroyed; read it through the Card property, which
    /// gives null in that case.
    /// </summary>
    public Card? card;
    public int order;
    public Bounds bounds = new(Vector3.Zero, Vector3.One);
    public Vector2[] vb = [];
    public int[] ib = [];

    [NotSaved]
    public Role? role;
    public Card? backgroundCard;
    public bool isSimpleShadow;

    public Card? Card => card is { IsAlive: true } ? card : null;

    public bool manualBound => flags.HasFlag(Flag.ManualBound);

    /// <summary>
    /// Transforms two opposite corners and takes their midpoint and distance. Abs keeps the size
    /// positive on a mirrored slot: corners at X -0.5 and 0.5 under a scale of -2 become 1 and -1,
    /// and the width is 2.
    /// </summary>
    public Bounds aligmentBounds =>
        new(
            (Transform.TransformPoint(bounds.Min) + Transform.TransformPoint(bounds.Max)) / 2,
            Vector3.Abs(Transform.TransformPoint(bounds.Max) - Transform.TransformPoint(bounds.Min))
        );

    public virtual void AttackTrigger(string animStr, bool loop = false, string loopStr = "Show")
    {
        if (Card?.animator is not { } animator)
            return;
        // Set before the trigger, so that the transition it fires already sees the loop value.
        animator.SetBool(loopStr, loop);
        animator.SetTrigger(animStr);
    }

    public virtual void EnableSimpleShadow(bool enable) => isSimpleShadow = enable;

    public virtual void AttachActor(SceneObject actor, bool needLoadEffect = true, bool useMeshSimplify = false)
    {
        card = actor.GetComponent<Card>() ?? actor.AddComponent<Card>();
        // The flag is only ever switched on here; a card whose slot does not ask for a simple
        // shadow is left as it is.
        if (isSimpleShadow)
            card.EnableSimpleShadow(true);
        card.SetupTransform(aligmentBounds, Transform, order);
        card.SetGrayness(0);
        if (needLoadEffect)
            card.LoadStandEffect();
    }

    public virtual void ResetRenderOrder() => Card?.RevertSortingOrderOffset();

    public virtual void InitAnimatior()
    {
        if (Card?.animator is not { } animator)
            return;
        animator.SetBool("Show", false);
        animator.SetBool("Stone", false);
        animator.Speed = 1;
    }

    public virtual void DettachActor()
    {
        if (Card is not { } attached)
            return;
        // NotifyDead may have hidden the model, and it must not be handed back inactive.
        if (!attached.Owner.IsActive)
            attached.Owner.SetActive(true);
        (attached.Transform.LocalPosition, attached.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        attached.Released();
        card = null;
    }

    /// <summary>Undoes the model's changes; a model hidden by a death comes back, so that a replay shows every actor.</summary>
    public virtual void Reset()
    {
        if (Card is { } attached)
        {
            attached.Reset();
            // Only a model hidden under this mark is shown again; one that is inactive for another
            // reason stays so.
            if ((resetFlag & (int)ActorNodeResetting.HideBg) != 0)
                attached.Owner.SetActive(true);
        }
        // Cleared even on an empty slot, so an old mark cannot affect the next model.
        resetFlag = 0;
    }

    public virtual void Clear() { }

    public virtual void PlayShowUIEffect(SceneObject? effectObjdect)
    {
        if (effectObjdect is null)
            return;
        // Configured before the emitter plays, so that its first particles already use the slot's
        // settings.
        if (effectObjdect.GetComponent<SkillEffectConfig>() is { } config)
        {
            config.Initialize(0, this);
            config.Tweak(this);
        }
        effectObjdect.GetComponent<Krin.Engine.Motion.ParticleEmitter>()?.Play();
    }

    public void MarkResetting(ActorNodeResetting resetting)
    {
        if (resetting != ActorNodeResetting.HideBg)
            Log.Error("unsupported ActorNodeResetting type:" + resetting);
        // An unsupported value is logged and still stored, but Reset acts on HideBg alone.
        resetFlag |= (int)resetting;
    }

    public void SetBackground(SceneObject? bg)
    {
        if (bg is null)
            return;
        backgroundCard = bg.GetComponent<Card>() ?? bg.AddComponent<Card>();
        // The background keeps its own local rotation and scale under the slot, and the next line
        // moves it to the slot's origin.
        bg.Transform.SetParent(Transform, keepWorldPose: false);
        bg.Transform.LocalPosition = Vector3.Zero;
    }

    public void ClearBackground() => backgroundCard?.SetupStencil(1, default);
}
