namespace Krin.Content.DefendTheLanes;

/// <summary>The five tables of the game, as the designers write them: a title line, the column names, then the rows.</summary>
internal static class Tables
{
    public const int Levels = 10;

    public static TextAsset Blocks =>
        Asset(
            "block",
            "road blocks",
            "note,type,hp,attack,price",
            "wall of planks,NormalBlock,60,0,2",
            "iron wall,IronBlock,120,0,4",
            "iron gate,IronDoorBlock,180,0,5",
            "spike trap,IronTrapBlock,50,4,3",
            "shock fence,ElectricityBlock,40,6,4"
        );

    public static TextAsset LevelRows =>
        Asset(
            "level",
            "levels",
            "note,LevelIndex,dropCoin",
            Enumerable.Range(1, Levels).Select(level => $"level {level},{FieldOf(level)},{1 + level * 0.05f:0.00}")
        );

    /// <summary>
    /// The looks take turns; the tutorial levels hold their waves until the player has laid units, and from the first
    /// level whose waves start with the battle the enemies set out far behind their camp.
    /// </summary>
    private static int FieldOf(int level)
    {
        int look = Field.Looks[(level - 1) % Field.Looks.Length];
        return level > ZovoDeruzirLevelMgr.LastTutorialLevel ? Field.Far(look) : look;
    }

    public static TextAsset EnemyLevels =>
        Asset(
            "enemylevel",
            "enemy strength by level",
            "note,attack,hp",
            Enumerable
                .Range(1, Levels)
                .Select(level => $"level {level},{1 + (level - 1) * 0.04f:0.00},{1 + (level - 1) * 0.06f:0.00}")
        );

    public static TextAsset Units =>
        Asset(
            "unit",
            "units",
            "note,type,hp,attackSpeed,price,shield,attack,searchRange,enemySearchRange",
            "baton,Baton,60,0.83,2,0,10,1.6,6",
            "mace,AdvancedBaton,90,1,4,0,16,1.8,6",
            "poison thrower,ThrowingPoison,25,2,5,0,5,7,8",
            "double gun,DoubleGun,30,0.67,4,0,5,8,9",
            "sniper,Sniper,25,1.67,6,0,18,13,14",
            "shield,Shield,110,1.25,5,40,4,1.8,5",
            "flame trooper,FireTrooper,50,0.5,6,0,4,3.5,5"
        );

    public static TextAsset Enemies =>
        Asset(
            "enemy",
            "enemies",
            "note,type,hp,attackSpeed,price,drop,attack,searchRange,enemySearchRange",
            "brawler,Melee,30,1,1,2,5,1.2,0.4",
            "brute,Advance,70,1.25,3,5,9,1.4,0.4",
            "bomber,Bomber,35,2.5,4,5,7,6.5,0.5"
        );

    private static TextAsset Asset(string name, string title, string columns, params string[] rows) =>
        Asset(name, title, columns, rows.AsEnumerable());

    private static TextAsset Asset(string name, string title, string columns, IEnumerable<string> rows) =>
        new($"{title}\r\n{columns}\r\n{string.Join("\r\n", rows)}\r\n") { Name = name };
}
