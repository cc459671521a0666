namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>
/// The shaders of the image effects, with their passes in the order the effects number them. Each is made once a run
/// and found by name after that, as a shader from a bundle would be.
/// </summary>
public static class ImageEffectShaders
{
    public const string BloomName = "DezeveRera/ImageEffects/Bloom";
    public const string OcclusionName = "DezeveRera/ImageEffects/Occlusion";
    public const string FogName = "DezeveRera/ImageEffects/Fog";
    public const string OutlineName = "DezeveRera/ImageEffects/Outline";
    public const string SmoothingName = "DezeveRera/ImageEffects/Smoothing";

    /// <summary>Bright pass, downsample, upsample and combine.</summary>
    public static Shader Bloom => Make(BloomName, "bloom-bright", "bloom-down", "bloom-up", "bloom-combine");

    /// <summary>Occlusion from depth, blur while shrinking, and combine.</summary>
    public static Shader Occlusion => Make(OcclusionName, "occlusion", "occlusion-blur", "occlusion-combine");

    public static Shader Fog => Make(FogName, "fog");

    public static Shader Outline => Make(OutlineName, "outline");

    public static Shader Smoothing => Make(SmoothingName, "smoothing");

    private static Shader Make(string name, params string[] files) =>
        Shader.Find(name)
        ?? new Shader(
            name,
            [
                .. files.Select(file => new ShaderPass(Read(file))
                {
                    State = new RenderState { Cull = CullMode.None, Depth = DepthMode.Ignore },
                }),
            ]
        );

    private static string Read(string file)
    {
        using var stream =
            typeof(ImageEffectShaders).Assembly.GetManifestResourceStream($"{file}.frag")
            ?? throw new InvalidOperationException($"The shader file {file}.frag is not built in.");
        return new StreamReader(stream).ReadToEnd();
    }
}
