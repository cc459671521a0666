namespace CrowDrinkWater;

/// <summary>What one opening of the crow game holds: its record, its operations and its level's state.</summary>
public sealed class CrowOpening : Opening
{
    public GameDataDemo OriginData = new();
    public Dictionary<string, Action> Operations = [];
    public MyGameManager? Manager;
}
