namespace DezeveRera.RuvG;

/// <summary>How a part of a framework game reaches its own game and the managers that it registered.</summary>
public static class GameParts
{
    /// <summary>
    /// The game whose tree holds the part: the one that its entry made and handed the level, the result actions and
    /// the context. A part made outside any game's tree gets the current game; a part that has been destroyed, or
    /// whose game has, gets none, so that what it still does (a late callback, a tween's end) never reaches a game
    /// opened after its own.
    /// </summary>
    public static RuvGame? GameOf(this Component part) =>
        part is not { IsAlive: true } ? null : part.Owner.GetComponentInParent<RuvGame>() ?? RuvGame.Instance;

    /// <summary>The manager of a class that the part's own game holds.</summary>
    public static T? Mgr<T>(this Component part)
        where T : Component => part.GameOf()?.Mgr<T>();
}
