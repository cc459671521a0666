using System.Globalization;

namespace RovOzodiDododared;

/// <summary>One round of a level: so many dogs, so many of them of the target's breed.</summary>
public struct EachRoundData
{
    public int DogNumber;
    public int TargetDogNumRequire;
}

/// <summary>A level's row of the table: the round time and the rounds.</summary>
public struct LevelData
{
    public int LevelIndex;

    /// <summary>Seconds of a round's countdown.</summary>
    public int Counter;

    public int RoundNum;
    public List<EachRoundData> RoundDatas;
}

/// <summary>The columns of the level table.</summary>
public enum LevelDataIndex
{
    LevelIndex,
    PropCDFreeze,
    PropCDResetTimer,
    PropCDErase,
    Difficulty,
    Counter,
    RoundNum,
    NewType,
    NewDeformation,
    RoundDatasStart,
}

/// <summary>Reads a level's row of the level table.</summary>
public static class CSVDataRule
{
    /// <summary>
    /// Fills the level's data from its row (row 0 is the header). Rows may end with a carriage return, a line feed or
    /// both. A missing row, a short row or a field that is no number is logged, and false is returned.
    /// </summary>
    public static bool ReadTextAsset(TextAsset? textAsset, int levelIndex, out LevelData levelData)
    {
        levelData = new LevelData { RoundDatas = [] };
        if (textAsset is null)
        {
            Log.Error("读取表格出现问题，读取TextAsset为空！");
            return false;
        }
        var rows = CsvReader.Lines(textAsset.Text);
        if (levelIndex < 1 || levelIndex >= rows.Count)
        {
            Log.Error($"The level table has no row for level {levelIndex}");
            return false;
        }
        string[] fields = [.. CsvReader.Cells(Clean(rows[levelIndex]), CsvDialect.Plain)];
        if (!TryRead(fields, levelIndex, ref levelData))
        {
            Log.Error($"The level table's row {levelIndex} is incomplete or holds a field that is no number");
            levelData = new LevelData { RoundDatas = [] };
            return false;
        }
        Log.Info($"轮次时间：{levelData.Counter}");
        foreach (var (index, round) in levelData.RoundDatas.Index())
            Log.Info(
                string.Format(CultureInfo.InvariantCulture, "轮次{0}数据：狗狗数量--{1}。", index + 1, round.DogNumber)
            );
        return true;
    }

    private static string Clean(string row) =>
        row.Replace("\r", "").Replace("\n", "").Replace(" ", "").Replace("\"", "");

    private static bool TryRead(string[] fields, int levelIndex, ref LevelData levelData)
    {
        levelData.LevelIndex = levelIndex;
        if (
            !TryField(fields, (int)LevelDataIndex.RoundNum, out levelData.RoundNum)
            || !TryField(fields, (int)LevelDataIndex.Counter, out levelData.Counter)
        )
            return false;
        for (int round = 1; round <= levelData.RoundNum; round++)
        {
            if (!TryField(fields, 7 + 2 * round, out int dogs) || !TryField(fields, 8 + 2 * round, out int targets))
                return false;
            levelData.RoundDatas.Add(new EachRoundData { DogNumber = dogs, TargetDogNumRequire = targets });
        }
        return true;
    }

    private static bool TryField(string[] fields, int column, out int value)
    {
        value = 0;
        return column < fields.Length
            && int.TryParse(fields[column].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}

/// <summary>
/// The game's fixed texts by the names that scripts and tests know: those of the open level, else fetched now.
/// The game's own parts read their level's <see cref="DogTexts"/>.
/// </summary>
public static class LangToString
{
    public const string GameLangTitle = "286";

    public static string NewDogReminder => Texts.NewDogReminder;
    public static string PropDescFreeze => Texts.PropDescFreeze;
    public static string PropDescErase => Texts.PropDescErase;
    public static string PropDescResetTimer => Texts.PropDescResetTimer;

    private static DogTexts Texts => GamePlayParams.Current?.Texts ?? new DogTexts();
}

/// <summary>
/// An opening's fixed texts from the language table, each fetched once, when first used; the next opening fetches
/// them again, in the language it brings.
/// </summary>
public sealed class DogTexts
{
    private string? newDogReminder;
    private string? propDescFreeze;
    private string? propDescErase;
    private string? propDescResetTimer;

    public string NewDogReminder => newDogReminder ??= Text(10001);
    public string PropDescFreeze => propDescFreeze ??= Text(10002);
    public string PropDescErase => propDescErase ??= Text(10003);
    public string PropDescResetTimer => propDescResetTimer ??= Text(10004);

    private static string Text(int id) =>
        TinyStaticData.TinyLang.Get(int.Parse(LangToString.GameLangTitle + id, CultureInfo.InvariantCulture));
}
