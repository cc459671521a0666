namespace ZoduZiDezER;

/// <summary>The base of the game's level roots: the level's own number and prefix, which nothing reads.</summary>
public class RuvLevel : DezeveRera.RuvG.RuvMono
{
    public int levelIndex;
    public string levelPrefix = "";
}
