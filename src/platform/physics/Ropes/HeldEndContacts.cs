namespace Krin.Engine.Physics;

/// <summary>
/// Other ropes' links against the ends that bodies hold. A held particle strays from its hold point as the hold gives
/// under a pull, and the gap it leaves would let another rope slip between the end and what holds it, round the end.
/// For contact with other ropes, each such particle goes on to its hold point as a short link that only the particle's
/// side can move, and links that lie on one side of it when a step begins are kept on that side.
/// </summary>
internal sealed class HeldEndContacts
{
    private const float Margin = 0.01f;

    /// <summary>Below this, two links are too close to tell which side each is on.</summary>
    private const float Touching = 1e-6f;

    private readonly List<HeldEnd> ends = [];
    private readonly List<Pair> pairs = [];

    public void Find(List<Rope> ropes, IReadOnlyList<RopeHolds.Hold> holds, float step)
    {
        ends.Clear();
        pairs.Clear();
        foreach (var hold in holds)
        {
            // Two attachments may hold one particle; the first one's point stands for both.
            if (hold.Proxy is not null && !IsHeldAlready(hold.Attachment.Rope, hold.Attachment.Particle))
                ends.Add(new HeldEnd(hold.Attachment.Rope, hold.Attachment.Particle, hold.Point, hold.Proxy));
        }
        for (var e = 0; e < ends.Count; e++)
        {
            foreach (var other in ropes)
            {
                if (!ReferenceEquals(other, ends[e].Rope) && other.Meets(ends[e].Rope))
                    FindPairs(e, other, step);
            }
        }
    }

    private bool IsHeldAlready(Rope rope, int particle)
    {
        foreach (var end in ends)
        {
            if (ReferenceEquals(end.Rope, rope) && end.Particle == particle)
                return true;
        }
        return false;
    }

    private void FindPairs(int e, Rope other, float step)
    {
        var end = ends[e];
        var (tip, anchor) = (end.Rope.Positions[end.Particle], end.Anchor);
        var reach = end.Rope.Radius + Margin + end.Rope.Velocities[end.Particle].Length() * step;
        var extent = new Extent(Vector3.Min(tip, anchor), Vector3.Max(tip, anchor)).Grown(reach);
        for (var k = 0; k < other.ElementCount; k++)
        {
            if (other.Broken[k])
                continue;
            var (a, b) = (k, other.Next(k));
            var (b0, b1) = (other.Positions[a], other.Positions[b]);
            var linkReach =
                other.Radius + Margin + MathF.Max(other.Velocities[a].Length(), other.Velocities[b].Length()) * step;
            if (!extent.Meets(new Extent(Vector3.Min(b0, b1), Vector3.Max(b0, b1)).Grown(linkReach)))
                continue;
            var (s, t) = RopeCrossings.ClosestShares(tip, anchor, b0, b1);
            var between = Vector3.Lerp(tip, anchor, s) - Vector3.Lerp(b0, b1, t);
            var side = between.Length() > Touching ? Vector3.Normalize(between) : Vector3.UnitY;
            pairs.Add(new Pair(e, other, k, a, b, end.Rope.Radius + other.Radius, side));
        }
    }

    public void Solve()
    {
        for (var i = 0; i < pairs.Count; i++)
            pairs[i] = Separate(pairs[i]);
    }

    /// <summary>Pushes the other rope's link out of the held end's link, on the side where it lay.</summary>
    private Pair Separate(Pair pair)
    {
        var end = ends[pair.End];
        var (positions, others) = (end.Rope.Positions, pair.Other.Positions);
        ref var tip = ref positions[end.Particle];
        ref var b0 = ref others[pair.B0];
        ref var b1 = ref others[pair.B1];
        var anchor = end.Anchor;
        var (s, t) = RopeCrossings.ClosestShares(tip, anchor, b0, b1);
        var between = Vector3.Lerp(tip, anchor, s) - Vector3.Lerp(b0, b1, t);
        var distance = between.Length();
        var normal = distance > Touching ? between / distance : pair.Side;
        if (Vector3.Dot(normal, pair.Side) < 0)
            (normal, distance) = (-normal, -distance);
        else
            pair = pair with { Side = normal };
        var overlap = pair.Radii - distance;
        if (overlap <= 0)
            return pair;
        // The hold point gives way to nothing here: only the particle's share of the link moves on the held side.
        var wa = end.Rope.InverseMasses[end.Particle] * (1 - s);
        var weights = pair.Other.InverseMasses;
        var (wb0, wb1) = (weights[pair.B0] * (1 - t), weights[pair.B1] * t);
        var weight = wa * (1 - s) + wb0 * (1 - t) + wb1 * t;
        if (weight <= 0)
            return pair;
        var lambda = overlap / weight;
        tip += normal * (wa * lambda);
        b0 -= normal * (wb0 * lambda);
        b1 -= normal * (wb1 * lambda);
        return pair;
    }

    /// <summary>A particle held on a body, and where the body holds it.</summary>
    private readonly record struct HeldEnd(Rope Rope, int Particle, Vector3 Point, BodyProxy Proxy)
    {
        /// <summary>The hold point as far as the step has moved the body.</summary>
        public Vector3 Anchor => Point + Proxy.Shift;
    }

    /// <param name="End">The held end, by its place among the step's.</param>
    /// <param name="Side">The side of the other rope's link on which the held end's link lay when last apart.</param>
    private readonly record struct Pair(int End, Rope Other, int Link, int B0, int B1, float Radii, Vector3 Side);
}
