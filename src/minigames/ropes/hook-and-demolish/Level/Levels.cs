namespace RedeDudIrorevev;

/// <summary>The building levels of a building part, each named "Level_Build" and its builder and difficulty.</summary>
public sealed class Levels : Component
{
    public List<Template> allLevel = [];
}
