namespace VazUza;

/// <summary>The tags that the game's components compare against.</summary>
public static class AllTarget
{
    public const string player = "tag1";
    public const string enemy = "tag2";
    public const string Ground = "tag3";
    public const string JiGuan = "tag4";
    public const string XianJing = "tag5";
    public const string XGround = "tag6";

    /// <summary>The layer that a level's objects are put on, and that the big sword sweeps.</summary>
    public const string LevelLayer = "L12";

    /// <summary>The layer of the walls that stop the warrior's steering.</summary>
    public const int WallLayer = 13;
}
