using ArcShooter;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Looks for a pixel to aim at, as a careful player would by watching the bazooka and the flight: for each pixel it
/// works out the pose that the character takes, the launch velocity of the shot and the bullet's flight through the
/// level, glancing off steel, and keeps a pixel whose neighbours also strike a living enemy hard enough, a powder keg
/// beside one, or the rope of a weight that hangs over one.
/// </summary>
internal sealed class ShotPlanner(Player player, Camera camera, IReadOnlyCollection<Vector2> missed)
{
    private const float KillSpeed = 11f;
    private const float BulletRadius = 0.1f;
    private const float LowestHit = 0.35f;
    private const float MissedReach = 12;
    private const float FlightSeconds = 3.5f;
    private const float Step = 1f / 120;
    private const float KegReach = 0.45f;
    private const int KegBonus = 9;
    private const float WeightReach = 0.35f;
    private const float Gravity = 9.8f;
    private const float PixelStep = 16;
    private const float Nudge = 5;
    private const float HighestPixel = 220;
    private const float LowestPixel = 1270;

    /// <summary>
    /// The pixel to aim at, or none when no shot can be seen to kill. A sure shot at a powder keg comes first, since
    /// its blast takes two foes for one shot.
    /// </summary>
    public Vector2? Aim()
    {
        Vector2? best = null;
        int bestScore = 0;
        for (float y = HighestPixel; y <= LowestPixel; y += PixelStep)
        for (float x = PixelStep; x < 720; x += PixelStep)
        {
            var pixel = new Vector2(x, y);
            if (missed.Any(miss => Vector2.Distance(miss, pixel) < MissedReach) || !Kills(pixel))
                continue;
            int score = Neighbours(pixel).Count(Kills) + (FirstStruck(pixel)?.Name == Item.KegName ? KegBonus : 0);
            if (score > bestScore)
                (best, bestScore) = (pixel, score);
            if (score == 8 + KegBonus)
                return pixel;
        }
        return best;
    }

    /// <summary>A pixel that fires the shot flat to the left, away from every enemy.</summary>
    public static Vector2 Miss() => new(8, LowestPixel);

    private static IEnumerable<Vector2> Neighbours(Vector2 pixel)
    {
        for (int dx = -1; dx <= 1; dx++)
        for (int dy = -1; dy <= 1; dy++)
            if (dx != 0 || dy != 0)
                yield return pixel + new Vector2(dx, dy) * Nudge;
    }

    public bool Kills(Vector2 pixel)
    {
        var (muzzle, velocity) = Launch(WorldOf(pixel));
        return Strikes(muzzle, velocity);
    }

    public Vector3 WorldOf(Vector2 pixel)
    {
        var screen = new Vector2(pixel.X, Krin.Engine.Screen.Height - pixel.Y);
        float distance = player.Transform.Position.Z - camera.Transform.Position.Z;
        return camera.ScreenToWorldPoint(screen, distance);
    }

    /// <summary>The muzzle and the launch velocity that aiming at this point gives, worked out as the character does.</summary>
    public (Vector2 Muzzle, Vector2 Velocity) Launch(Vector3 point)
    {
        var at = player.Transform.Position;
        var toPoint = point - at;
        float angle = MathF.Atan2(toPoint.Y, toPoint.X) * Maths.RadiansToDegrees;
        bool left = angle > 90 || angle < -90;
        if (left)
            angle = 180 - angle;
        float degrees = angle is >= 0 and <= 90 ? angle : 0;
        var scale = new Vector3(left ? 1.5f : -1.5f, 1.5f, -1.5f);
        var pose = player.GetComponent<AimPose>()!;
        var pivot = pose.pivot!;
        var turn = Quaternion.Euler(0, 0, -degrees);
        Vector3 Place(Transform end) => at + scale * (pivot.LocalPosition + turn * end.LocalPosition);
        var muzzle = Place(player.bulletTo!);
        var rear = Place(player.bulletFrom!);
        var pull = (muzzle - rear).XY;
        if (pull.Length() > player.maxForce)
            pull = Vector2.Normalize(pull) * player.maxForce;
        float k = Math.Clamp(MathF.Abs(point.Y - muzzle.Y) * 0.1f, 0.1f, 1f) + 0.25f;
        return (muzzle.XY, pull * (player.releaseForce * 3 * k));
    }

    private static bool Strikes(Vector2 position, Vector2 velocity) =>
        Fly(position, velocity) is { } end
        && (end.Hit.Collider.IsTrigger ? CutsLiveWeight(end.Hit.Collider) : Kills(end.Hit, end.Velocity));

    /// <summary>The speed at which the shot aimed at this pixel first meets a living enemy, or none when it meets something else first.</summary>
    public float? SpeedAtEnemy(Vector2 pixel)
    {
        var (muzzle, velocity) = Launch(WorldOf(pixel));
        if (Fly(muzzle, velocity) is not { } end || end.Hit.Collider.IsTrigger)
            return null;
        var struck = end.Hit.Body?.Owner ?? end.Hit.Collider.Owner;
        return struck.GetComponent<Enemy>() is { isDie: false } ? end.Velocity.Length() : null;
    }

    /// <summary>What the shot aimed at this pixel first bursts on, or none when it flies off.</summary>
    public SceneObject? FirstStruck(Vector2 pixel)
    {
        var (muzzle, velocity) = Launch(WorldOf(pixel));
        return Fly(muzzle, velocity) is { Hit.Collider.IsTrigger: false } end ? end.Hit.Collider.Owner : null;
    }

    /// <summary>The flight up to the first thing that stops it or that it cuts, glancing off steel on the way.</summary>
    private static (RayHit2D Hit, Vector2 Velocity)? Fly(Vector2 position, Vector2 velocity)
    {
        for (float t = 0; t < FlightSeconds; t += Step)
        {
            var next = position + velocity * Step;
            var step = next - position;
            float length = step.Length();
            if (length > 0 && FirstHit(position, step / length, length) is { } hit)
            {
                if (hit.Collider.IsTrigger)
                {
                    if (CutsLiveWeight(hit.Collider))
                        return (hit, velocity);
                }
                else if (hit.Collider.Owner.Name == "guodong" || hit.Body?.Owner.Name == "guodong")
                {
                    position = hit.Point + hit.Normal * 0.01f;
                    velocity = Vector2.Reflect(velocity, hit.Normal);
                    continue;
                }
                else
                    return (hit, velocity);
            }
            position = next;
            velocity += new Vector2(0, -Gravity) * Step;
            if (MathF.Abs(position.X) > 7 || position.Y < -10)
                return null;
        }
        return null;
    }

    private static RayHit2D? FirstHit(Vector2 from, Vector2 direction, float length)
    {
        RayHit2D? first = null;
        foreach (var hit in World2D.CircleCastAll(from, BulletRadius, direction, length, triggers: true))
        {
            if (!Meets(hit.Collider))
                continue;
            if (first is null || hit.Distance < first.Value.Distance)
                first = hit;
        }
        return first;
    }

    /// <summary>What a bullet meets: neither the character, nor other bullets, nor the enemies' dodge zones.</summary>
    private static bool Meets(Collider2D collider)
    {
        if (!collider.Enabled)
            return false;
        int layer = collider.Owner.Layer;
        if (layer is ArcShooterEnter.CharacterLayer or ArcShooterEnter.BulletLayer)
            return false;
        return !collider.IsTrigger || collider.Owner.Name == "pill";
    }

    private static bool Kills(RayHit2D hit, Vector2 velocity)
    {
        var struck = hit.Body?.Owner ?? hit.Collider.Owner;
        // A shot that meets an enemy low down may graze the ground first.
        if (struck.GetComponent<Enemy>() is { isDie: false } enemy)
            return velocity.Length() > KillSpeed && hit.Point.Y > Feet(enemy) + LowestHit;
        if (struck.Name == Item.KegName)
            return LiveEnemies().Any(enemy => Distance(enemy, struck.Transform.Position.XY) < KegReach);
        return false;
    }

    private static bool CutsLiveWeight(Collider2D rope)
    {
        var weight = rope.Transform.ChildCount > 0 ? rope.Transform.GetChild(0) : null;
        if (weight?.Owner.GetComponent<Body2D>() is not { IsKinematic: true })
            return false;
        return LiveEnemies()
            .Any(enemy =>
                MathF.Abs(enemy.Transform.Position.X - weight.Position.X) < WeightReach
                && enemy.Transform.Position.Y < weight.Position.Y
            );
    }

    private static float Feet(Enemy enemy) =>
        enemy.Transform.Position.Y - enemy.GetComponent<BoxCollider2D>()!.Size.Y / 2;

    private static float Distance(Enemy enemy, Vector2 point)
    {
        var box = enemy.GetComponent<BoxCollider2D>()!;
        var center = enemy.Transform.Position.XY;
        var half = box.Size / 2;
        var nearest = Vector2.Clamp(point, center - half, center + half);
        return Vector2.Distance(point, nearest);
    }

    private static IEnumerable<Enemy> LiveEnemies() =>
        ArcShooterLevel.Instance?.enemyRoot?.Owner.GetComponentsInChildren<Enemy>().Where(enemy => !enemy.isDie) ?? [];
}
