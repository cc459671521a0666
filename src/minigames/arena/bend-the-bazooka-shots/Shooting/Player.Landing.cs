namespace ArcShooter;

// Where the shot being aimed comes down. The dotted flight stops short of it, and a steep shot's flight runs off the
// top of the screen: for such a shot a mark stands where it first meets something in view, or, when it comes down out
// of view or its rocket's lifetime runs out first, at the top of the screen where it leaves.
public sealed partial class Player
{
    /// <summary>Half the width of the way a rocket sweeps, a little more than its own.</summary>
    private const float RocketWidth = 0.12f;

    /// <summary>How far under the top of the screen the mark of a shot that leaves it stands, so that its ring is seen whole.</summary>
    private const float UnderTheTop = 0.8f;

    /// <summary>How long the rocket flies before it ends, taken from the rocket being aimed.</summary>
    private float lifetime = LongestFlight;

    /// <summary>The mark at the point that a steep shot comes down on; shown only while its flight leaves the screen.</summary>
    public SceneObject? landMark;

    /// <summary>The first thing that the shot being aimed meets, straight along its flight, and where; none if it flies off.</summary>
    public (SceneObject What, Vector2 Point)? Meets { get; private set; }

    /// <summary>The speed at which the shot being aimed arrives at a height: what it left with, less what the climb took.</summary>
    public float SpeedAt(float y) => MathF.Sqrt(MathF.Max(0, releaseVelocity.LengthSquared() - 2 * g * (y - to.Y)));

    /// <summary>
    /// Follows the flight to the first solid thing, or rope, in its way; steel's rebound is not foreseen. The flight is
    /// followed twice, as wide as the rocket is with room to spare and along its middle: only when both meet the same
    /// thing first is the shot sure to meet it, and not the edge of something beside it.
    /// </summary>
    private void TraceFlight()
    {
        var flight = WholeFlight();
        flight = flight.GetRange(0, Math.Min(flight.Count, (int)(lifetime / FlightStep) + 1));
        var wide = FirstMet(flight, RocketWidth);
        var middle = FirstMet(flight, 0);
        Meets =
            wide is { } edge && middle is { } centre && edge.What == centre.What ? (centre.What, centre.Point) : null;
        PlaceLandMark(flight.Take(middle?.Reached ?? flight.Count), middle?.Point);
    }

    private static (SceneObject What, Vector2 Point, int Reached)? FirstMet(List<Vector2> flight, float radius)
    {
        for (int i = 1; i < flight.Count; i++)
        {
            var step = flight[i] - flight[i - 1];
            float length = step.Length();
            if (length <= 0)
                continue;
            RayHit2D? first = null;
            foreach (var hit in World2D.CircleCastAll(flight[i - 1], radius, step / length, length, triggers: true))
                if (InTheWay(hit.Collider) && (first is null || hit.Distance < first.Value.Distance))
                    first = hit;
            if (first is { } met)
                return (met.Body?.Owner ?? met.Collider.Owner, met.Point, i + 1);
        }
        return null;
    }

    /// <summary>What a rocket meets: not the character, his bullets or the foes' dodge zones; of the zones, a rope that holds.</summary>
    private static bool InTheWay(Collider2D collider) =>
        collider.Enabled
        && collider.Owner.Layer is not (ArcShooterEnter.CharacterLayer or ArcShooterEnter.BulletLayer)
        && (!collider.IsTrigger || collider.Owner.Name == "pill" && HoldsItsWeight(collider.Transform));

    private static bool HoldsItsWeight(Transform rope) =>
        rope.ChildCount > 0 && rope.GetChild(0).Owner.GetComponent<Body2D>() is { IsKinematic: true };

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
