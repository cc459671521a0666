using Krin.Desktop;
using Krin.Engine.Rendering;

namespace Krin.Benchmarking.Drawing;

/// <summary>What an image effect costs a frame in the window: the usual scene with a glow on its camera, and without.</summary>
public static class GlowBenchmark
{
    private const int Glowing = 40;
    private const float FrameTime = 1f / Application.MaxFrameRate;

    /// <summary>
    /// Forty of the scene's shapes glow; the reference draws the same frame with the glow left out, so the ratio is
    /// the whole frame's cost with the effect over its cost without.
    /// </summary>
    [Benchmark("glow")]
    public static Comparison Run()
    {
        EngineRuntime.Current.Host = new WindowHost("Benchmark");
        Graphics.Quality = new QualitySettings { Shadows = ShadowQuality.None, AntiAliasing = 0 };
        TypicalScene.Build();
        var camera = Camera.All.Single();
        var glow = camera.Owner.AddComponent<GlowEffect>();
        glow.Meshes =
        [
            .. Scenes
                .FindAll<MeshRenderer>()
                .Take(Glowing)
                .Select((renderer, i) => new GlowMesh(renderer, Color.FromHsv(i / (float)Glowing, 1, 1), 1.2f)),
        ];

        return Measure.Compare(
            () => Frame(glow, on: true),
            () => Frame(glow, on: false),
            rounds: 101,
            warmUpSeconds: 3
        );
    }

    private static void Frame(GlowEffect glow, bool on)
    {
        glow.IsOn = on;
        EngineRuntime.Current.Step(FrameTime);
    }

    /// <summary>A glow for the camera it sits beside, as a game's own glow component would hold one.</summary>
    private sealed class GlowEffect : Component, IImageEffect
    {
        private Glow? glow;

        public GlowMesh[] Meshes { get; set; } = [];

        /// <summary>Off, it leaves the picture as it is and has nothing drawn into its buffer.</summary>
        public bool IsOn { get; set; } = true;

        public bool AfterOpaque => true;

        public bool ChangesPicture => IsOn;

        public void Apply(RenderTexture source, RenderTexture destination) => glow!.Apply(source, destination);

        protected override void OnEnable() => glow = new Glow(GetComponent<Camera>()!);

        protected override void OnLateFrame() => glow?.Submit(IsOn ? Meshes : []);

        protected override void OnDisable()
        {
            glow?.Dispose();
            glow = null;
        }
    }
}
