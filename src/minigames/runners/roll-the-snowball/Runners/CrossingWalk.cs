using System.Numerics;

namespace VozaRezi;

/// <summary>A runner walking along a crossing, laying snow ahead of it where nothing is built yet.</summary>
public static class CrossingWalk
{
    /// <summary>Down a ramp a runner slides back at twice its walking speed.</summary>
    public static readonly Vector3 SlideDown = new(0, 0, -2);

    /// <summary>
    /// Walks a crossing for one step: an empty ball stops at the edge of what is built. Moves
    /// <paramref name="walked"/> and returns the move.
    /// </summary>
    public static Vector3 LouTiMove(
        GiveItem item,
        SnowStore snow,
        Vector3 dir,
        ref float walked,
        float speed,
        float step
    )
    {
        dir = Straight(dir);
        if (snow.Amount <= 0 && walked > item.Built && dir.Z > 0)
            dir = Vector3.Zero;
        Lay(item, snow, dir, walked, speed, step);
        return Move(dir, ref walked, speed, step);
    }

    /// <summary>
    /// Walks a ramp for one step: heading back, or out of snow on what is built, the runner starts sliding down and
    /// slides on until it is off the ramp, whatever its heading.
    /// </summary>
    public static Vector3 ShangPo(
        GiveItem item,
        SnowStore snow,
        Vector3 dir,
        ref float walked,
        ref bool isShangPoDown,
        float speed,
        float step
    )
    {
        if (snow.Amount > 0)
        {
            if (dir.Z > 0)
                dir = Vector3.UnitZ;
            Lay(item, snow, dir, walked, speed, step);
            isShangPoDown |= dir.Z < 0;
        }
        else if (walked > item.Built)
        {
            if (dir.Z > 0)
                dir = Vector3.Zero;
        }
        else
            isShangPoDown |= dir.Z < 0;
        return Move(isShangPoDown ? SlideDown : dir, ref walked, speed, step);
    }

    /// <summary>Moves <paramref name="walked"/> along the crossing by one step and returns the move.</summary>
    public static Vector3 Move(Vector3 dir, ref float walked, float speed, float step)
    {
        walked += dir.Z * step * speed;
        return dir * step * speed;
    }

    private static Vector3 Straight(Vector3 dir) =>
        dir.Z > 0 ? Vector3.UnitZ
        : dir.Z < 0 ? -Vector3.UnitZ
        : dir;

    /// <summary>Spends snow on the stretch ahead that is not built yet.</summary>
    private static void Lay(GiveItem item, SnowStore snow, Vector3 dir, float walked, float speed, float step)
    {
        if (snow.Amount > 0 && dir.Z > 0 && walked > item.Built)
            snow.Amount = MathF.Max(0, snow.Amount - item.Spend(dir.Z * step * speed, snow.Amount));
    }
}
