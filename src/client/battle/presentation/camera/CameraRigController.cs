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

    public TargetGroup? targetGroup;
    public Camera? battleCamera;
    public float defaultWeight = 1;
    public float defaultRadius = 0.5f;
    public float attackWeight = 3;
    public float attackRadius = 1;
    public float defendWeight = 2;
    public float defendRadius = 1;
    public float skillWeight = 6;
    public float skillRadius = 1.5f;
    public float lean = 0.18f;
    public float zoom = 0.06f;
    public float damping = 3;

    private Vector3 restPosition;
    private float restSize;
    private bool hasRest;
    private float shakeLeft;
    private float shakeLength;
    private float shakeStrength;

    public void Add(BattleActorNode node) => targetGroup?.Add(node.Transform, defaultWeight, defaultRadius);

    public void AttackFouces(BattleActorNode? node) => Focus(node, attackWeight, attackRadius);

    public void DefendFouces(BattleActorNode? node) => Focus(node, defendWeight, defendRadius);

    public void SkillFouces(BattleActorNode? node) => Focus(node, skillWeight, skillRadius);

    public void Recover()
    {
        foreach (var member in targetGroup?.Members ?? [])
            (member.Weight, member.Radius) = (defaultWeight, defaultRadius);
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

    public void Shake(float strength, float seconds) =>
        (shakeStrength, shakeLeft, shakeLength) = (strength, seconds, seconds);

    protected override void OnLateFrame()
    {
        if (battleCamera is not { IsAlive: true } camera || targetGroup is null)
            return;
        if (!hasRest)
            (restPosition, restSize, hasRest) = (camera.Transform.Position, camera.OrthographicSize, true);
        var weighted = targetGroup.Members.Where(member => member.Target is { IsAlive: true }).ToList();
        var aim = restPosition;
        float size = restSize;
        if (weighted.Count > 0 && weighted.Any(member => member.Weight > defaultWeight))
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
        if (shakeLeft <= 0)
            return Vector2.Zero;
        shakeLeft -= Time.Delta;
        float fade = Math.Max(0, shakeLeft / shakeLength) * shakeStrength;
        float t = Time.Elapsed * 47;
        return new Vector2(MathF.Sin(t) * fade, MathF.Cos(t * 1.3f) * fade);
    }

    private void Focus(BattleActorNode? node, float weight, float radius)
    {
        if (node is not { IsAlive: true } || targetGroup is null)
            return;
        if (targetGroup.Members.Count == 0)
        {
            Log.Error("CameraRigTargetGroup目标组为空");
            return;
        }
        if (targetGroup.Find(node.Transform) is { } member)
            (member.Weight, member.Radius) = (weight, radius);
    }
}
