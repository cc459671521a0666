namespace Krin.Engine.Rendering;

/// <summary>The named layers that order meshes, sprites, particles and canvases before their sorting orders do.</summary>
public sealed class SortingLayers : EngineModule<SortingLayers>
{
    public const string Default = "Default";

    private string[] names = [Default];

    /// <summary>The names from back to front.</summary>
    public static IReadOnlyList<string> Names => Instance.names;

    /// <summary>Names the layers from back to front; "Default" must be among them. Do so before any id is kept.</summary>
    public static void Define(params string[] backToFront)
    {
        if (!backToFront.Contains(Default))
            throw new ArgumentException($"The sorting layers must include \"{Default}\".", nameof(backToFront));
        Instance.names = [.. backToFront];
    }

    /// <summary>A layer's id, which is also its rank: 0 for "Default" and for unknown names, more for layers in front.</summary>
    public static int IdOf(string name) =>
        name != Default && Array.IndexOf(Instance.names, name) is >= 0 and var index ? index - DefaultIndex : 0;

    public static string NameOf(int id) => Instance.names.ElementAtOrDefault(id + DefaultIndex) ?? Default;

    private static int DefaultIndex => Array.IndexOf(Instance.names, Default);
}
