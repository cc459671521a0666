/*
 * OnStarMove sets the target and damage and starts the flight; OnFrame then steers toward the
 * target's current place until Land stops and hides the projectile. Hiding makes it free for
 * EffControl's pool, so it must be started anew after each take. If the target is gone or dies on
 * the way, it lands without doing damage.
 */
namespace CardLanes;

/// <summary>A homing projectile, the shooter's arrow or the long unit's ball: it cannot miss a living target.</summary>
public sealed class JianTouMove : Component
{
    private const float UnitsPerSpeed = 10;

    public PlayerScr? mubiao;
    public float speed = 4;
    public bool move;
    public int shanghai;

    public void OnStarMove(PlayerScr mub, int shanghaia) => (mubiao, shanghai, move) = (mub, shanghaia, true);

    protected override void OnFrame()
    {
        if (!move)
            return;
        if (mubiao is null || !mubiao.GetNoDie())
        {
            Land();
            return;
        }
        var toward = mubiao.Transform.Position - Transform.Position;
        // Height is left out, so the projectile keeps its own height and only the distance over
        // the board decides the hit.
        toward.Y = 0;
        float step = speed * UnitsPerSpeed * Time.Delta;
        // At speed 4 a frame of 0.02 seconds gives a step of 0.8; a target nearer than that is hit
        // now, which keeps the projectile from flying past it.
        if (toward.Length() < step)
        {
            mubiao.SubHp(shanghai);
            Land();
            return;
        }
        var direction = Vector3.Normalize(toward);
        Transform.Rotation = Quaternion.LookRotation(direction);
        Transform.Position += direction * step;
    }

    private void Land()
    {
        move = false;
        Owner.SetActive(false);
    }
}
