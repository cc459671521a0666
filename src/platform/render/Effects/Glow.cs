namespace Krin.Engine.Rendering;

/// <summary>
/// A glow for one camera. The meshes submitted in a frame are drawn in flat colour into a buffer, by a second camera
/// that follows the camera and sees nothing else; <see cref="Apply"/> then blurs the buffer pass after pass and adds
/// it to the picture. The second camera lives under the camera's object and goes with it. The buffer has a fraction
/// of the camera's pixels: every blur pass fills all of them, and a soft glow shows no difference once it is
/// stretched over the picture.
/// </summary>
public sealed class Glow : IDisposable
{
    /// <summary>The layer on which the glowing meshes are drawn, and which the second camera alone sees.</summary>
    public const int Layer = 31;

    public const string BlurShader = "Glow/Blur";
    public const string AddShader = "Glow/Add";

    /// <summary>How many of the camera's pixels, across and up, one pixel of the buffer stands for.</summary>
    public const int Reduction = 4;

    private readonly Camera camera;
    private readonly Material flat = new(Shader.Unlit) { Name = "Glow Colour" };
    private readonly Material blur = new(Shader.Find(BlurShader)!) { Name = "Glow Blur" };
    private readonly Material add = new(Shader.Find(AddShader)!) { Name = "Glow Add" };
    private Camera? follower;

    public Glow(Camera camera) => this.camera = camera;

    public GlowSettings Settings { get; set; } = new();

    /// <summary>The buffer of the glowing meshes' colours, once something has been submitted.</summary>
    public RenderTexture? Buffer { get; private set; }

    /// <summary>The draws of the last submission, for a look without a device.</summary>
    public int Drawn { get; private set; }

    /// <summary>Has the meshes drawn into the buffer as the frame is drawn. Call once a frame, before drawing.</summary>
    public void Submit(IEnumerable<GlowMesh> meshes)
    {
        var eye = Follower();
        FitBuffer();
        Drawn = 0;
        foreach (var (renderer, color, scale) in meshes)
        {
            if (renderer == null || !renderer.IsRunning || renderer.Mesh is not { } mesh)
                continue;
            var matrix = Matrix4x4.CreateScale(scale) * renderer.Transform.LocalToWorld;
            Graphics.DrawMesh(new Draw(mesh, flat, matrix) { Tint = color }, eye, Layer);
            Drawn++;
        }
    }

    /// <summary>Blurs the buffer, then adds it to the picture: an image effect's step.</summary>
    public void Apply(RenderTexture source, RenderTexture destination)
    {
        if (Buffer is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        // The blur reaches as far over the picture as it would at the camera's own size.
        blur.SetFloat("_Width", Settings.Width / Reduction);
        blur.SetFloat("_Strength", Settings.Strength);
        var spare = RenderTexture.Borrow(Buffer.Width, Buffer.Height);
        spare.Filter = TextureFilter.Bilinear;
        foreach (float offset in Settings.Offsets)
        {
            blur.SetVector("_Dir", new Vector4(0, offset, 0, 0));
            Graphics.Blit(Buffer, spare, blur);
            blur.SetVector("_Dir", new Vector4(offset, 0, 0, 0));
            Graphics.Blit(spare, Buffer, blur);
        }
        spare.Return();
        add.SetTexture("_AddTex", Buffer);
        Graphics.Blit(source, destination, add);
    }

    public void Dispose()
    {
        if (follower != null)
            follower.Owner.DestroyNow();
        follower = null;
        Buffer?.DestroyNow();
        Buffer = null;
    }

    /// <summary>The second camera, made the first time and kept on the camera's view.</summary>
    private Camera Follower()
    {
        if (follower == null)
        {
            var eye = new SceneObject("Glow Camera");
            eye.Transform.SetParent(camera.Transform, keepWorldPose: false);
            follower = eye.AddComponent<Camera>();
            (follower.CullingMask, follower.ClearMode, follower.BackgroundColor) = (
                LayerMask.Of(Layer),
                ClearMode.Color,
                Color.Clear
            );
        }
        (follower.FieldOfView, follower.NearClip, follower.FarClip) = (
            camera.FieldOfView,
            camera.NearClip,
            camera.FarClip
        );
        (follower.Orthographic, follower.OrthographicSize) = (camera.Orthographic, camera.OrthographicSize);
        follower.Depth = camera.Depth - 1;
        return follower;
    }

    private void FitBuffer()
    {
        int width = Math.Max(camera.PixelWidth / Reduction, 1),
            height = Math.Max(camera.PixelHeight / Reduction, 1);
        if (Buffer is null)
            Buffer = new RenderTexture(width, height, hasDepth: false)
            {
                Name = "Glow Colours",
                Filter = TextureFilter.Bilinear,
            };
        else if ((Buffer.Width, Buffer.Height) != (width, height))
            Buffer.Resize(width, height);
        follower!.Target = Buffer;
    }
}
