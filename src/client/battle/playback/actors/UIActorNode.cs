/*
 * Drives a model on an interface screen and passes most of the node's calls on to a second card,
 * summonCard, when there is one. OnFrame writes the local rotation from the three sway limits,
 * angleY_offset and AngleY_Rotate, as long as allowRotate is on and the base has a Card.
 * PlayShowUIEffect starts a director and hands the return of the standing effect to the
 * PlayTimeline routine. DettachActor stops the routines before it lets either model go.
 */
using Krin.Engine.Motion;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// The actor node of the interface's screens: a hero model that turns gently or to a chosen angle, the hero's summon
/// beside it, backgrounds behind it, and show effects after which the standing effect comes back.
/// </summary>
public sealed class UIActorNode : ActorNodeBase
{
    private const int ModelQueue = 2450;
    private const int LightsOfInterface = 2;

    public float maxAngleX;
    public float maxAngleY;
    public float maxAngleZ;
    /// <summary>
    /// Rate inside the sine of OnFrame: at pi/2 a full sway takes 4 units of Time.Elapsed.
    /// </summary>
    public float speed = MathF.PI / 2;
    public float angleY_offset = 180;
    public bool allowRotate = true;
    public List<SceneObject?> Backgrounds = [];
    public float AngleY_Rotate;
    public bool isRotaDirty = true;

    [NotSaved]
    public Card? summonCard;
    public float showEndOffset = 0.1f;

    public float angleY_Rotate
    {
        get => AngleY_Rotate;
        // Raises isRotaDirty, without which OnFrame skips the write when there is no sway. Code
        // that sets the AngleY_Rotate field directly has to raise the flag itself.
        set
        {
            if (AngleY_Rotate == value)
                return;
            (AngleY_Rotate, isRotaDirty) = (value, true);
        }
    }

    /// <summary>
    /// The base runs first because card is used without a null check right after it. The queue is
    /// written to shared materials, so other renderers with the same material get it too; inactive
    /// renderers are included so that parts switched on later are already set.
    /// </summary>
    public override void AttachActor(SceneObject actor, bool needLoadEffect = true, bool useMeshSimplify = false)
    {
        base.AttachActor(actor, needLoadEffect, useMeshSimplify);
        card!.SetupShadow(-1, -1, 0);
        foreach (var skinned in actor.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            if (skinned.SharedMaterial is { } material)
                material.RenderQueue = ModelQueue;
        BattlePlayer.Instance?.lightController?.SwitchLight(LightsOfInterface);
    }

    /// <summary>
    /// Reuses a Card already on the object and adds one otherwise. The field is overwritten, so a
    /// summon held until now has to go through DettachSummon beforehand to be released.
    /// </summary>
    public void AttachSummonActor(SceneObject actor, bool needLoadEffect = true)
    {
        summonCard = actor.GetComponent<Card>() ?? actor.AddComponent<Card>();
        summonCard.SetupTransform(aligmentBounds, Transform, order);
        if (needLoadEffect)
            summonCard.LoadStandEffect();
    }

    public override void DettachActor()
    {
        // Stopped first, so that a waiting PlayTimeline cannot load the standing effect after the
        // model has gone.
        StopAllRoutines();
        base.DettachActor();
        DettachSummon();
    }

    public void DettachSummon()
    {
        // An absent or destroyed summon is passed over, which lets DettachActor call this without
        // checking.
        if (summonCard is not { IsAlive: true } summon)
            return;
        // Released() receives the summon active, at zero offset and unit scale, so nothing of this
        // screen's placement goes with it.
        if (!summon.Owner.IsActive)
            summon.Owner.SetActive(true);
        (summon.Transform.LocalPosition, summon.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        summon.Released();
        summonCard = null;
    }

    public override void AttackTrigger(string animStr, bool loop = false, string loopStr = "Show")
    {
        base.AttackTrigger(animStr, loop, loopStr);
        if (summonCard?.animator is not { } animator)
            return;
        animator.SetBool(loopStr, loop);
        animator.SetTrigger(animStr);
    }

    public override void InitAnimatior()
    {
        base.InitAnimatior();
        if (summonCard?.animator is not { } animator)
            return;
        // Undoes a loop that AttackTrigger left on under its default name "Show".
        animator.SetBool("Show", false);
        animator.SetBool("Stone", false);
        animator.Speed = 1;
    }

    public override void Reset()
    {
        base.Reset();
        summonCard?.Reset();
    }

    /// <summary>
    /// An effect without a Director gets the base's handling alone. When its SkillEffectConfig
    /// answers true to GetWaitShowEffect, the director plays but the standing effect stays loaded,
    /// so no routine is needed to bring it back.
    /// </summary>
    public override void PlayShowUIEffect(SceneObject? effectObjdect)
    {
        base.PlayShowUIEffect(effectObjdect);
        if (effectObjdect?.GetComponent<Director>() is not { } director)
            return;
        director.Play();
        if (effectObjdect.GetComponent<SkillEffectConfig>()?.GetWaitShowEffect() == true)
            return;
        Card?.UnloadStandEffect();
        StartRoutine(PlayTimeline(director));
    }

    public IEnumerator<object?> PlayTimeline(Director director)
    {
        if (director.Timeline is null)
            yield break;
        double maxDuring = director.Duration;
        // Polls once a frame until no more than showEndOffset is left. With a duration of 2 and an
        // offset of 0.1 the standing effect loads at about 1.9, so it overlaps the end of the
        // show. A director destroyed early also ends the wait.
        for (
            double curDuring = director.Time;
            maxDuring - curDuring > showEndOffset && director.IsAlive;
            curDuring = director.Time
        )
            yield return null;
        Card?.LoadStandEffect();
    }

    /// <summary>
    /// Switches the turning and touches no background. Turning it off also sets the world rotation
    /// to identity, so the model does not stay at the angle of its last frame.
    /// </summary>
    public void SetBackgroudActive(bool enable)
    {
        allowRotate = enable;
        if (!enable)
            Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// An index from 0 up shows that background and leaves the others as they are; a negative one
    /// hides them all. Calling with -1 and then 2 leaves just entry 2 showing. An index past the
    /// end of the list throws.
    /// </summary>
    public void SetBackgroundActive(int index)
    {
        if (index >= 0)
        {
            Backgrounds[index]?.SetActive(true);
            return;
        }
        foreach (var background in Backgrounds)
            background?.SetActive(false);
    }

    public void SetMaskScale(Vector2 scale) => Log.Error("UIActorNode.SetMaskScale() function is abandoned！");

    public void SetMaskEnable(bool enable) => Log.Error("UIActorNode.SetMaskEnable() function is abandoned！");

    public void SetEffectEnable(bool enable) => Log.Error("UIActorNode.SetEffectEnable() function is abandoned！");

    public void RealesTexure() { }

    protected override void OnFrame()
    {
        if (Card is null || !allowRotate)
            return;
        var angles = Vector3.Zero;
        if (maxAngleX != 0 || maxAngleY != 0 || maxAngleZ != 0)
        {
            // With maxAngleY at 10 and the default speed, the sine is 1 at Time.Elapsed 1, so Y
            // becomes 10 + 180 = 190 plus AngleY_Rotate. The flag is raised too, so that once the
            // limits return to zero the next frame writes the resting angle instead of leaving the
            // model tilted.
            float s = MathF.Sin(Time.Elapsed * speed);
            (angles, isRotaDirty) = (new Vector3(maxAngleX, maxAngleY, maxAngleZ) * s, true);
        }
        else if (!isRotaDirty)
            return;
        Transform.LocalRotation = Quaternion.Euler(angles.X, angles.Y + angleY_offset + angleY_Rotate, angles.Z);
    }
}

/// <summary>The look of a hero on the interface's screens, which the scripts read and the hero-view tool writes.</summary>
public sealed class UIActorNodeConfig : Asset
{
    public float m_size = 1;
    public float m_defaultAngle;
    public Color m_mainLightColor = Color.White;
    public Color m_subLightColor = Color.White;
    public Quaternion m_mainLightRota = Quaternion.Identity;
    public Quaternion m_subLightRota = Quaternion.Identity;
    public float m_shadowAlpha = 0.5f;
    public float m_shadowLength = 1;
    public float m_shadowAngle;
    public Color m_ambientColor = Color.White;
    public Asset? uiobject;
    public Asset? defaultobject;
}
