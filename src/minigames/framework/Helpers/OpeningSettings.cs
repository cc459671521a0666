namespace DezeveRera.RuvG;

/// <summary>How a framework part lays settings over the engine's for the rest of the opening that holds it.</summary>
public static class OpeningSettings
{
    /// <summary>
    /// Lays settings over the engine's for the rest of the part's opening, which takes them off when it closes; a part
    /// that no opening holds has no host's settings to lay them over, and sets them.
    /// </summary>
    public static void Use(Component part, Func<EngineSettings, EngineSettings> change)
    {
        if (part.InScope<GameContext>() is { } opening)
            opening.UseSettings(change);
        else
            change(new EngineSettings()).Apply();
    }
}
