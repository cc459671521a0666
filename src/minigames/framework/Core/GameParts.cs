namespace DezeveRera.RuvG;

/// <summary>How a part of a framework game reaches its own game and the managers that it registered.</summary>
public static class GameParts
{
    /// <summary>
    /// The game whose tree holds the part: the one that its entry made and handed the level, the result actions and
    /// the context. A part that the game made outside its tree (a manager on an object of its own) gets the game that
    /// made it, and a part outside every game's tree none; a part that has been destroyed, or whose
    /// game has, gets none, so that what it still does (a late callback, a tween's end) never reaches a game opened
    /// after its own.
    /// </summary>
    public static RuvGame? GameOf(this Component part) =>
        part is { IsAlive: true } && HomeOf(part) is { IsAlive: true } game ? game : null;

    /// <summary>The manager of a class that the part's own game holds.</summary>
    public static T? Mgr<T>(this Component part)
        where T : Component => part.GameOf()?.Mgr<T>();

    /// <summary>Runs the callback once the part's own game has started: at once if it has.</summary>
    public static void WhenGameStarted(this Component part, Action callback)
    {
        if (part.GameOf() is { } game)
            game.WhenStarted(callback);
        else
            Log.Warning("There is no game to wait for.");
    }

    /// <summary>The game that the part belongs to, gone or not: the one of its tree, else the one that made it.</summary>
    internal static RuvGame? HomeOf(Component part) =>
        part.Owner.GetComponentInParent<RuvGame>() ?? part.Owner.InScope<RuvGame>();
}
