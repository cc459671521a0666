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
    public static string Level { get; private set; } = "Level";
    public static string Start { get; private set; } = "Tap to start";
    public static string JetBag { get; private set; } = "Jetpack";
    public static string JumpBag { get; private set; } = "Jumping power";
    public static string LvText { get; private set; } = "Lv";
    public static string Target { get; private set; } = "Goal";
    public static string StartOff { get; private set; } = "OK!";
    public static string FirstCourse { get; private set; } = "Tap when you reach the take-off line";
    public static string SecondCourse { get; private set; } = "Tap again when both feet touch the ground";
    public static string ThirdCourse { get; private set; } = "Tap again to fire the thruster";
    public static string FourthlyCourse { get; private set; } = "Hold to use the jetpack";
    public static string ThirdCourseBoost { get; private set; } = "Boost";
    public static string ClickJump { get; private set; } = "Tap to jump";
    public static string FuelNull { get; private set; } = "Out of fuel";
    public static string Boost { get; private set; } = "Boost";
    public static string Ready { get; private set; } = "READY?";
    public static string Go { get; private set; } = "GO!";
    public static string Perfect { get; private set; } = "PERFECT!";
    public static string Ok { get; private set; } = "OK!";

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

    private static string Kept(string? value, string old) => string.IsNullOrEmpty(value) ? old : value;
}
