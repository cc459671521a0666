namespace Krin.World;

/// <summary>The GLSL files of the world map's shaders, embedded in this assembly.</summary>
internal static class GlslSource
{
    public static string Read(string file)
    {
        using var stream =
            typeof(GlslSource).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The shader file {file} is not embedded.");
        return new StreamReader(stream).ReadToEnd();
    }
}
