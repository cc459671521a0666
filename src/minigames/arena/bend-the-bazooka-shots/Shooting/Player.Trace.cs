namespace ArcShooter;

// What the shot being aimed meets first, foreseen by following the rocket itself along its flight.
public sealed partial class Player
{
    /// <summary>
    /// How much wider and longer than the rocket the second, surer trace of its flight is, each way, and how near two
    /// things may be met one after the other and still be told apart: the rocket turns to its flight a step late and
    /// touches from a hair away, so a graze or a tie closer than this may go either way.
    /// </summary>
    private const float Leeway = 0.04f;

    /// <summary>The side of the box of a rocket that has none of its own: as wide as its way was once taken to be.</summary>
    private const float FallbackRocketSide = 0.24f;

    /// <summary>The box of the rocket being aimed, which flies turned along its flight.</summary>
    private Vector2 rocketSize = new(FallbackRocketSide);

    /// <summary>
    /// The first thing that the shot being aimed meets, straight along its flight, where it touches and how fast the
    /// rocket then flies; none if it flies off, or if it may as well meet something else first.
    /// </summary>
    public (SceneObject What, Vector2 Point, float Speed)? Meets { get; private set; }

    /// <summary>The speed at which the shot being aimed arrives at a height: what it left with, less what the climb took.</summary>
    public float SpeedAt(float y) => MathF.Sqrt(MathF.Max(0, releaseVelocity.LengthSquared() - 2 * g * (y - to.Y)));

    /// <summary>
    /// Follows the flight to the first solid thing, or rope, in its way; steel's rebound is not foreseen. The rocket's
    /// own box goes along the flight, turned along it as the rocket flies, and so does a box a little larger all
    /// round: only when both meet the same thing first, and nothing else just after it, is the shot sure to meet it,
    /// and not the edge of something beside it or the ground just short of it.
    /// </summary>
    private void TraceFlight()
    {
        var flight = WholeFlight();
        flight = flight.GetRange(0, Math.Min(flight.Count, (int)(lifetime / Time.FixedStep) + 1));
        var rocket = FirstMet(flight, rocketSize);
        var roomy = FirstMet(flight, rocketSize + new Vector2(2 * Leeway));
        Meets =
            rocket is { Alone: true, First: var met }
            && roomy is { Alone: true, First.What: var sure }
            && met.What == sure
            && ClearAround(met)
                ? (met.What, met.Point, SpeedAt(met.Centre.Y))
                : null;
        PlaceLandMark(flight.Take(rocket?.First.Reached ?? flight.Count), rocket?.First.Point);
    }

    /// <summary>
    /// Whether the rocket strikes a solid thing clear of the fixed ground, ledges and walls: the blow may knock it round
    /// about its middle, and a corner that then touches the ground or the ledge at a foe's feet bursts it there first.
    /// A rope is only passed through.
    /// </summary>
    private bool ClearAround(Touch met)
    {
        if (met.Zone)
            return true;
        float reach = rocketSize.Length() / 2 + 2 * Leeway;
        return World2D
            .OverlapCircle(met.Centre, reach, triggers: false)
            .All(other => !InTheWay(other) || other.Body is not null || Holder(other) == met.What);
    }

    /// <summary>
    /// A thing that a rocket on the flight touches, solid or a zone: where, where the rocket's middle then is, how far
    /// along the flight, and how many of its points the rocket has reached.
    /// </summary>
    private readonly record struct Touch(
        SceneObject What,
        Vector2 Point,
        Vector2 Centre,
        float Along,
        int Reached,
        bool Zone = false
    );

    /// <summary>The first thing that a box along the flight touches, and whether nothing else is touched just after it.</summary>
    private static (Touch First, bool Alone)? FirstMet(List<Vector2> flight, Vector2 size)
    {
        Touch? first = null;
        foreach (var touch in Touches(flight, size))
        {
            if (first is not { } met)
                first = touch;
            else if (touch.Along > met.Along + Leeway)
                break;
            else if (touch.What != met.What)
                return (met, false);
        }
        return first is { } only ? (only, true) : null;
    }

    /// <summary>
    /// What a box along the flight touches, nearest first. Solid things stop the rocket wherever it meets them between
    /// its steps, so the box is swept from each step to the next; a rope is cut only where the rocket stands on a step,
    /// so there the box is laid over it.
    /// </summary>
    private static IEnumerable<Touch> Touches(List<Vector2> flight, Vector2 size)
    {
        float walked = 0;
        for (int i = 1; i < flight.Count; i++)
        {
            var step = flight[i] - flight[i - 1];
            float length = step.Length();
            if (length <= 0)
                continue;
            var along = step / length;
            float angle = Bullet.AngleFromUp(step);
            foreach (var hit in World2D.BoxCastAll(flight[i - 1], size, angle, along, length, triggers: false))
                if (InTheWay(hit.Collider))
                    yield return new(
                        Holder(hit.Collider),
                        hit.Point,
                        flight[i - 1] + along * hit.Distance,
                        walked + hit.Distance,
                        i + 1
                    );
            foreach (var zone in World2D.OverlapBox(flight[i], size, angle, triggers: true))
                if (zone.IsTrigger && InTheWay(zone))
                    yield return new(Holder(zone), flight[i], flight[i], walked + length, i + 1, Zone: true);
            walked += length;
        }
    }

    private static SceneObject Holder(Collider2D collider) => collider.Body?.Owner ?? collider.Owner;

    /// <summary>What a rocket meets: not the character, his bullets or the foes' dodge zones; of the zones, a rope that holds.</summary>
    private static bool InTheWay(Collider2D collider) =>
        collider.Enabled
        && collider.Owner.Layer is not (ArcShooterEnter.CharacterLayer or ArcShooterEnter.BulletLayer)
        && (!collider.IsTrigger || collider.Owner.Name == "pill" && HoldsItsWeight(collider.Transform));

    private static bool HoldsItsWeight(Transform rope) =>
        rope.ChildCount > 0 && rope.GetChild(0).Owner.GetComponent<Body2D>() is { IsKinematic: true };
}
