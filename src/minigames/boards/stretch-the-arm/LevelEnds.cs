using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;

namespace ThiefPuzzleEnter;

/// <summary>What some levels do differently when they end, and the names of the scene's children that they use.</summary>
public static class LevelEnds
{
    /// <summary>The level whose prize is gone from the hand when the arm comes home.</summary>
    public const int PrizeHiddenLevel = 19;

    /// <summary>The level whose crates go when it ends, won or lost.</summary>
    public const int CratesHiddenLevel = 7;

    /// <summary>The level whose fist punches when it catches the arm.</summary>
    public const int PunchLevel = 10;

    /// <summary>The level whose wheel rolls in place, and whose end pictures show it as it stopped.</summary>
    public const int WheelLevel = 11;

    /// <summary>The levels where a claw strikes when the arm is caught: on the first only by the tiger.</summary>
    public const int ClawLevel = 17;
    public const int AnyClawLevel = 35;

    /// <summary>The level whose guard stands in ice that shrinks when he is touched.</summary>
    public const int IceLevel = 31;

    /// <summary>The level with a second prize, which shows its own win picture.</summary>
    public const int SecondPrizeLevel = 32;

    /// <summary>The level whose water rises when the arm dips in it.</summary>
    public const int RisingWaterLevel = 48;

    /// <summary>The level whose water has a loss sound of its own.</summary>
    public const int SplashLevel = 8;

    /// <summary>The levels with the thief's partner, who leaves with him.</summary>
    public static readonly ImmutableArray<int> PartnerLevels = [21, 30];

    public const string Crates = "Obs";
    public const string Partner = "Role1";
    public const string HandStart = "StartPos1";
    public const string Enemies = "Enemys";

    /// <summary>What strikes or cracks when a level's hazard catches the arm.</summary>
    public const string Striker = "Enemys1";
    public const string Ice = "bingImg";
    public const string RisingWater = "w";
    public const string Wheel = "lunzi";
    public const string Fist = "quantou";
    public const string Tiger = "hu";
    public const string IceGuard = "bing";
    public const string Water = "water";
    public const string SplashWater = "Water";
    public const string SecondPrize = "wuLeft";
    public const string OwnWinPicture = "VicObj1";
    public const string OwnFailPicture = "FailObj1";
    public const string WinPicture = "VicObj";
    public const string FailPicture = "FailObj";

    /// <summary>The rolling wheel, and its copies in the end pictures that take its pose when it stops.</summary>
    public const string RollingWheel = "Enemys/lunzi";
    public const string WinWheel = "VicObj/lunzi";
    public const string FailWheel = "FailObj/lunzi";
    public const string OwnFailWheel = "FailObj1/lunzi";

    /// <summary>The ice round the guard of the ice level.</summary>
    public const string CrackingIce = "Enemys1/bingImg";

    /// <summary>The hazards, by level and exact name, that lose to the level's own fail picture straight away.</summary>
    private static readonly ImmutableArray<(int Level, string Hazard)> OwnFailsByName =
    [
        (SplashLevel, SplashWater),
        (12, "dian"),
        (20, "wang"),
        (25, "shandian"),
        (29, "fengshan"),
        (SecondPrizeLevel, "qiu"),
        (SecondPrizeLevel, "qiu1"),
        (41, "fengshan"),
        (45, "dog"),
    ];

    /// <summary>The hazards whose own move comes first and then leads to the level's own fail picture.</summary>
    private static readonly ImmutableArray<(int Level, string Hazard)> OwnFailsAfterMove =
    [
        (PunchLevel, Fist),
        (WheelLevel, Wheel),
        (IceLevel, IceGuard),
        (RisingWaterLevel, Water),
    ];

    /// <summary>Levels whose arm vanishes at once on a win instead of running home.</summary>
    private static readonly FrozenSet<int> ArmDroppedAtOnce = [PrizeHiddenLevel, 27, 30, SecondPrizeLevel, 35, 48];

    /// <summary>Levels whose own fail picture follows a hazard's move, whichever hazard it was.</summary>
    private static readonly FrozenSet<int> OwnFailOnceMoved = [PunchLevel, WheelLevel, IceLevel, RisingWaterLevel];

    /// <summary>Whether this hazard's loss shows the level's own fail picture without a move before it.</summary>
    public static bool LosesToOwnPicture(int level, string hazard) => OwnFailsByName.Contains((level, hazard));

    /// <summary>Whether a loss whose move has cleared the usual picture shows the level's own one.</summary>
    public static bool ShowsOwnPictureOnceMoved(int level) => OwnFailOnceMoved.Contains(level);

    /// <summary>Whether a loss to this hazard ends in the level's own fail picture, with or without a move first.</summary>
    public static bool HasOwnFail(int level, string hazard) =>
        LosesToOwnPicture(level, hazard) || OwnFailsAfterMove.Contains((level, hazard));

    /// <summary>The level of numbered bags, of which only the last wins.</summary>
    public const int BagsLevel = 47;

    /// <summary>What the how-to says on the bags level, whose dull bags lose.</summary>
    public const string BagsHowTo =
        "Only the bright bag is the loot: the dull ones are decoys. Bend the arm round crates; keep it off guards.";

    /// <summary>The bag of the bags level that wins.</summary>
    public const string WinningBag = "award4";

    private const string BagPrefix = "award";

    public static string BagName(int number) => $"{BagPrefix}{number}";

    /// <summary>The number of a bag by its name, "award" followed by it; none for another name.</summary>
    public static int? BagNumber(string name) =>
        name.StartsWith(BagPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(BagPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : null;

    /// <summary>Whether touching this prize of this level loses: on the bags level, any bag but the winning one.</summary>
    public static bool IsWrongBag(int level, string award) =>
        level == BagsLevel && award.Contains(BagPrefix, StringComparison.Ordinal) && award != WinningBag;

    public static bool DropsArmAtOnce(int level) => ArmDroppedAtOnce.Contains(level);

    public static bool HasPartner(int level) => PartnerLevels.Contains(level);
}
