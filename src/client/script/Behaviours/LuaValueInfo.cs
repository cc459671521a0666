namespace Krin.Script;

/// <summary>Describes one script value as text. Only the scripts use it.</summary>
[Saveable]
public sealed class LuaValueInfo
{
    public string? name;
    public string? valueType;
    public string? valueStr;
    public bool isValue;
}
