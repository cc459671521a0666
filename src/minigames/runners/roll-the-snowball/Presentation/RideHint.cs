using System.Numerics;

namespace VozaRezi;

/// <summary>
/// When the line about rides shows: while the player stands on the snow ground just before a ride in its lane, until
/// it has ridden one. A ride carries its rider over the crossing, which a player cannot guess from its look.
/// </summary>
public static class RideHint
{
    public static bool Shows(Course course, Vector3 player)
    {
        if (course.rides.Any(ride => ride?.player is not null))
            return false;
        for (int i = 0; i < course.rides.Count; i++)
            if (course.rides[i] is { enabled: true } && Stands(course.grounds[i], player))
                return true;
        return false;
    }

    private static bool Stands(Ground ground, Vector3 player) =>
        MathF.Abs(player.Z - ground.center.Z) <= ground.size.Z / 2;
}
