using TinyStaticData;

namespace ZiDerOdeDare;

/// <summary>The game's texts: those of the scripts' language table once it has parsed one, else the game's own table.</summary>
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

    private static readonly Dictionary<int, string> Own = [];

    /// <summary>Keeps the lines "id,text" of the game's table, for a host whose scripts have no language table.</summary>
    public static void Use(string table)
    {
        Own.Clear();
        foreach (var line in table.Split('\n'))
        {
            var parts = line.TrimEnd('\r').Split(',', 2);
            if (parts.Length == 2 && int.TryParse(parts[0], out int id))
                Own[id] = parts[1];
        }
    }

    public static string Get(int id) => TinyLang.LangCompleted() ? TinyLang.Get(id) : Own.GetValueOrDefault(id, "");

    /// <summary>The text of the id with the value in place of "{0}".</summary>
    public static string Format(int id, object value) => Get(id).Replace("{0}", $"{value}");
}
