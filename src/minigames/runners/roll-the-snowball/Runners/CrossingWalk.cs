using System.Numerics;

namespace VozaRezi;

/// <summary>A runner walking along a crossing, laying snow ahead of it where nothing is built yet.</summary>
public static class CrossingWalk
{
    /// <summary>Moves <paramref name="walked"/> by one step and returns the heading taken.</summary>
    public static Vector3 Step(GiveItem item, SnowStore snow, Vector3 dir, ref float walked, float speed, float step)
    {
        if (dir.Z > 0)
            dir = Vector3.UnitZ;
        else if (dir.Z < 0)
            dir = -Vector3.UnitZ;
        if (snow.Amount <= 0 && walked > item.Built && dir.Z > 0)
            dir = Vector3.Zero;
        if (snow.Amount > 0 && dir.Z > 0 && walked > item.Built)
            snow.Amount = MathF.Max(0, snow.Amount - item.Spend(dir.Z * step * speed, snow.Amount));
        walked += dir.Z * step * speed;
        return dir * step * speed;
    }
}
