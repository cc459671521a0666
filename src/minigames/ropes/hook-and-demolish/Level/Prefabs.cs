namespace RedeDudIrorevev;

/// <summary>The truck, the hook and the rope, in that order.</summary>
public sealed class Prefabs : Component
{
    public List<Template> prefabs = [];
}
