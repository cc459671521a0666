using System.Globalization;
using TinyStaticData;

namespace DorArIra;

/// <summary>The ids of the game's texts in its language table, and how numbers are shown in them.</summary>
public static class Texts
{
    public const int PunishMoves = 27310001;
    public const int PunishTime = 27310002;
    public const int RewardMoves = 27310003;
    public const int RewardTime = 27310004;
    public const int DragHint = 27310005;
    public const int PunishTitle = 27310006;
    public const int Moves = 27310007;
    public const int LevelTitle = 27310008;

    private const int SecondsInHour = 3600;
    private const int SecondsInMinute = 60;

    public static string Get(int id) => TinyLang.Get(id);

    /// <summary>The text of the id with the values in its places; empty when the table has no such text.</summary>
    public static string Format(int id, params object[] values)
    {
        string text = Get(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Minutes and seconds, whole hours left out: 59.7 s shows as 00:59.</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)(seconds % SecondsInHour);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            whole / SecondsInMinute,
            whole % SecondsInMinute
        );
    }
}
