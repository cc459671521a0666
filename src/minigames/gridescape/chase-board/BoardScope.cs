namespace ChaseBoard;

/// <summary>How a board's managers make themselves known to the pieces of their own level.</summary>
public static class BoardScope
{
    /// <summary>
    /// Holds the manager in the scope of the level it stands in, so that the level's pieces, made after it, find it
    /// there; a manager outside any level is held nowhere.
    /// </summary>
    public static void OfferToLevel(this Component manager) => manager.NearestScope()?.Hold(manager);
}

/// <summary>The panel's words as the entry had them when the level was made.</summary>
public sealed record ChaseTexts(string strLevel, string strstr) : IChaseTexts;
