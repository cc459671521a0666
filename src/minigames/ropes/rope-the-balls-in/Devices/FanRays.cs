namespace DaruRarEreva;

/// <summary>The rays that fans and flamethrowers cast along their blow, stopped by drawn ropes.</summary>
internal static class FanRays
{
    private const int MostHits = 200;
    private const float Unlimited = 1000;

    /// <summary>The balls that the device's rays reach before a drawn rope, nearest first on each ray.</summary>
    public static IEnumerable<BallTrigger> Reached(Component device, BoxCollider2D? box, int checkNum, float back)
    {
        var transform = device.Transform;
        float width = (box?.Size.X ?? 1) * transform.LocalScale.X;
        var up = new Vector2(transform.Up.X, transform.Up.Y);
        int mask = PhysicsSetting.Mask(PhysicsSetting.L12Layer, PhysicsSetting.L13Layer, PhysicsSetting.L15Layer);
        for (int i = 0; i <= checkNum; i++)
        {
            float share = 0.5f - (float)i / checkNum;
            var origin = transform.Position + transform.Right * (width * share) - transform.Up * back;
            var hits = World2D.RaycastAll(new Vector2(origin.X, origin.Y), up, Unlimited, mask);
            foreach (var hit in hits.Take(MostHits))
            {
                if (
                    hit.Collider.Owner.Layer == PhysicsSetting.L15Layer
                    && hit.Collider.Owner.GetComponentInParent<RopeRenderer>() is not null
                )
                    break;
                if (hit.Collider.Owner.GetComponentInParent<BallTrigger>() is { } ball)
                    yield return ball;
            }
        }
    }
}
