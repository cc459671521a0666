namespace ZovoDeruzir;

/// <summary>A bomb that follows an arc to its landing point and leaves a cloud that hurts everything round it.</summary>
public sealed class SustainedBombBullet : BaseBullet
{
    public float flightSeconds = 0.8f;
    public float arcHeight = 3;
    public float cloudRadius = 2;
    public float cloudSeconds = 2;
    public float tickSeconds = 0.5f;

    [NotSaved]
    private Vector3 start;

    public override void CreateBullet(BulletData bullet)
    {
        base.CreateBullet(bullet);
        start = Transform.Position;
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
        Sfx.Play(Sfx.Boom);
        Fx.Play(Fx.Smoke, data.aim);
        for (float t = 0; t < cloudSeconds; t += tickSeconds)
        {
            foreach (var opponent in Opponents())
                if (opponent.Alive && Vector3.Distance(opponent.Position, data.aim) <= cloudRadius)
                    opponent.TakeDamage(data.damage);
            yield return Wait.Seconds(tickSeconds);
        }
        Back();
    }
}
