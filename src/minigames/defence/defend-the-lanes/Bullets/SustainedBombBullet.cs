namespace ZovoDeruzir;

/// <summary>A bomb that follows an arc to its landing point and leaves a cloud that hurts everything round it.</summary>
public sealed class SustainedBombBullet : BaseBullet
{
    public float flightSeconds = 0.8f;
    public float arcHeight = 3;
    public float cloudRadius = 2;
    public float cloudSeconds = 2;
    public float tickSeconds = 0.5f;

    public override void CreateBullet(BulletData bullet)
    {
        base.CreateBullet(bullet);
        flying = false;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        for (float t = 0; t < flightSeconds; t += Time.Delta)
        {
            float share = t / flightSeconds;
            Transform.Position =
                Vector3.Lerp(start, data.aim, share) + Vector3.UnitY * arcHeight * 4 * share * (1 - share);
            yield return null;
        }
        Transform.Position = data.aim;
        if (data.side == UnitType.Force)
            Sfx.Play(Sfx.Gas);
        Fx.Play(Fx.Smoke, data.aim);
        for (float t = 0; t < cloudSeconds; t += tickSeconds)
        {
            Pulse();
            yield return Wait.Seconds(tickSeconds);
        }
        Back();
    }

    /// <summary>The cloud's damage is shared among what stands in it, but none takes less than half of it.</summary>
    private void Pulse()
    {
        var inCloud = World3D.OverlapSphere(
            Transform.Position,
            cloudRadius,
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
