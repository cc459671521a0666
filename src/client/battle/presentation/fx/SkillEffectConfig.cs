namespace Krin.Battle;

/// <summary>Lists an effect's body, source, destination and flying parts, prepared for one target relative to a node.</summary>
public sealed class SkillEffectConfig : Component
{
    public List<Transform> bodyEffects = [];
    public List<Transform> srcEffects = [];
    public List<Transform> dstEffects = [];
    public List<Transform> flyEffects = [];
    public SceneObject? cameraEffect;
    public bool waitShowEffect;

    [NotSaved]
    public bool initialized;

    [NotSaved]
    public ActorNodeBase? targetNode;

    /// <summary>The one actor that <see cref="Tweak"/> attached the effect to; a reset keeps it.</summary>
    [NotSaved]
    public ActorNodeBase? baseNode;

    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> start = [];

    protected override void OnCreate()
    {
        foreach (var part in bodyEffects.Concat(srcEffects).Concat(dstEffects).Concat(flyEffects))
            start[part] = (part.LocalPosition, part.LocalRotation);
        if (cameraEffect is not null)
            BattleEvent.OnBattleCameraEffect?.Invoke(cameraEffect);
    }

    public void Initialize(int index, ActorNodeBase node)
    {
        targetNode = node;
        if (node.Card is not { } card)
            return;
        foreach (var part in bodyEffects)
            part.Position = card.GetBuffCenterPoint();
        foreach (var part in dstEffects)
            part.Position = card.GetShoujiPoint();
    }

    public void Tweak(ActorNodeBase uiNode) => (initialized, targetNode, baseNode) = (true, uiNode, uiNode);

    public bool GetWaitShowEffect() => waitShowEffect;

    public void SetWaitShowEffect(bool wait) => waitShowEffect = wait;

    public void Reset()
    {
        foreach (var (part, placed) in start)
            if (part.IsAlive)
                (part.LocalPosition, part.LocalRotation) = placed;
        (initialized, targetNode) = (false, null);
    }
}
