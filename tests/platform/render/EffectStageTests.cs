namespace Krin.Engine.Rendering.Tests;

public sealed class EffectStageTests : EngineTest
{
    /// <summary>
    /// On a software device a pass that shades every pixel of the picture costs several milliseconds, where copying
    /// it costs a fraction of one; a camera that draws into part of the picture has its result drawn back through its
    /// viewport, so that the rest stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, "Tint into spare", "copy spare into picture")]
    [InlineData(0, 0, 0.5f, 1, "Tint into spare", "Copy into picture")]
    public void An_effects_result_goes_back_by_plain_copy_when_the_camera_fills_the_picture(
        float x,
        float y,
        float width,
        float height,
        params string[] stage
    )
    {
        var device = new JournalDevice();
        Graphics.Device = device;
        var camera = new SceneObject().AddComponent(
            new Camera { ClearMode = ClearMode.Color, Viewport = new Rect(x, y, width, height) }
        );
        camera.Owner.AddComponent<Tint>();

        var screen = Graphics.DrawFrame(Screen.Width, Screen.Height, multisample: false);

        device.Picture = screen;
        device.Journal.Clear();
        Graphics.DrawFrame(Screen.Width, Screen.Height, multisample: false);
        Assert.Equal(stage, device.Journal);
    }

    private sealed class Tint : Component, IImageEffect
    {
        private readonly Material material = new(Shader.Unlit) { Name = "Tint" };

        public void Apply(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(source, destination, material);
    }

    /// <summary>Writes down each draw and copy, by what it draws with and into the picture or a spare texture.</summary>
    private sealed class JournalDevice : IGraphicsDevice
    {
        private RenderTexture? target;

        public RenderTexture? Picture { get; set; }

        public List<string> Journal { get; } = [];

        public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth) => this.target = target;

        public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances) =>
            Journal.Add($"{command.Material.Name} into {Name(target)}");

        public void Copy(RenderTexture source, RenderTexture destination) =>
            Journal.Add($"copy {Name(source)} into {Name(destination)}");

        public void Read(RenderTexture source, Span<byte> pixels) { }

        private string Name(RenderTexture? texture) => texture == Picture ? "picture" : "spare";
    }
}
