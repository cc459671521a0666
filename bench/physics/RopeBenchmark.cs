/*
 * Times one 1/60 s engine frame that holds a 100-particle rope against PlainChain, which runs the
 * same kinds of pass over bare arrays. Run builds the rope scene, takes the main comparison, and
 * only then lets WhereTheTimeGoes switch parts of the rope off, so the returned result is measured
 * with everything on. PlainChain keeps its positions and velocities from one Step to the next:
 * each Step finds the link pairs once, then in each substep moves the particles, corrects them in
 * passes and derives the velocities again.
 */
using Krin.Engine.Physics;

namespace Krin.Benchmarking.Physics;

/// <summary>A rope of 100 particles swinging from one end, against the same chain stepped by a plain loop.</summary>
public static class RopeBenchmark
{
    private const int Particles = 100;
    private const float Spacing = 0.1f;
    private const float FrameTime = 1 / 60f;
    private const int Steps = 300;

    [Benchmark("rope")]
    public static Comparison Run()
    {
        // Makes the fixed step as long as the frame that Frame passes to the engine, so a frame
        // and a PlainChain step cover the same time.
        Time.FixedStep = FrameTime;
        // Only the chain is given this object. The solver runs on its own Settings, so the
        // comparison is even only while those equal a new RopeSettings.
        var settings = new RopeSettings();
        var hook = new SceneObject("Hook");
        var solver = new SceneObject("Solver").AddComponent<RopeSolver>();
        var rope = new SceneObject("Rope", solver.Transform).AddComponent<Rope>();
        rope.Spacing = Spacing;
        // 100 particles have 99 links, so the far end lies at 0.1 * 99 = 9.9 m, where PlainChain
        // also puts its last particle.
        rope.Build(Vector3.Zero, new Vector3(Spacing * (Particles - 1), 0, 0));
        rope.Attach(0, hook.Transform);
        var chain = new PlainChain(settings);
        var result = Measure.Compare(Frame, chain.Step, Steps, warmUpSeconds: 1);
        var bytes = Measure.AllocatedBytes(Frame);
        Console.Error.WriteLine($"rope particles={rope.ParticleCount} allocated per frame={bytes} bytes");
        Console.WriteLine(WhereTheTimeGoes(solver, rope, result.Ours));
        return result;
    }

    private static void Frame() => EngineRuntime.Current.Step(FrameTime);

    /// <summary>
    /// What the frame saves with each part of the rope's work switched off in turn, each against the whole frame in
    /// the same rounds; the frame around the rope is a frame with the rope switched off.
    /// </summary>
    private static string WhereTheTimeGoes(RopeSolver solver, Rope rope, double whole)
    {
        // Bending needs no On action because the loop below puts the saved settings back after
        // every frame. The other parts are flags turned back to true, so they must be on
        // beforehand.
        var parts = new (string Name, Action Off, Action On)[]
        {
            ("bending", () => solver.Settings = solver.Settings with { BendIterations = 0 }, () => { }),
            ("self-collision", () => rope.SelfCollisions = false, () => rope.SelfCollisions = true),
            ("colliders", () => rope.SurfaceCollisions = false, () => rope.SurfaceCollisions = true),
            ("the frame around it", () => rope.Enabled = false, () => rope.Enabled = true),
        };
        // Taken before any Off action has run. The with expression makes a changed copy, so this
        // object keeps its bend iterations.
        var settings = solver.Settings;
        var text = new System.Text.StringBuilder(
            $"Where a frame of {whole * 1e6:0.#} us goes, by what switching each part off saves:"
        );
        foreach (var (name, off, on) in parts)
        {
            // The part is switched back on inside the measured action, so the reference Frame
            // finds the whole rope working whenever it runs.
            var without = Measure.Compare(
                () =>
                {
                    off();
                    Frame();
                    on();
                    solver.Settings = settings;
                },
                Frame,
                Steps / 3,
                warmUpSeconds: 0.3
            );
            // If the whole frame takes 200 us and the frame without the part 150 us, the part is
            // shown as 50 us and 25%. The parts need not add up to the whole, and noise can make a
            // small saving negative.
            var saved = without.Reference - without.Ours;
            // The last row shows the remaining time itself, not a saving. It is picked by its
            // text, which must stay equal to the name in parts.
            text.Append(
                name == "the frame around it"
                    ? $"\n  {name, -20} {without.Ours * 1e6, 7:0.0} us {without.Ours / without.Reference, 6:P0}"
                    : $"\n  {name, -20} {saved * 1e6, 7:0.0} us {saved / without.Reference, 6:P0}"
            );
        }
        return text.ToString();
    }

    /// <summary>
    /// The same chain in bare arrays, doing the same work as the rope: gravity and the same substeps; its links kept
    /// by the same passes; the same tether to the hook, bend and self-collision; and the velocities taken back.
    /// </summary>
    private sealed class PlainChain(RopeSettings settings)
    {
        private const float Radius = 0.05f;
        /// <summary>
        /// Adds a 0.01 m margin to the radius when looking for pairs; Separate itself pushes only
        /// within 2 * Radius.
        /// </summary>
        private const float Reach = Radius + 0.01f;
        private const float BendCompliance = 1;

        private readonly Vector3[] positions = Enumerable
            .Range(0, Particles)
            .Select(i => new Vector3(i * Spacing, 0, 0))
            .ToArray();
        private readonly Vector3[] previous = new Vector3[Particles];
        private readonly Vector3[] velocities = new Vector3[Particles];
        private readonly float[] starts = new float[Particles - 1];
        private readonly int[] order = new int[Particles - 1];
        /// <summary>
        /// Side is the unit direction from the second link to the first. It remembers which side
        /// each link was on, so Separate can tell when they have crossed.
        /// </summary>
        private readonly List<(int First, int Second, Vector3 Side)> pairs = [];

        public void Step()
        {
            var substep = FrameTime / settings.Substeps;
            // Done once for all the substeps, which is why ReachOf allows for a whole frame of
            // movement.
            FindPairs();
            for (var s = 0; s < settings.Substeps; s++)
            {
                // Starts at 1, because particle 0 is the hook and must stay put. Velocity is
                // updated before position, so gravity acts within the same substep.
                for (var i = 1; i < Particles; i++)
                {
                    previous[i] = positions[i];
                    velocities[i] += settings.Gravity * substep;
                    positions[i] += velocities[i] * substep;
                }
                // Runs as many passes as the largest of the three counts, and each kind drops out
                // after its own. With counts of 4, 1 and 2 for distance, bend and collision, pass
                // 0 does all three, pass 1 skips bending, and passes 2 and 3 only keep distances.
                for (
                    var k = 0;
                    k
                        < Math.Max(
                            settings.DistanceIterations,
                            Math.Max(settings.BendIterations, settings.CollisionIterations)
                        );
                    k++
                )
                {
                    if (k < settings.DistanceIterations)
                    {
                        Tether();
                        Stretch();
                    }
                    if (k < settings.BendIterations)
                        Bend(substep);
                    if (k < settings.CollisionIterations)
                        Separate();
                }
                // Must follow the passes: the velocity comes from the distance really moved, so
                // every correction to the positions carries into the next substep.
                for (var i = 1; i < Particles; i++)
                    velocities[i] = (positions[i] - previous[i]) / substep;
            }
        }

        /// <summary>
        /// The share of a correction that a particle takes; 0 keeps the hook from being moved by
        /// its links.
        /// </summary>
        private static float Weight(int i) => i == 0 ? 0 : 1;

        private void Stretch()
        {
            for (var i = 0; i + 1 < Particles; i++)
            {
                var (wi, wj) = (Weight(i), 1f);
                var between = positions[i] - positions[i + 1];
                var length = between.Length();
                // A link stretched to 0.12 m is 0.02 m too long, so each end moves 0.01 m inward;
                // on the first link particle 1 takes all 0.02 m. Later links in the loop already
                // see the moved ends.
                var push = between * ((Spacing - length) / (length * (wi + wj)));
                positions[i] += push * wi;
                positions[i + 1] -= push * wj;
            }
        }

        private void Tether()
        {
            for (var i = 1; i < Particles; i++)
            {
                var away = positions[i] - positions[0];
                var length = away.Length();
                // No particle may be farther from the hook than the chain laid straight: particle
                // 10 found at 1.05 m is drawn in to 1 m. Slack is left alone, and only the
                // particle itself moves.
                if (length > i * Spacing)
                    positions[i] = positions[0] + away * (i * Spacing / length);
            }
        }

        private void Bend(float substep)
        {
            // Compliance over the squared time step, so a substep of 1/240 s gives 57,600. That
            // far outweighs the weights' sum of at most 6/9, which keeps each correction small.
            var softness = BendCompliance / (substep * substep);
            for (var b = 1; b + 1 < Particles; b++)
            {
                var away = positions[b] - (positions[b - 1] + positions[b] + positions[b + 1]) / 3;
                var length = away.Length();
                // A straight, even triple has no direction to correct along, and dividing by its
                // length would spoil the positions.
                if (length < 1e-7f)
                    continue;
                var (wa, wb, wc) = (Weight(b - 1), 1f, 1f);
                // Lambda is negative, so the middle particle moves two thirds of it towards the
                // triple's mean and each neighbour one third the opposite way. With all weights 1
                // the three moves cancel out and the mean stays where it is.
                var lambda = -length / ((wa + 4 * wb + wc) / 9 + softness);
                var normal = away / length;
                positions[b - 1] -= normal * (wa * lambda / 3);
                positions[b] += normal * (wb * lambda * 2 / 3);
                positions[b + 1] -= normal * (wc * lambda / 3);
            }
        }

        /// <summary>Links that may meet within the step, swept along the axis in which the chain spreads most.</summary>
        private void FindPairs()
        {
            pairs.Clear();
            var spread = Vector3.Abs(positions[^1] - positions[0]);
            // Measured between the two ends only. The axis decides how early the sweep can stop,
            // not which pairs are found, since Near checks all three.
            var axis =
                spread.X >= spread.Y && spread.X >= spread.Z ? 0
                : spread.Y >= spread.Z ? 1
                : 2;
            for (var k = 0; k < Particles - 1; k++)
                (starts[k], order[k]) = (Math.Min(positions[k][axis], positions[k + 1][axis]) - ReachOf(k), k);
            // Sorts the link numbers along with their starts, so starts[j] still belongs to
            // order[j].
            Array.Sort(starts, order);
            for (var i = 0; i < order.Length; i++)
            for (var j = i + 1; j < order.Length; j++)
            {
                var (first, second) = (order[i], order[j]);
                // Starts are ascending, so once one link begins beyond this one's reach, all later
                // ones do too.
                if (starts[j] > Math.Max(positions[first][axis], positions[first + 1][axis]) + ReachOf(first))
                    break;
                // Links one apart share a particle, and links two apart are joined by a single 0.1
                // m link, which equals 2 * Radius. Both would count as touching all the time, so
                // pairs begin at three apart, such as 3 and 6.
                if (Math.Abs(first - second) > 2 && Near(first, second))
                {
                    var (s, t) = Closest(first, second);
                    pairs.Add((first, second, Vector3.Normalize(PointOn(first, s) - PointOn(second, t))));
                }
            }
        }

        /// <summary>
        /// Uses the faster end over a full frame: at 3 m/s the reach is 0.06 + 3 / 60 = 0.11 m.
        /// </summary>
        private float ReachOf(int link) =>
            Reach + Math.Max(velocities[link].Length(), velocities[link + 1].Length()) * FrameTime;

        /// <summary>
        /// Compares the links' bounding boxes, widened by both reaches, before the dearer Closest
        /// is called.
        /// </summary>
        private bool Near(int first, int second)
        {
            var reach = new Vector3(ReachOf(first) + ReachOf(second));
            var (a, b) = (
                Vector3.Min(positions[first], positions[first + 1]),
                Vector3.Max(positions[first], positions[first + 1])
            );
            var (c, d) = (
                Vector3.Min(positions[second], positions[second + 1]),
                Vector3.Max(positions[second], positions[second + 1])
            );
            return Vector3.LessThanOrEqualAll(a - reach, d) && Vector3.LessThanOrEqualAll(c - reach, b);
        }

        private void Separate()
        {
            for (var p = 0; p < pairs.Count; p++)
            {
                var (first, second, side) = pairs[p];
                var (s, t) = Closest(first, second);
                var between = PointOn(first, s) - PointOn(second, t);
                var distance = between.Length();
                var normal = distance > 1e-6f ? between / distance : side;
                // The links have passed through each other since the side was stored, so the
                // distance turns negative: 0.02 m past gives an overlap of 0.12 m and pushes them
                // back out the way they came. Otherwise the stored side follows the links as they
                // turn.
                if (Vector3.Dot(normal, side) < 0)
                    (normal, distance) = (-normal, -distance);
                else
                    pairs[p] = (first, second, normal);
                var overlap = 2 * Radius - distance;
                if (overlap <= 0)
                    continue;
                var (wa0, wa1) = (Weight(first) * (1 - s), Weight(first + 1) * s);
                var (wb0, wb1) = (Weight(second) * (1 - t), Weight(second + 1) * t);
                // Scaled so that the two closest points part by the whole overlap. With both at
                // mid-link, free ends and 0.02 m of overlap, the divisor is 4 * 0.25 = 1 and each
                // end moves 0.01 m.
                var lambda = overlap / (wa0 * (1 - s) + wa1 * s + wb0 * (1 - t) + wb1 * t);
                positions[first] += normal * (wa0 * lambda);
                positions[first + 1] += normal * (wa1 * lambda);
                positions[second] -= normal * (wb0 * lambda);
                positions[second + 1] -= normal * (wb1 * lambda);
            }
        }

        private Vector3 PointOn(int link, float share) => Vector3.Lerp(positions[link], positions[link + 1], share);

        /// <summary>Where along two links they come closest, as shares of their lengths.</summary>
        private (float S, float T) Closest(int first, int second)
        {
            var (d1, d2) = (positions[first + 1] - positions[first], positions[second + 1] - positions[second]);
            var r = positions[first] - positions[second];
            var (a, b, c, e, f) = (
                d1.LengthSquared(),
                Vector3.Dot(d1, d2),
                Vector3.Dot(d1, r),
                d2.LengthSquared(),
                Vector3.Dot(d2, r)
            );
            var denominator = a * e - b * b;
            // The limit is relative to a * e, so it depends on the angle between the links and not
            // on their lengths. Nearly parallel links have no single closest point, and the start
            // of the first is taken.
            var s = denominator > 1e-6f * a * e ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
            var t = (b * s + f) / e;
            // When t falls off an end of the second link, that end is used and s is worked out
            // again for it, because the earlier s belonged to a point outside the link.
            return t < 0 ? (Math.Clamp(-c / a, 0, 1), 0)
                : t > 1 ? (Math.Clamp((b - c) / a, 0, 1), 1)
                : (s, t);
        }
    }
}
