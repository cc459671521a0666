namespace DezeveRera.RuvG;

/// <summary>The holder of the framework's declared payload types.</summary>
public class AllDelegate
{
    /// <summary>The payload of a game-entry event; nothing in the framework fires it.</summary>
    public record GameEntry
    {
        public int currentLevel;
    }
}
