namespace ArcShooter;

// Where the shot being aimed comes down. The dotted flight stops short of it, and a steep shot's flight runs off the
// top of the screen: for such a shot a mark stands where it first meets something in view, or, when it comes down out
// of view or its rocket's lifetime runs out first, at the top of the screen where it leaves.
public sealed partial class Player
{
    /// <summary>How far under the top of the screen the mark of a shot that leaves it stands, so that its ring is seen whole.</summary>
    private const float UnderTheTop = 0.8f;

    /// <summary>How long the rocket flies before it ends, taken from the rocket being aimed.</summary>
    private float lifetime = LongestFlight;

    /// <summary>The mark at the point that a steep shot comes down on; shown only while its flight leaves the screen.</summary>
    public SceneObject? landMark;

    /// <summary>
    /// Shows the mark when the flight climbs out of the screen: where the shot comes down, or where it leaves the top
    /// when it does not come down in its lifetime.
    /// </summary>
    private void PlaceLandMark(IEnumerable<Vector2> flown, Vector2? landing)
    {
        if (landMark is null)
            return;
        var camera = gamCamera ?? Camera.Main;
        var leaves = camera is null
            ? null
            : flown.Cast<Vector2?>().FirstOrDefault(point => Above(camera, point!.Value));
        if (landMark.IsActive != leaves.HasValue)
            landMark.SetActive(leaves.HasValue);
        if (leaves is not { } exit)
            return;
        var at =
            landing is { } point && InView(camera!, point) ? point : exit with { Y = TopOf(camera!) - UnderTheTop };
        landMark.Transform.Position = new Vector3(at, Transform.Position.Z);
    }

    private bool InView(Camera camera, Vector2 point)
    {
        var pixel = camera.WorldToScreenPoint(new Vector3(point, to.Z));
        return pixel.X is >= 0 and <= Screen.Width && pixel.Y is >= 0 and <= Screen.Height;
    }

    /// <summary>Whether a point lies beyond the top of the screen, and not beyond its sides.</summary>
    private bool Above(Camera camera, Vector2 point)
    {
        var pixel = camera.WorldToScreenPoint(new Vector3(point, to.Z));
        return pixel.Y > Screen.Height && pixel.X is >= 0 and <= Screen.Width;
    }

    /// <summary>The world height of the top of the screen, at the character's depth.</summary>
    private float TopOf(Camera camera) =>
        camera.ScreenToWorldPoint(new Vector2(0, Screen.Height), Transform.Position.Z - camera.Transform.Position.Z).Y;

    private void HideLandMark()
    {
        if (landMark is { IsAlive: true, IsActive: true } mark)
            mark.SetActive(false);
    }
}
