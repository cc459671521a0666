namespace CardLanes;

/// <summary>One level's row: its board look, hand, refill time and both sides' towers.</summary>
public sealed class Levels
{
    public int levelID;

    /// <summary>Hit points of the opponent's towers, one entry a tower, in order of increasing x.</summary>
    public int[] pao1arr = [];

    /// <summary>Hit points of the player's towers, likewise.</summary>
    public int[] pao2arr = [];

    /// <summary>The board look, the index of the floor material.</summary>
    public int changjID;
    public int maxCard = 5;
    public float card_speed = 3.0f;
}

/// <summary>One entry of the opponent's wave list.</summary>
public sealed class Leveldatas
{
    /// <summary>Seconds to wait before the entry runs.</summary>
    public int interval_time;

    /// <summary>What it spawns: 0 to 3 a row of units, 4 to 6 spell cards.</summary>
    public int typess;
    public int num;
    public int dengji;
    public int oneup;
    public int twoup;
}
