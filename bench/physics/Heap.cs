namespace Krin.Benchmarking.Physics;

/// <summary>What both physics benchmarks share: 1,000 bodies poured into a bin, timed while they still move.</summary>
internal static class Heap
{
    public const int Bodies = 1000;
    public const float Step = 0.02f;
    public const float Friction = 0.5f;
    public const int Iterations = 8;

    private const int Steps = 200;

    /// <summary>Small offsets that keep the columns from standing on each other for ever.</summary>
    public static float Jog(int index) => (index * 37 % 11 - 5) * 0.03f;

    /// <param name="pourScene">Builds the heap under a root.</param>
    /// <param name="pourBare">Builds the same heap in the library and returns its step.</param>
    public static Comparison Compare(Action<Transform> pourScene, Func<Action> pourBare)
    {
        Time.FixedStep = Step;
        // Laps cost a fraction of a microsecond against frames of milliseconds.
        FrameTiming.IsOn = true;
        var rounds = Enumerable.Range(0, 4).Select(_ => Round()).ToList();
        Console.WriteLine($"Where the scene's frames went: {FrameTiming.Describe()}");
        return rounds.Skip(1).MinBy(round => round.Ours + round.Reference);

        Comparison Round()
        {
            var root = new SceneObject("Heap");
            pourScene(root.Transform);
            var stepBare = pourBare();
            var result = Measure.Compare(() => EngineRuntime.Current.Step(Step), stepBare, Steps, warmUpSeconds: 0);
            root.DestroyNow();
            return result;
        }
    }

    public static SceneObject Place(Transform root, Vector3 position, Component collider)
    {
        var item = new SceneObject(parent: root);
        item.Transform.Position = position;
        item.AddComponent(collider);
        return item;
    }
}
