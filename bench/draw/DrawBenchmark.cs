using Krin.Desktop;
using Krin.Engine.Rendering;

namespace Krin.Benchmarking.Drawing;

/// <summary>Whole frames in the window, from the engine's step to the swap.</summary>
public static class DrawBenchmark
{
    private const int CubesAcross = 50;
    private const float FrameTime = 1f / Application.MaxFrameRate;
    private const double PlayableFrame = 1.0 / 30;

    /// <summary>2,500 lit cubes as scene objects against one bare instanced draw. Neither side has shadows, sky or smoothing.</summary>
    [Benchmark("draw")]
    public static Comparison Cubes()
    {
        OpenWindow();
        Graphics.Quality = new QualitySettings { Shadows = ShadowQuality.None, AntiAliasing = 0 };
        var camera = new SceneObject("Camera").AddComponent(new Camera { ClearMode = ClearMode.Color });
        camera.Transform.Position = new Vector3(0, 110, -80);
        camera.Transform.LookAt(Vector3.Zero);

        var places = Enumerable
            .Range(0, CubesAcross * CubesAcross)
            .Select(i =>
                (new Vector3(i % CubesAcross, 0, i / CubesAcross) - new Vector3(0.5f, 0, 0.5f) * CubesAcross)
                * new Vector3(1.3f, 0, 2)
            )
            .ToArray();
        foreach (var place in places)
            Primitives.Create(Primitives.Cube).Transform.Position = place;
        if (new DrawList().Collect(camera).Count != places.Length)
            throw new InvalidOperationException("Not every cube is in view.");

        var bare = new BareCubes(places, camera.Transform.Position, camera.FieldOfView);
        var result = Measure.Compare(Step, bare.Draw, rounds: 201);
        Console.WriteLine($"A frame allocates {Measure.AllocatedBytes(Step)} bytes.");
        return result;
    }

    /// <summary>A game's usual scene, with everything on, against the time that thirty frames a second allow.</summary>
    [Benchmark("scene")]
    public static Comparison Scene()
    {
        OpenWindow();
        var ground = TypicalScene.Build();
        var result = Measure.Compare(Step, () => { }, rounds: 101, warmUpSeconds: 3) with { Reference = PlayableFrame };
        Console.WriteLine($"A frame allocates {Measure.AllocatedBytes(Step)} bytes.");
        Console.WriteLine(TimedFrames(Step));
        SavePicture("scene");

        // A still scene keeps its shadow map; in a game something moves, and the map is drawn again each frame.
        var step = new Vector3(0.01f, 0, 0);
        Console.WriteLine("With the ground moving a little every frame:");
        Console.WriteLine(
            TimedFrames(() =>
            {
                ground.Position += step = -step;
                Step();
            })
        );
        return result;
    }

    /// <summary>Timed apart from the comparison, as waiting for each part of the draw to finish takes away their overlap.</summary>
    private static string TimedFrames(Action frame)
    {
        const int frames = 60;
        (FrameTiming.IsOn, DrawTiming.IsOn) = (true, true);
        for (var i = 0; i < frames; i++)
            frame();
        (FrameTiming.IsOn, DrawTiming.IsOn) = (false, false);
        var timed =
            $"Where the time of a frame goes: {FrameTiming.Describe()}\nWithin the draw: {DrawTiming.Describe()}";
        FrameTiming.Reset();
        DrawTiming.Reset();
        return timed;
    }

    /// <summary>
    /// Keeps the picture as the timed frames drew it, with one sample to a pixel and the filter that smooths edges, so
    /// that a change that makes it quicker can be seen not to spoil it.
    /// </summary>
    private static void SavePicture(string name)
    {
        var path = Path.Join(Benchmarks.Artifacts, "bench", $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var picture = Graphics.Read(Graphics.DrawFrame(Screen.Width, Screen.Height, multisample: false));
        File.WriteAllBytes(path, picture.EncodePng());
        Console.WriteLine($"The picture is in {path}.");
    }

    private static void OpenWindow() => EngineRuntime.Current.Host = new WindowHost("Benchmark");

    private static void Step() => EngineRuntime.Current.Step(FrameTime);
}
