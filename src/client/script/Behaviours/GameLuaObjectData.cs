namespace Krin.Script;

/// <summary>A named reference to an engine object of any kind.</summary>
[Saveable]
public class GameLuaObjectData
{
    public string key = "";
    public EngineObject? gameObject;
}

/// <summary>Orders named references by the character codes of their keys.</summary>
public class GameLuaObjectDataComparer : IComparer<GameLuaObjectData>
{
    public int Compare(GameLuaObjectData? x, GameLuaObjectData? y) => string.CompareOrdinal(x?.key, y?.key);
}

/// <summary>The named reference of <see cref="GameLuaBehaviour_3"/>.</summary>
public sealed class GameLuaObjectData_3 : GameLuaObjectData;

/// <inheritdoc/>
public sealed class GameLuaObjectDataComparer_3 : GameLuaObjectDataComparer;
