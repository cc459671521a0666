namespace CrowDrinkWater;

/// <summary>
/// How a part of the level finds the shared state of the opening that holds it: in the game root's scope, so that a
/// part of a level that has gone reaches nothing of the next.
/// </summary>
public static class CrowParts
{
    /// <summary>The state of the part's opening; none outside a level, or once its level has gone.</summary>
    public static MyGameManager? Manager(this Component part) => part.InScope<MyGameManager>();
}
