namespace Krin.Testing;

/// <summary>Where the built things are.</summary>
public static class Repository
{
    public static string Artifacts => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));
    public static string Root => Path.GetDirectoryName(Artifacts)!;
    public static string Package => Path.Combine(Artifacts, "package");

    /// <summary>A path for a picture that a test leaves for people to look at.</summary>
    public static string Screenshot(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Artifacts, "screenshots")).FullName, name + ".png");
}
