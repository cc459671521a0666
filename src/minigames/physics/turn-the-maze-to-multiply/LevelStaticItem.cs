using DezeveRera.Kits;

namespace AzMultiMaze;

/// <summary>One row of the level table: the balls the spawner makes, the balls the bucket needs, the maze to build.</summary>
public sealed class LevelStaticItem
{
    public int m_id;
    public int m_initBall;
    public int m_requiredBall;
    public string m_levelPrefab = "";

    /// <summary>The background material's name, where the game lets a level choose it.</summary>
    public string m_bgMat = "";

    public int Id => m_id;
    public int InitBall => m_initBall;
    public int RequiredBall => m_requiredBall;
    public string LevelPrefab => m_levelPrefab;
    public string BgMat => m_bgMat;
}

/// <summary>The level table: names on line 0, lines 1 to 3 skipped, a level a line from line 4, names from column 2.</summary>
public static class LevelTable
{
    private const int NamesLine = 0;
    private const int FirstDataLine = 4;
    private const int FirstColumn = 2;

    public static List<LevelStaticItem> Parse(byte[] bytes) =>
        CsvUtil.LoadObjects<LevelStaticItem>(bytes, CsvUtil.CreateConfig(true, NamesLine, FirstDataLine, FirstColumn));
}
