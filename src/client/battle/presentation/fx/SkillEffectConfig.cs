using System.Globalization;

namespace Krin.Battle;

/// <summary>
/// The parts of a skill, buff or stand effect: at the caster, at a target, glued to an actor, and flying from one to
/// the other. Each attachment places them between two nodes; body parts and bone-started flying parts then follow.
/// </summary>
public sealed partial class SkillEffectConfig : Component
{
    // A caster below this render order stands on the near side, and its model is mirrored.
    private const int MirroredBelowOrder = 6;

    public BodyEffectNode[] bodyEffects = [];
    public SourceEffectNode[] sourceEffects = [];
    public DestEffectNode[] destEffects = [];
    public FlyEffectNode[] flyEffects = [];

    /// <summary>Rolls the flying parts a half turn; set for each driver.</summary>
    public bool flyEffectNeedReverse;

    /// <summary>A part is gone: the instance is to be destroyed rather than pooled.</summary>
    public bool needDestroy;

    [NotSaved]
    public ActorNodeBase? baseNode;

    [NotSaved]
    public BattleActorNode? SourceNode;
    public bool isBodyRevert;
    public Vector3 currDestPos;
    public bool needUpdateSource;
    public int thisIndex;
    public bool IsInit;

    [NotSaved]
    public SceneObject? cameraEffect;
    public bool canWaitShowEffect;
    public int GameVersion = 1;

    [NotSaved]
    public Transform? targetBodyTrans;

    [NotSaved]
    public ActorNodeBase? targetNode;

    protected override void OnCreate()
    {
        foreach (var node in flyEffects)
            node.SavePose();
        foreach (var node in destEffects.Where(node => node.flipBySide))
            node.SavePose();
        foreach (var node in sourceEffects.Where(node => node.flipBySide))
            node.SavePose();
        cameraEffect = GetComponent<SkillCameraEffectConfig>()?.cameraEffect;
        if (cameraEffect is not null)
            BattleEvent.OnBattleCameraEffect?.Invoke(cameraEffect);
    }

    protected override void OnDestroy() => cameraEffect?.Destroy();

    protected override void OnFrame()
    {
        if (!IsInit)
            return;
        if (bodyEffects.Length > 0)
            UpdateBodyEffect();
        if (!needUpdateSource || SourceNode is null)
            return;
        foreach (var node in flyEffects)
            if (!string.IsNullOrEmpty(node.StartBone) && GetBoneTrans(SourceNode, node.StartBone) is { } bone)
                UpdateFlyingEffect(bone.Position, currDestPos, node);
    }

    /// <summary>Prepares the instance for one target: the first keeps every part, the others only each target's own.</summary>
    public void Initialize(int index, ActorNodeBase node)
    {
        foreach (var part in bodyEffects)
            Keep(part, index == 0, node);
        foreach (var part in destEffects)
            Keep(part, index == 0 || part.NeedClone, node);
        foreach (var part in flyEffects)
            Keep(part, index == 0 || part.NeedClone, node);
        for (int i = 0; i < sourceEffects.Length; i++)
            Keep(sourceEffects[i], i == index, node);
        if (needDestroy && cameraEffect is not null)
        {
            cameraEffect.DestroyNow();
            cameraEffect = null;
        }
        thisIndex = index;
        Enabled = true;
    }

    /// <summary>Attaches the effect to one actor, whose model the body parts follow.</summary>
    public void Tweak(ActorNodeBase node) => (IsInit, baseNode) = (true, node);

    /// <summary>Places every part between a caster and a target.</summary>
    public void Tweak(BattleActorNode source, BattleActorNode dest)
    {
        (SourceNode, IsInit, isBodyRevert) = (source, true, source.order < MirroredBelowOrder);
        var from = PlaceSource(source, dest);
        PlaceDestinations(dest, source);
        foreach (var node in flyEffects)
        {
            needUpdateSource = !string.IsNullOrEmpty(node.StartBone);
            if (!needUpdateSource)
                UpdateFlyingEffect(from, currDestPos, node);
        }
    }

    public Vector3 CalculateEffectPoint(PointEffectNode.RangeType createPoint, BattleActorNode node) =>
        createPoint switch
        {
            PointEffectNode.RangeType.Point => GetShoujiPosClamped(node),
            PointEffectNode.RangeType.Row => GetRowPosClamped(node),
            PointEffectNode.RangeType.Team => GetAreaPosClamped(node),
            PointEffectNode.RangeType.Center => GetCenterPosClamped(node),
            _ => Vector3.Zero,
        };

    public Vector3 GetShifaPosClamped(BattleActorNode node) =>
        node.Card is { } card ? card.GetShifaPoint() : node.Transform.Position;

    public Vector3 GetShoujiPosClamped(BattleActorNode? node) =>
        node?.Card is { } card ? card.GetShoujiPoint() : Vector3.Zero;

    public Vector3 GetRowPosClamped(BattleActorNode node) => EffectPoints.Row(node);

    public Vector3 GetAreaPosClamped(BattleActorNode node) => EffectPoints.Area(node);

    public Vector3 GetCenterPosClamped(BattleActorNode node) => EffectPoints.Center(node);

    public Transform? GetBoneTrans(ActorNodeBase? node, string boneName)
    {
        if (node?.Card is not { } card)
        {
            Log.Error("node is null or card is null");
            return null;
        }
        return card.GetBonePointByName(boneName);
    }

    public void UpdateEffect(SceneObject? effect, Vector3 position) => effect?.Transform.Position = position;

    /// <summary>Places one flying part so that its authored start lands on the first point and it reaches the second.</summary>
    public void UpdateFlyingEffect(Vector3 from, Vector3 to, FlyEffectNode item)
    {
        if (item.m_Effect is null)
            return;
        if (item.forceGround && SourceNode is not null)
            from.Y = to.Y = GetCenterPosClamped(SourceNode).Y;
        if (isBodyRevert)
            item.FixMirrorModle();
        FlyingPartSolver.Nodes.Place(
            item.Part,
            from,
            to,
            item.Axes,
            item.flipFlying,
            ignoreHeight: item.overrideY,
            reverse: flyEffectNeedReverse
        );
    }

    /// <summary>Moves the body parts onto the model, or the bone, of the actor they were attached to.</summary>
    public void UpdateBodyEffect()
    {
        targetNode = (ActorNodeBase?)SourceNode ?? baseNode ?? targetNode;
        if (targetNode?.Card is not { } card)
            return;
        foreach (var node in bodyEffects)
        {
            if (node.m_Effect is null)
                continue;
            var followed = node.FollowsBone
                ? GetBoneTrans(targetNode, node.BoneName!) ?? card.Transform
                : card.Transform;
            targetBodyTrans = followed;
            node.m_Effect.Transform.Position = followed.Position;
            if (node.synAngle)
                node.m_Effect.Transform.Rotation = followed.Rotation;
        }
    }

    public bool GetWaitShowEffect() => canWaitShowEffect;

    public void SetWaitShowEffect(bool wait) => canWaitShowEffect = wait;

    // The source part stands at the caster's point for this target, and turns by side when it is one that flips.
    private Vector3 PlaceSource(BattleActorNode source, BattleActorNode dest)
    {
        if (sourceEffects.Length == 0)
            return GetShifaPosClamped(source);
        var node = sourceEffects.Length == 1 ? sourceEffects[0] : null;
        if (node is null && thisIndex >= sourceEffects.Length)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Source is not compare to the hitIndex，Length={0}，hit={1}",
                    sourceEffects.Length,
                    thisIndex
                )
            );
            node = sourceEffects[0];
        }
        node ??= sourceEffects[thisIndex];
        var at = CalculateEffectPoint(node.CreatePoint, source);
        bool isFar = source.Transform.Position.Z > dest.Transform.Position.Z;
        if (node.forceGround)
            at.Y = GetCenterPosClamped(source).Y;
        else if (node.offset != Vector3.Zero && node.flipBySide && isFar)
            node.offset.Z = -node.offset.Z;
        UpdateEffect(node.m_Effect, at);
        if (node.flipBySide && node.m_Effect is not null)
            node.m_Effect.Transform.LocalRotation = EffectPoints.SideTurn(source, dest);
        return at;
    }

    private void PlaceDestinations(BattleActorNode dest, BattleActorNode source)
    {
        Vector3? main = null;
        foreach (var node in destEffects)
        {
            if (node.m_Effect is null)
                continue;
            var at = CalculateEffectPoint(node.CreatePoint, dest);
            if (node.forceGround)
                at.Y = GetCenterPosClamped(dest).Y;
            UpdateEffect(node.m_Effect, at);
            currDestPos = at;
            if (node.isMainTarget)
                main = at;
            if (node.flipBySide)
                node.m_Effect.Transform.LocalRotation = EffectPoints.SideTurn(source, dest);
        }
        if (main is { } mainAt && mainAt != Vector3.Zero)
            currDestPos = mainAt;
    }

    // "Removed" parts are destroyed for the rest of the instance's life; kept ones take the actor model's scale.
    private void Keep(EffectNode part, bool keeps, ActorNodeBase? node)
    {
        if (part.m_Effect is null)
            return;
        if (!keeps)
        {
            part.m_Effect.DestroyNow();
            part.m_Effect = null;
            needDestroy = true;
            return;
        }
        if (part.needScale && node?.Card is { } card)
            part.m_Effect.Transform.LocalScale = card.Transform.LocalScale;
    }
}

/// <summary>Names the camera effect that goes with an effect template.</summary>
public sealed class SkillCameraEffectConfig : Component
{
    public SceneObject? cameraEffect;
}
