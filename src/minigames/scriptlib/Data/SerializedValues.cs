namespace DezeveRera.lib_Veldrin;

/// <summary>A value set by the level designer that refers to an asset or a scene object.</summary>
[Saveable]
public sealed class SerializedObjValue
{
    public string key = "";
    public EngineObject? value;
}

/// <summary>A value set by the level designer, in the text form of its type.</summary>
[Saveable]
public sealed class SerializedValue
{
    public string key = "";
    public string jsonStr = "";
}

/// <summary>Kept for the scripts: whether the first tutorial is done.</summary>
[Saveable]
public sealed class PlayerData
{
    public bool isCompletedTutorialOne;
}
