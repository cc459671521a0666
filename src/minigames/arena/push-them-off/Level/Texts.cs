/*
 * Callers pass one of these ids to Get, which asks TinyLang anew on each call, so no text is kept
 * here.
 */
using TinyStaticData;

namespace DeriRovoz;

/// <summary>The ids of the game's language table that it shows.</summary>
public static class Texts
{
    /// <summary>
    /// The numbers must match the table's own ids, and they skip 27210002 and 27210009, so one
    /// cannot be counted from another.
    /// </summary>
    public const int WaveSuffix = 27210001;
    public const int LongBanner = 27210003;
    public const int BossStart = 27210004;
    public const int GuideStart = 27210005;
    public const int GuideEnd = 27210006;
    public const int MenStillUp = 27210007;
    public const int WaveCleared = 27210008;
    public const int AutoBanner = 27210010;
    public const int WideBanner = 27210011;
    public const int ToxicBanner = 27210012;
    public const int SpeedUpBanner = 27210013;
    public const int AllWavesCleared = 27210014;
    public const int TurnToPush = 27210015;
    public const int MenLeft = 27210016;

    /// <summary>
    /// The id goes on unchecked, so ids not named above are looked up too.
    /// </summary>
    public static string Get(int id) => TinyLang.Get(id);
}
