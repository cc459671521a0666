namespace Krin.BattleAI;

/// <summary>What a step of a tree, or one of its actions, comes to.</summary>
public enum BehaviorStatus
{
    Invalid = 0,
    Success = 1,
    Failure = 2,
    Running = 3,
}

public enum FileFormat
{
    Xml = 1,

    /// <summary>The tree format of this runtime: a JSON document in a file with the extension ".bson".</summary>
    Bson = 2,
}
