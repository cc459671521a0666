namespace Krin.Engine.Rendering;

/// <summary>The GLSL files in Shaders/, which are embedded in this assembly.</summary>
public static class ShaderSources
{
    /// <summary>The text of a file, or null if there is none of that name.</summary>
    public static string? Read(string file)
    {
        using var stream = typeof(ShaderSources).Assembly.GetManifestResourceStream(file);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
