/*
 * Times one engine frame over registered units against PlainFrame.Step, which does the search and
 * movement by hand. Run places the units, registers them with the two systems, then gives the same
 * Transform arrays to PlainFrame. Both sides therefore share state: PlainFrame moves the very
 * shots registered with BulletSystem, and Measure.Compare lets the sides take turns on them.
 */
using xqhorde;

namespace Krin.Benchmarking.Horde;

/// <summary>
/// A frame of the horde shooter's native half at full strength (256 soldiers, 256 enemies, 1,000 bullets) with
/// its jobs, against the same search and movement in a plain loop on the main thread.
/// </summary>
public static class HordeBenchmark
{
    private const int Side = 256;
    private const int Bullets = 1000;
    private const float FrameTime = 1f / 60f;
    private const float LockDistance = 40f;
    private const float BulletSpeed = 30f;

    [Benchmark("horde")]
    public static Comparison Run()
    {
        var systems = new SceneObject("Systems");
        systems.AddComponent<BulletSystem>();
        var targets = systems.AddComponent<LookAtTargetSystem>();
        // The fixed seed gives the same layout from run to run, so results can be compared.
        var random = new Random(1);
        Transform Unit(float z) =>
            new SceneObject("Unit")
            {
                Transform = { Position = new((float)random.NextDouble() * 100, 0, z) },
            }.Transform;
        var soldiers = Enumerable.Range(0, Side).Select(_ => Unit(0)).ToArray();
        // The rows face each other 30 units apart, so a lock distance of 40 reaches about 26 units
        // sideways (the root of 1600 - 900), and only part of the other row is in range.
        var enemies = Enumerable.Range(0, Side).Select(_ => Unit(30)).ToArray();
        var shots = Enumerable.Range(0, Bullets).Select(_ => Unit(0)).ToArray();
        Array.ForEach(soldiers, soldier => targets.RegisterSoldier(soldier, LockDistance));
        Array.ForEach(enemies, enemy => targets.RegisterEnemy(enemy, LockDistance));
        Array.ForEach(shots, shot => BulletSystem.Instance!.RegisterBullet(shot, BulletSpeed, 0, 0, 1));

        var plain = new PlainFrame(soldiers, enemies, shots);
        var result = Measure.Compare(() => EngineRuntime.Current.Step(FrameTime), plain.Step);
        // The allocation figure comes from one extra frame after the timing, and counts this
        // thread only, not what jobs allocate on others.
        Console.WriteLine(
            $"a frame: ours {result.Ours * 1e3:0.000} ms, plain loop {result.Reference * 1e3:0.000} ms; "
                + $"it allocates {Measure.AllocatedBytes(() => EngineRuntime.Current.Step(FrameTime))} bytes"
        );
        return result;
    }

    /// <summary>The same work, one unit after another.</summary>
    private sealed class PlainFrame(Transform[] soldiers, Transform[] enemies, Transform[] shots)
    {
        private readonly Dictionary<Transform, Transform> soldierTargets = [];
        private readonly Dictionary<Transform, Transform> enemyTargets = [];

        public void Step()
        {
            Search(soldiers, enemies, soldierTargets);
            Search(enemies, soldiers, enemyTargets);
            foreach (var shot in shots)
                shot.Position += shot.Forward * BulletSpeed * FrameTime;
        }

        private static void Search(Transform[] side, Transform[] others, Dictionary<Transform, Transform> found)
        {
            // Clearing drops the last frame's targets but keeps the capacity, so later frames need
            // not grow the dictionary again.
            found.Clear();
            foreach (var unit in side)
            {
                var (from, limit) = (unit.Position, LockDistance);
                Transform? best = null;
                foreach (var other in others)
                {
                    float distance = Vector3.Distance(from, other.Position);
                    // The limit shrinks to the best distance so far, which leaves the nearest unit
                    // at the end. One at exactly 40 still counts, and of two equally near the
                    // later wins.
                    if (distance <= limit)
                        (best, limit) = (other, distance);
                }
                // A unit with nobody in range gets no entry, rather than a null one.
                if (best is not null)
                    found[unit] = best;
            }
        }
    }
}
