using TinyStaticData;

namespace ZiDerOdeDare;

/// <summary>
/// The game's texts: those of the scripts' language table once it has parsed one, else those of the game's own table
/// that the open level's record keeps.
/// </summary>
public static class Texts
{
    public const int HeroLevel = 30510005;
    public const int MonsterLevel = 30510006;
    public const int LevelLost = 30510002;
    public const int LevelGained = 30510003;
    public const int Damage = 30510004;
    public const int LevelTitle = 30510007;
    public const int AttackTip = 30510008;
    public const int StartTip = 30510009;

    private static readonly IReadOnlyDictionary<int, string> None = new Dictionary<int, string>();

    /// <summary>
    /// The texts of the game's table by id: each row holds an id and its text, a text with a comma or a quote in
    /// quotes, and may go on with a further cell that is not read. The header, and a line that is not such a row, give
    /// nothing.
    /// </summary>
    public static Dictionary<int, string> Read(string table)
    {
        var texts = new Dictionary<int, string>();
        foreach (var line in CsvReader.Lines(table))
            if (Row(line) is var (id, text))
                texts[id] = text;
        return texts;
    }

    public static string Get(int id) => TinyLang.LangCompleted() ? TinyLang.Get(id) : Own.GetValueOrDefault(id, "");

    /// <summary>The text of the id with the value in place of "{0}".</summary>
    public static string Format(int id, object value) => Get(id).Replace("{0}", $"{value}");

    private static IReadOnlyDictionary<int, string> Own => ZiDerOdeDareEnter.Instance.Level?.Texts ?? None;

    private static (int Id, string Text)? Row(string line)
    {
        try
        {
            var cells = CsvReader.Cells(line, CsvDialect.DoubledQuotes).Take(2).ToArray();
            return cells.Length == 2 && int.TryParse(cells[0], out int id) ? (id, cells[1]) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
