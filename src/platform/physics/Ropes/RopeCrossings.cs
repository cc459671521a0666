using System.Runtime.CompilerServices;

namespace Krin.Engine.Physics;

/// <summary>
/// Links against links, of one rope and of others. Each pair that may meet in a step remembers on which side of each
/// other the two links lay when it began, and keeps them there, so ropes that cross stay crossed.
/// A pair also keeps how far apart its links were when last looked at: while the particles have not travelled that far
/// since, the links cannot have met, and the pair waits.
/// </summary>
internal sealed class RopeCrossings
{
    private const float Margin = 0.01f;

    /// <summary>Below this, two links are too close to tell which side each is on.</summary>
    private const float Touching = 1e-6f;

    /// <summary>The share of its links' distance that a pair lets its particles travel before it looks again.</summary>
    private const float WaitingShare = 0.5f;

    /// <summary>
    /// The least share of its particles' push that the meeting point of a pair must follow for the pair to be parted;
    /// below it a particle would move more than twice the overlap.
    /// </summary>
    private const float LeastGive = 0.5f;

    private Link[] links = new Link[64];
    private Pair[] pairs = new Pair[64];
    private int linkCount;
    private int pairCount;

    // Each particle of the step's ropes, one after another: where it stood when the last pass began, and how far it
    // has travelled since, pushes of the pass included.
    private List<Rope> stepped = [];
    private Vector3[] seen = new Vector3[64];
    private float[] travel = new float[64];
    private int particleCount;

    // The links in the order of their starts along x, and along the axis of the sweep when it is another; the start of
    // each link along one axis or the other, as they are put in order. The sweep along another axis finds the same
    // pairs whichever of two links that start together comes first, and the pairs then come in their order along x.
    private readonly LinkOrder alongX = new();
    private readonly LinkOrder alongSweep = new() { EqualKeysInAnyOrder = true };
    private float[] linkStarts = new float[64];

    // For a sweep along another axis than x: each link's place in the order along x, and the pairs found, keyed by those
    // places.
    private int[] placeAlongX = new int[64];
    private int[] foundLow = new int[64];
    private int[] foundHigh = new int[64];
    private int foundCount;

    // The pairs found, counted into one run for each lower place along x, so that they come out in the sweep's order.
    private int[] runStarts = new int[64];
    private int[] runFill = new int[64];
    private int[] highInRuns = new int[64];

    /// <summary>Left unset, the axis along which the links spread most.</summary>
    internal int? SweepAxis { get; init; }

    /// <summary>The pairs found, in the order in which they are separated: each as its first link's and its second's.</summary>
    internal IEnumerable<(int First, int Second)> PairLinks =>
        pairs.Take(pairCount).Select(pair => (pair.FirstLink, pair.SecondLink));

    public void Find(List<Rope> ropes, float step)
    {
        Array.Clear(pairs, 0, pairCount);
        GatherLinks(ropes, step);
        TakeStartingPlaces(ropes);
        pairCount = 0;
        var axis = SweepAxis ?? WidestAxis();
        if (axis == 0)
            SweepAlongX();
        else
            SweepAlong(axis);
    }

    /// <summary>
    /// The axis along which the links' starts spread the most. Along x a hanging rope's links all overlap, and each
    /// would be tried against every other.
    /// </summary>
    private int WidestAxis()
    {
        if (linkCount < 2)
            return 0;
        var (low, high) = (links[0].Extent.Min, links[0].Extent.Min);
        for (var i = 1; i < linkCount; i++)
            (low, high) = (Vector3.Min(low, links[i].Extent.Min), Vector3.Max(high, links[i].Extent.Min));
        var spread = high - low;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0
            : spread.Y >= spread.Z ? 1
            : 2;
    }

    private void SweepAlongX()
    {
        var (starts, order) = (alongX.Keys, alongX.Links);
        for (var i = 0; i < linkCount; i++)
        {
            ref readonly var first = ref links[order[i]];
            var end = first.Extent.Max.X;
            for (var j = i + 1; j < linkCount && starts[j] <= end; j++)
            {
                ref readonly var second = ref links[order[j]];
                if (first.Extent.Meets(second.Extent) && MayMeet(first, second))
                    AddPair(first, second);
            }
        }
    }

    /// <summary>
    /// Finds the same pairs as the sweep along x, and adds them in its order and with its choice of first link,
    /// since the order in which pairs are separated decides where the particles end.
    /// </summary>
    // A vector's indexer throws out of range in a way that code compiled ahead of time cannot, so this loop is compiled
    // fully optimised when first called instead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SweepAlong(int axis)
    {
        Arrays.Reserve(ref placeAlongX, linkCount);
        var order = alongX.Links;
        for (var i = 0; i < linkCount; i++)
        {
            linkStarts[i] = links[i].Extent.Min[axis];
            placeAlongX[order[i]] = i;
        }
        alongSweep.Sort(linkStarts.AsSpan(0, linkCount));
        var (sweepStarts, sweepOrder) = (alongSweep.Keys, alongSweep.Links);
        foundCount = 0;
        for (var i = 0; i < linkCount; i++)
        {
            var one = sweepOrder[i];
            ref readonly var first = ref links[one];
            var end = first.Extent.Max[axis];
            for (var j = i + 1; j < linkCount && sweepStarts[j] <= end; j++)
            {
                var other = sweepOrder[j];
                ref readonly var second = ref links[other];
                if (first.Extent.Meets(second.Extent) && MayMeet(first, second))
                    AddFound(placeAlongX[one], placeAlongX[other]);
            }
        }
        AddFoundInOrderAlongX();
    }

    private void AddFound(int placeOfOne, int placeOfOther)
    {
        Arrays.Reserve(ref foundLow, foundCount + 1);
        Arrays.Reserve(ref foundHigh, foundCount + 1);
        (foundLow[foundCount], foundHigh[foundCount]) = (
            Math.Min(placeOfOne, placeOfOther),
            Math.Max(placeOfOne, placeOfOther)
        );
        foundCount++;
    }

    /// <summary>
    /// Adds the pairs found ordered by their lower place along x, then their higher: as the sweep along x adds them.
    /// Counting them into runs costs a pass over the links where sorting them all would cost far more.
    /// </summary>
    private void AddFoundInOrderAlongX()
    {
        Arrays.Reserve(ref runStarts, linkCount + 1);
        Arrays.Reserve(ref runFill, linkCount);
        Arrays.Reserve(ref highInRuns, foundCount);
        Array.Clear(runStarts, 0, linkCount + 1);
        for (var k = 0; k < foundCount; k++)
            runStarts[foundLow[k] + 1]++;
        for (var place = 0; place < linkCount; place++)
            runStarts[place + 1] += runStarts[place];
        Array.Copy(runStarts, runFill, linkCount);
        for (var k = 0; k < foundCount; k++)
            highInRuns[runFill[foundLow[k]]++] = foundHigh[k];
        var order = alongX.Links;
        for (var low = 0; low < linkCount; low++)
        {
            var (first, end) = (runStarts[low], runStarts[low + 1]);
            SortRun(first, end);
            for (var k = first; k < end; k++)
                AddPair(links[order[low]], links[order[highInRuns[k]]]);
        }
    }

    /// <summary>Sorts the higher places of one run, which are few and all different, by insertion.</summary>
    private void SortRun(int first, int end)
    {
        for (var i = first + 1; i < end; i++)
        {
            var (high, place) = (highInRuns[i], i);
            for (; place > first && highInRuns[place - 1] > high; place--)
                highInRuns[place] = highInRuns[place - 1];
            highInRuns[place] = high;
        }
    }

    public void Solve()
    {
        MeasureTravel();
        // Most pairs wait, so their wait is counted down here rather than in a call for each.
        for (var i = 0; i < pairCount; i++)
        {
            ref var pair = ref pairs[i];
            pair.Slack -=
                MathF.Max(travel[pair.First + pair.A0], travel[pair.First + pair.A1])
                + MathF.Max(travel[pair.Second + pair.B0], travel[pair.Second + pair.B1]);
            if (!(pair.Slack > 0))
                Separate(ref pair, travel);
        }
    }

    private void TakeStartingPlaces(List<Rope> ropes)
    {
        stepped = ropes;
        particleCount = 0;
        foreach (var rope in ropes)
        {
            Arrays.Reserve(ref seen, particleCount + rope.ParticleCount);
            Arrays.Reserve(ref travel, particleCount + rope.ParticleCount);
            rope.Positions.AsSpan(0, rope.ParticleCount).CopyTo(seen.AsSpan(particleCount));
            particleCount += rope.ParticleCount;
        }
        Array.Clear(travel, 0, particleCount);
    }

    /// <summary>How far each particle went since the last pass began: by the step, the constraints and the contacts.</summary>
    private void MeasureTravel()
    {
        var first = 0;
        foreach (var rope in stepped)
        {
            var positions = rope.Positions;
            for (var i = 0; i < rope.ParticleCount; i++)
            {
                ref var last = ref seen[first + i];
                travel[first + i] = Vector3.Distance(positions[i], last);
                last = positions[i];
            }
            first += rope.ParticleCount;
        }
    }

    private void GatherLinks(List<Rope> ropes, float step)
    {
        Array.Clear(links, 0, linkCount);
        linkCount = 0;
        var firstParticle = 0;
        foreach (var rope in ropes)
        {
            for (var k = 0; k < rope.ElementCount; k++)
            {
                if (rope.Broken[k])
                    continue;
                var (a, b) = (k, rope.Next(k));
                var reach =
                    rope.Radius + Margin + MathF.Max(rope.Velocities[a].Length(), rope.Velocities[b].Length()) * step;
                var extent = new Extent(
                    Vector3.Min(rope.Positions[a], rope.Positions[b]),
                    Vector3.Max(rope.Positions[a], rope.Positions[b])
                ).Grown(reach);
                Arrays.Reserve(ref links, linkCount + 1);
                links[linkCount++] = new Link(rope, k, a, b, firstParticle, extent);
            }
            firstParticle += rope.ParticleCount;
        }
        Arrays.Reserve(ref linkStarts, linkCount);
        for (var i = 0; i < linkCount; i++)
            linkStarts[i] = links[i].Extent.Min.X;
        alongX.Sort(linkStarts.AsSpan(0, linkCount));
    }

    private static bool MayMeet(in Link first, in Link second)
    {
        if (!ReferenceEquals(first.Rope, second.Rope))
            return first.Rope.Meets(second.Rope);
        if (!first.Rope.SelfCollisions)
            return false;
        var rope = first.Rope;
        // Links that share a particle, or lie next but one, bend rather than collide.
        var apart = Math.Abs(first.Index - second.Index);
        if (rope.IsClosed)
            apart = Math.Min(apart, rope.ElementCount - apart);
        return apart > 2;
    }

    // Blending vectors rounds as the processor's fused multiply-add does, which code compiled ahead of time for any
    // processor leaves to the runtime: this and Separate are compiled fully optimised when first called instead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddPair(in Link first, in Link second)
    {
        var (positions, others) = (first.Rope.Positions, second.Rope.Positions);
        var (a0, a1, b0, b1) = (positions[first.A], positions[first.B], others[second.A], others[second.B]);
        var (s, t) = ClosestShares(a0, a1, b0, b1);
        var between = Vector3.Lerp(a0, a1, s) - Vector3.Lerp(b0, b1, t);
        var distance = between.Length();
        var side = distance > Touching ? Vector3.Normalize(between) : FallbackSide(a1 - a0, b1 - b0);
        Arrays.Reserve(ref pairs, pairCount + 1);
        pairs[pairCount++] = new Pair(first, second, side)
        {
            Slack = Slack(distance, first.Rope.Radius + second.Rope.Radius),
        };
    }

    /// <summary>
    /// How far the links' particles may travel, all told, before the links may meet: two links come closer by at most
    /// the furthest that a particle of each travels. Half the distance at most, so that the side on which they lie
    /// cannot turn round while the pair waits.
    /// </summary>
    private static float Slack(float distance, float radii) => MathF.Min(distance - radii, distance * WaitingShare);

    private static Vector3 FallbackSide(Vector3 first, Vector3 second)
    {
        var across = Vector3.Cross(first, second);
        return across.Length() > Touching ? Vector3.Normalize(across) : Vector3.UnitY;
    }

    /// <summary>Pushes apart the links of a pair whose particles have travelled as far as it lets them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Separate(ref Pair pair, float[] travel)
    {
        var (positions, others) = (pair.Positions, pair.OtherPositions);
        ref var a0 = ref positions[pair.A0];
        ref var a1 = ref positions[pair.A1];
        ref var b0 = ref others[pair.B0];
        ref var b1 = ref others[pair.B1];
        var (s, t) = ClosestShares(a0, a1, b0, b1);
        var between = Vector3.Lerp(a0, a1, s) - Vector3.Lerp(b0, b1, t);
        var distance = between.Length();
        var normal = distance > Touching ? between / distance : pair.Side;
        if (Vector3.Dot(normal, pair.Side) < 0)
            (normal, distance) = (-normal, -distance);
        else
            pair.Side = normal;

        var overlap = pair.Radii - distance;
        if (overlap <= 0)
        {
            pair.Slack = Slack(distance, pair.Radii);
            return;
        }
        var (wa0, wa1) = (pair.Weights[pair.A0] * (1 - s), pair.Weights[pair.A1] * s);
        var (wb0, wb1) = (pair.OtherWeights[pair.B0] * (1 - t), pair.OtherWeights[pair.B1] * t);
        var weight = wa0 * (1 - s) + wa1 * s + wb0 * (1 - t) + wb1 * t;
        if (weight <= 0)
            return;
        if (!CanPart(weight, MathF.Max(MathF.Max(wa0, wa1), MathF.Max(wb0, wb1))))
            return;
        var lambda = overlap / weight;
        a0 += normal * (wa0 * lambda);
        a1 += normal * (wa1 * lambda);
        b0 -= normal * (wb0 * lambda);
        b1 -= normal * (wb1 * lambda);
        // The pushes count as travel for the pairs that the same particles make later in this pass.
        travel[pair.First + pair.A0] += wa0 * lambda;
        travel[pair.First + pair.A1] += wa1 * lambda;
        travel[pair.Second + pair.B0] += wb0 * lambda;
        travel[pair.Second + pair.B1] += wb1 * lambda;
    }

    /// <summary>
    /// Whether the links can be pushed apart where they meet. Close to ends that cannot move, such as a post that both
    /// ropes are tied to, only particles far from the meeting point can give way, and the push that would part the
    /// links there grows without limit as the point nears the ends: such a pair is left as it lies.
    /// </summary>
    private static bool CanPart(float weight, float heaviestShare) => weight >= heaviestShare * LeastGive;

    /// <summary>Where along each of two segments they come closest, as shares of their lengths.</summary>
    internal static (float S, float T) ClosestShares(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        var (d1, d2) = (a1 - a0, b1 - b0);
        var r = a0 - b0;
        var (a, e, f) = (d1.LengthSquared(), d2.LengthSquared(), Vector3.Dot(d2, r));
        if (a <= Touching && e <= Touching)
            return (0, 0);
        if (a <= Touching)
            return (0, Maths.Clamp01(f / e));
        var c = Vector3.Dot(d1, r);
        if (e <= Touching)
            return (Maths.Clamp01(-c / a), 0);
        var b = Vector3.Dot(d1, d2);
        var denominator = a * e - b * b;
        var s = denominator > Touching * a * e ? Maths.Clamp01((b * f - c * e) / denominator) : 0;
        var t = (b * s + f) / e;
        if (t < 0)
            (s, t) = (Maths.Clamp01(-c / a), 0);
        else if (t > 1)
            (s, t) = (Maths.Clamp01((b - c) / a), 1);
        return (s, t);
    }

    /// <param name="FirstParticle">Where the rope's particles begin among those of the step.</param>
    private readonly record struct Link(Rope Rope, int Index, int A, int B, int FirstParticle, Extent Extent);

    /// <summary>
    /// Two links that may meet in this step, kept as the arrays and particles that their separation touches, so that
    /// each substep reads them straight.
    /// </summary>
    private struct Pair(in Link first, in Link second, Vector3 side)
    {
        public readonly Vector3[] Positions = first.Rope.Positions;
        public readonly Vector3[] OtherPositions = second.Rope.Positions;
        public readonly float[] Weights = first.Rope.InverseMasses;
        public readonly float[] OtherWeights = second.Rope.InverseMasses;
        public readonly int A0 = first.A;
        public readonly int A1 = first.B;
        public readonly int B0 = second.A;
        public readonly int B1 = second.B;
        public readonly float Radii = first.Rope.Radius + second.Rope.Radius;
        public readonly int FirstLink = first.Index;
        public readonly int SecondLink = second.Index;

        /// <summary>Where each rope's particles begin among those of the step.</summary>
        public readonly int First = first.FirstParticle;
        public readonly int Second = second.FirstParticle;

        /// <summary>How much further the particles may travel before the links may meet.</summary>
        public float Slack;

        /// <summary>The side of the second link on which the first lay when last apart.</summary>
        public Vector3 Side = side;
    }
}
