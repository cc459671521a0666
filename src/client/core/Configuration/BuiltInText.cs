namespace Krin.Base;

/// <summary>Built-in text resources without which their reader cannot go on.</summary>
internal static class BuiltInText
{
    public static string Require(string name) =>
        BuiltInResources.Load<TextAsset>(name)?.Text
        ?? throw new FileNotFoundException($"The package has no built-in resource \"{name}\".");
}
