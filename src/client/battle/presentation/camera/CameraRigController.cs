using Krin.Engine.Motion;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// Weighs the battle camera toward whoever acts: the attacker, the defenders, a skill's caster. The camera leans
/// gently toward the weighted centre of the group and shakes on impacts.
/// </summary>
public sealed class CameraRigController : Component
{
    public const string CenterName = "Center";

    // About the rate at which an impact rattles a view, in any direction; the swings come from a seed of their own so
    // that a shake takes nothing from the battle's random draws.
    private const int ShakeSwings = 15;
    private const float ShakeRandomness = 180;
    private const long ShakeSeed = 0x5A4C;

    public FoucesInfo defualt = new(1, 0.5f);
    public FoucesInfo attacker = new(1, 2);
    public FoucesInfo defender = new(1.5f, 2);
    public FoucesInfo skill = new(1.8f, 3);

    /// <summary>For the scripts; the framing here does not read it.</summary>
    public float lineRate = 1.5f;
    public TargetGroup? targetGroup;
    public Camera? battleCamera;
    public float lean = 0.18f;
    public float zoom = 0.06f;
    public float damping = 3;

    private Vector3 restPosition;
    private float restSize;
    private bool hasRest;
    private Krin.Engine.Motion.Shake? shake;
    private float shakeAge;
    private readonly RandomStream shakeSwings = new(ShakeSeed);

    public void Add(Transform node, float radius) => targetGroup?.Add(node, defualt.weight, radius);

    public void Add(BattleActorNode node) => Add(node.Transform, defualt.radius);

    public void SetFocuse(BattleActorNode? node, FoucesInfo info)
    {
        if (node is { IsAlive: true })
            SetWeight(node.Transform, info.weight, info.radius);
    }

    public void AttackFouces(BattleActorNode? node) => SetFocuse(node, attacker);

    public void DefendFouces(BattleActorNode? node) => SetFocuse(node, defender);

    public void SkillFouces(BattleActorNode? node) => SetFocuse(node, skill);

    /// <summary>Changes a member of the group only; a target outside it is not added.</summary>
    public void SetWeight(Transform target, float weight, float radius)
    {
        if (targetGroup is null)
            return;
        if (targetGroup.Members.Count == 0)
        {
            Log.Error("CameraRigTargetGroup目标组为空");
            return;
        }
        if (targetGroup.Find(target) is { } member)
            (member.Weight, member.Radius) = (weight, radius);
    }

    public void Recover()
    {
        foreach (var member in targetGroup?.Members ?? [])
            (member.Weight, member.Radius) = (defualt.weight, defualt.radius);
    }

    public void Stop()
    {
        if (targetGroup is null)
            return;
        targetGroup.Members.RemoveAll(member => member.Target?.Name != CenterName);
        Log.Info("清理CameraRigTargetGroup");
        if (battleCamera is not null && hasRest)
            (battleCamera.Transform.Position, battleCamera.OrthographicSize) = (restPosition, restSize);
        hasRest = false;
    }

    /// <summary>Shakes the view across the screen by up to the strength, weakening to nothing over the seconds.</summary>
    public void Shake(float strength, float seconds) =>
        (shake, shakeAge) = (
            new(new Vector3(strength, strength, 0), seconds, ShakeSwings, ShakeRandomness, Ease.Linear, shakeSwings),
            0
        );

    protected override void OnLateFrame()
    {
        if (battleCamera is not { IsAlive: true } camera || targetGroup is null)
            return;
        if (!hasRest)
            (restPosition, restSize, hasRest) = (camera.Transform.Position, camera.OrthographicSize, true);
        var weighted = targetGroup.Members.Where(member => member.Target is { IsAlive: true }).ToList();
        var aim = restPosition;
        float size = restSize;
        if (weighted.Count > 0 && weighted.Any(member => member.Weight > defualt.weight))
        {
            float total = weighted.Sum(member => member.Weight);
            var centre =
                weighted.Aggregate(Vector3.Zero, (sum, member) => sum + member.Target!.Position * member.Weight)
                / total;
            aim += new Vector3(centre.X, centre.Y, 0) * lean;
            size = restSize * (1 - zoom);
        }
        float follow = 1 - MathF.Exp(-damping * Time.Delta);
        var moved = Vector3.Lerp(camera.Transform.Position - ShakeOffset(lastShake), aim, follow);
        camera.OrthographicSize += (size - camera.OrthographicSize) * follow;
        lastShake = NextShake();
        camera.Transform.Position = moved + ShakeOffset(lastShake);
    }

    private Vector2 lastShake;

    private static Vector3 ShakeOffset(Vector2 shake) => new(shake.X, shake.Y, 0);

    private Vector2 NextShake()
    {
        if (shake is null)
            return Vector2.Zero;
        shakeAge += Time.Delta;
        var offset = shake.OffsetAt(shakeAge);
        if (shakeAge >= shake.Duration)
            shake = null;
        return new Vector2(offset.X, offset.Y);
    }
}

/// <summary>How strongly and how widely the camera frames one member of its group.</summary>
public sealed class FoucesInfo(float weight, float radius)
{
    public float weight = weight;
    public float radius = radius;
}

/// <summary>Screen-shake settings kept with the battle's assets for the scripts; the camera here does not read them.</summary>
public sealed class ShakeScreenCfg
{
    public float amplitudeGain;
    public int frequencyGain;
    public float duration;
    public List<string> expandParams = [];
    public Asset? signalSource;
}

public sealed class ShakeScreenCfgAsset : Asset
{
    public ShakeScreenCfg shakeScreenCfg = new();
}
