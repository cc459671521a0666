namespace Krin.Engine;

/// <summary>The names of the 32 layers. Stored content holds the numbers, so a name never changes its place.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly Dictionary<string, int> Numbers = new()
    {
        ["Default"] = Default,
        ["Ignore Raycast"] = IgnoreRaycast,
        ["Water"] = 4,
        ["UI"] = UI,
    };

    /// <summary>Names a layer for content whose assets speak of it by name; a name given before keeps its place.</summary>
    public static void Define(string name, int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        Numbers.TryAdd(name, layer);
    }

    /// <summary>-1 for an unknown name. Every layer also answers to "L" and its number, as "L12".</summary>
    public static int Number(string name) =>
        Numbers.TryGetValue(name, out int known) ? known
        : name.StartsWith('L') && int.TryParse(name.AsSpan(1), out int number) && number is >= 0 and < Count ? number
        : -1;

    /// <summary>Empty for a layer without a name.</summary>
    public static string Name(int layer) => Numbers.FirstOrDefault(pair => pair.Value == layer).Key ?? "";
}
