using TinyStaticData;

namespace AirportSecurity;

// The game's fixed texts.
public sealed partial class AirportSecurityEnter
{
    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "airportsecurity";

    // The texts' ids in the game's language table.
    public const int daibu = 41060001;
    public const int soushen = 41060002;
    public const int fangxing = 41060003;
    public const int chooseError = 41060004;
    public const int noProp = 41060005;

    /// <summary>The name of item 0; the other items' names follow it in the order of their ids.</summary>
    private const int FirstPropName = 41060100;

    private const int PropCount = 31;

    /// <summary>An id past the table has no name.</summary>
    public static string PropName(int id) => id >= 0 && id < PropCount ? Text(FirstPropName + id) : "";

    public static string Text(int id) => TinyLang.Get(id);
}
