namespace CrowDrinkWater;

/// <summary>
/// One level's record: its type, which picks the scene and the vessel layout, and the starting water and poison of up
/// to four vessels or tubes, in the vessels' units (a bottle's brim is 100).
/// </summary>
public sealed class Levels(
    int levelID,
    int typenum,
    int water_num,
    int poison_num,
    int water_num1,
    int poison_num1,
    int water_num2,
    int poison_num2,
    int water_num3,
    int poison_num3
)
{
    public readonly int levelID = levelID;
    public readonly int typenum = typenum;
    public readonly int water_num = water_num;
    public readonly int poison_num = poison_num;
    public readonly int water_num1 = water_num1;
    public readonly int poison_num1 = poison_num1;
    public readonly int water_num2 = water_num2;
    public readonly int poison_num2 = poison_num2;
    public readonly int water_num3 = water_num3;
    public readonly int poison_num3 = poison_num3;
}

/// <summary>A timed record of another kind of level, which no level of the table uses.</summary>
public sealed class Leveldatas(int interval_time, int typess, int num, int dengji, int oneup, int twoup)
{
    public int interval_time = interval_time;
    public int typess = typess;
    public int num = num;
    public int dengji = dengji;
    public int oneup = oneup;
    public int twoup = twoup;
}
