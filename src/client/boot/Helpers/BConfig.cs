namespace Krin.Base;

/// <summary>Feature flags that are fixed in the program.</summary>
public class BConfig : Singleton<BConfig>
{
    public bool this[string ind] => GetConfig(ind);

    public bool GetConfig(string name) => name is "IsSMCombineOn" or "IsOfflineOn";
}
