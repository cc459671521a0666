/*
 * Holds the words that the game shows, as static state that lasts from one opening to the next.
 * Texts come in by two paths, and Kept decides in both: the promptStr setters let a new non-empty
 * text win over the current one, while TakeTableTexts lets the current text win and turns to the
 * table only where there is none. JetpackJumpEnter calls TakeTableTexts once the language table
 * has loaded and before it asks for the root prefab, so the texts are settled before the root is
 * made.
 */
using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>
/// The texts that the host may replace; an empty text leaves the old one. They are the host's to set, so they carry
/// over from one opening to the next.
/// </summary>
[OutlivesClose]
public static class JetpackJumpPrompts
{
    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "jetpackjump";

    /// <summary>
    /// This text and the five after it have no table number and no promptStr setter, so they stay
    /// as written here in every language.
    /// </summary>
    public static string Level { get; private set; } = "Level";
    public static string StartOff { get; private set; } = "OK!";
    public static string Ready { get; private set; } = "READY?";
    public static string Go { get; private set; } = "GO!";
    public static string Perfect { get; private set; } = "PERFECT!";
    public static string Ok { get; private set; } = "OK!";

    // Until the host gives texts of its own, these are the language table's.
    public static string Start { get; private set; } = "";
    public static string JetBag { get; private set; } = "";
    public static string JumpBag { get; private set; } = "";
    public static string LvText { get; private set; } = "";
    public static string Target { get; private set; } = "";
    public static string FirstCourse { get; private set; } = "";
    public static string SecondCourse { get; private set; } = "";
    public static string ThirdCourse { get; private set; } = "";
    public static string FourthlyCourse { get; private set; } = "";
    public static string ThirdCourseBoost { get; private set; } = "";
    public static string ClickJump { get; private set; } = "";
    public static string FuelNull { get; private set; } = "";
    public static string Boost { get; private set; } = "";

    /// <summary>
    /// These numbers are keys into the language table and must match its rows. Their order is not
    /// that of the promptStr numbers: Start has the first key here but is promptStr5.
    /// </summary>
    private const int StartText = 41080001;
    private const int JetBagText = 41080002;
    private const int JumpBagText = 41080003;
    private const int LvTextText = 41080004;
    private const int TargetText = 41080005;
    private const int FirstCourseText = 41080006;
    private const int SecondCourseText = 41080007;
    private const int ThirdCourseText = 41080008;
    private const int FourthlyCourseText = 41080009;
    private const int BoostText = 41080010;
    private const int ClickJumpText = 41080011;
    private const int FuelNullText = 41080012;

    /// <summary>Each text that the host has not given is the language table's.</summary>
    public static void TakeTableTexts(Func<int, string> table)
    {
        // The current text goes first, the reverse of the setters. If promptStr5 was set to "Run",
        // Start stays "Run"; the table is still asked, but its answer is dropped. A text once
        // taken from the table is kept in the same way at the next opening, and only a setter
        // replaces it.
        Start = Kept(Start, table(StartText));
        JetBag = Kept(JetBag, table(JetBagText));
        JumpBag = Kept(JumpBag, table(JumpBagText));
        LvText = Kept(LvText, table(LvTextText));
        Target = Kept(Target, table(TargetText));
        FirstCourse = Kept(FirstCourse, table(FirstCourseText));
        SecondCourse = Kept(SecondCourse, table(SecondCourseText));
        ThirdCourse = Kept(ThirdCourse, table(ThirdCourseText));
        FourthlyCourse = Kept(FourthlyCourse, table(FourthlyCourseText));
        // Shares its key with Boost below, so that the tutorial line and the boost label read
        // alike.
        ThirdCourseBoost = Kept(ThirdCourseBoost, table(BoostText));
        ClickJump = Kept(ClickJump, table(ClickJumpText));
        FuelNull = Kept(FuelNull, table(FuelNullText));
        Boost = Kept(Boost, table(BoostText));
    }

    public static string promptStr1
    {
        get => JetBag;
        set => JetBag = Kept(value, JetBag);
    }

    public static string promptStr2
    {
        get => JumpBag;
        set => JumpBag = Kept(value, JumpBag);
    }

    public static string promptStr3
    {
        get => LvText;
        set => LvText = Kept(value, LvText);
    }

    /// <summary>Also the boost label's text.</summary>
    public static string promptStr4
    {
        get => ThirdCourseBoost;
        // Each half falls back on its own old text, so a null or empty value leaves both as they
        // were.
        set => (ThirdCourseBoost, Boost) = (Kept(value, ThirdCourseBoost), Kept(value, Boost));
    }

    public static string promptStr5
    {
        get => Start;
        set => Start = Kept(value, Start);
    }

    public static string promptStr6
    {
        get => Target;
        set => Target = Kept(value, Target);
    }

    public static string promptStr7
    {
        get => FirstCourse;
        set => FirstCourse = Kept(value, FirstCourse);
    }

    public static string promptStr8
    {
        get => ClickJump;
        set => ClickJump = Kept(value, ClickJump);
    }

    public static string promptStr9
    {
        get => SecondCourse;
        set => SecondCourse = Kept(value, SecondCourse);
    }

    public static string promptStr10
    {
        get => ThirdCourse;
        set => ThirdCourse = Kept(value, ThirdCourse);
    }

    public static string promptStr11
    {
        get => FourthlyCourse;
        set => FourthlyCourse = Kept(value, FourthlyCourse);
    }

    public static string promptStr12
    {
        get => FuelNull;
        set => FuelNull = Kept(value, FuelNull);
    }

    /// <summary>The four tutorial texts, in order.</summary>
    public static IReadOnlyList<string> Courses => [FirstCourse, SecondCourse, ThirdCourse, FourthlyCourse];

    /// <summary>
    /// Gives the first argument unless it is null or empty, so the order of the arguments decides
    /// which text has priority: Kept("", "Jump") gives "Jump", Kept("Hop", "Jump") gives "Hop". A
    /// text of spaces alone counts as given.
    /// </summary>
    private static string Kept(string? value, string old) => string.IsNullOrEmpty(value) ? old : value;
}
