using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>Marks the root of a level of a script-driven game; the scripts read its prefix and number.</summary>
public sealed class RuvLevel : RuvMono
{
    public string levelPrefix = "level";
    public int levelIndex;

    public void OnValidate() { }
}
