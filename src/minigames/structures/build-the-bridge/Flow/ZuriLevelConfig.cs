namespace VoVudeRozire;

/// <summary>A level's row of the table: its budget, the template it plays, its field of view and its theme.</summary>
[Saveable]
public readonly record struct ZuriLevelConfig(int money, int trueLevelIndex, int baseFov, int bgIndex)
{
    private const int FirstRow = 2;

    /// <summary>
    /// The rows of the comma-separated table: the second line names the columns, and every later line with as many
    /// columns is a row whose columns 1 to 4 are whole numbers. A row that does not parse is left out.
    /// </summary>
    public static ZuriLevelConfig[] ParseTable(string text)
    {
        var lines = CsvReader.Lines(text);
        if (lines.Count <= FirstRow)
            return [];
        int columns = CsvReader.Cells(lines[1], CsvDialect.Plain).Count();
        var rows = new List<ZuriLevelConfig>();
        foreach (var line in lines.Skip(FirstRow))
        {
            var cells = CsvReader.Cells(line, CsvDialect.Plain).ToArray();
            if (cells.Length != columns || columns < 5)
                continue;
            if (
                int.TryParse(cells[1], out int money)
                && int.TryParse(cells[2], out int template)
                && int.TryParse(cells[3], out int fov)
                && int.TryParse(cells[4], out int bg)
            )
                rows.Add(new(money, template, fov, bg));
        }
        return [.. rows];
    }
}

/// <summary>The player's settings, kept between plays.</summary>
[Saveable]
public sealed record PlayerData
{
    public bool isAutoConnectOn { get; set; } = true;
    public bool isGridOn { get; set; } = true;
    public bool isCompletedTutorialOne { get; set; }
    public bool isCompletedTutorialTwo { get; set; }
}

/// <summary>The game's fixed settings.</summary>
[Saveable]
public sealed class GameConfig
{
    public string gameVersion = "v0.0.1";
    public int maxLevel = 12;
    public float camTranTime = 0.5f;
    public float popTranTime = 0.25f;
    public Vector3 copyOffset = new(0, 0, 3);
    public float maxX = 12;
    public float maxY = 8;
    public float minY = -6;
    public float camMaxOrthoSize = 75;
    public float camMinOrthoSize = 30;
    public float shadowDistance = 40;

    /// <summary>The first level whose player may build ropes; before it the rope button is hidden.</summary>
    public int ropeFromLevel = 6;

    /// <summary>The first level whose player may build steel beams.</summary>
    public int steelFromLevel = 9;
}
