using DezeveRera.Kits;

namespace ZovoDeruzir;

/// <summary>
/// A bomb that follows a curve through a raised middle point to its landing point, one physics step at a time, and
/// leaves a cloud that hurts everything round it: at once on landing, then every pulse for the cloud's lifetime.
/// </summary>
public sealed class SustainedBombBullet : BaseBullet
{
    /// <summary>The path is this many points along the curve, the last of them the landing point.</summary>
    public const int PathPoints = 20;

    /// <summary>How many scene units of the throw's length raise the middle point by one unit of its height.</summary>
    public const float HeightPerDistance = 30;

    /// <summary>Nearer than this to its next point, the bomb takes the one after; the ground this near lands it.</summary>
    public const float Reach = 0.2f;

    /// <summary>The cloud counts its pulses and its lifetime down by this much at each of its waits of as many seconds.</summary>
    public const float CloudTick = 0.1f;

    public SceneObject? model;
    public float hitRange = 2;
    public float hitInterval = 0.5f;
    public float hitDuration = 2;

    [NotSaved]
    public Stack<Vector3> pathStk = new();

    [NotSaved]
    public Vector3 currentPathPos,
        middlePos;

    [NotSaved]
    public float totalDis;

    public override void CreateBullet(BulletData bullet)
    {
        StopAllRoutines();
        base.CreateBullet(bullet);
        model?.SetActive(true);
        totalDis = Vector3.Distance(start, bullet.aim);
        middlePos = new Vector3(
            (bullet.aim.X + start.X) / 2,
            totalDis / HeightPerDistance * bullet.height,
            (bullet.aim.Z + start.Z) / 2
        );
        var path = BezierUtils.GetCubicBeizerList(start, middlePos, bullet.aim, PathPoints);
        pathStk = new Stack<Vector3>(path.Reverse());
        currentPathPos = pathStk.Peek();
    }

    protected override void OnPhysicsStep()
    {
        if (!flying)
            return;
        pastPos = Transform.Position;
        if (pathStk.Count == 0)
        {
            Land();
            return;
        }
        FollowPath();
        if (TouchesGround())
            Land();
    }

    /// <summary>Closes on the next point of the path; a step that reaches it only takes the point after.</summary>
    private void FollowPath()
    {
        if (Vector3.Distance(Transform.Position, currentPathPos) < Reach)
        {
            pathStk.Pop();
            if (pathStk.Count > 0)
                currentPathPos = pathStk.Peek();
        }
        else if (currentPathPos != Vector3.Zero)
            Transform.Position = Vector3.Slerp(Transform.Position, currentPathPos, Time.FixedStep * data.speed);
    }

    private bool TouchesGround() =>
        World3D.OverlapSphere(Transform.Position, Reach, LayerUtils.GetGroundLayerMask()).Length > 0;

    private void Land()
    {
        flying = false;
        pathStk.Clear();
        StartRoutine(SustainedHit());
    }

    private IEnumerator SustainedHit()
    {
        model?.SetActive(false);
        if (data.side == UnitType.Force)
            Sfx.Play(this, Sfx.Gas);
        Fx.Play(this, Fx.Smoke, Transform.Position, hitDuration);
        float untilPulse = 0,
            left = hitDuration;
        while (left > 0)
        {
            if (untilPulse <= 0)
            {
                Pulse();
                untilPulse = hitInterval;
            }
            else
                untilPulse -= CloudTick;
            left -= CloudTick;
            yield return Wait.Seconds(CloudTick);
        }
        Back();
    }

    /// <summary>The cloud's damage is shared among what stands in it, but none takes less than half of it.</summary>
    private void Pulse()
    {
        var inCloud = World3D.OverlapSphere(
            Transform.Position,
            hitRange,
            UnitHitBox.MaskOpposing(data.side),
            triggers: true
        );
        if (inCloud.Length == 0)
            return;
        float each = Math.Clamp(MathF.Floor(data.damage / inCloud.Length), data.damage / 2, data.damage);
        foreach (var collider in inCloud)
            if (collider.Owner.GetComponent<UnitHitBox>() is { } box && box.CheckAlive())
                box.GetDamage(each);
    }
}
