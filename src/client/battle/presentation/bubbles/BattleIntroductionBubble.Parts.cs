/*
 * Looks up the parts of the introduction bubble by their paths in the template and fills its table
 * of star levels. OnCreate calls FindParts and BuildStarDesc once, before the frames' default
 * sizes are recorded. The paths must match the template's hierarchy: a part that is not found
 * leaves its field null, and the rest of the class skips it.
 */
using Krin.Engine.UI;

namespace Krin.Battle;

// Where the card's parts sit in its template, and the colours and language texts of its star levels.
public sealed partial class BattleIntroductionBubble
{
    private const float ColorScale = 255;

    /// <summary>Colours by name, shared by every bubble; the scripts read them.</summary>
    public static readonly Dictionary<string, Color> bubbleColor = new()
    {
        ["white"] = Scaled(225, 223, 246),
        ["red"] = Scaled(255, 100, 100),
        ["yellow"] = Scaled(255, 220, 44),
        ["purple"] = Scaled(243, 141, 255),
        ["blue"] = Scaled(91, 180, 255),
        ["green"] = Scaled(111, 238, 101),
    };

    // Star level, the language id of its text, and its colour's name.
    private static readonly (int Level, int LangKey, string Color)[] StarLevels =
    [
        (1, 60110, "green"),
        (2, 60042, "blue"),
        (3, 60043, "blue"),
        (4, 60044, "purple"),
        (5, 60112, "purple"),
        (6, 60045, "yellow"),
        (7, 60046, "yellow"),
        (8, 60047, "red"),
        (9, 60048, "red"),
        (10, 60049, "white"),
        (11, 60055, "white"),
        (12, 60056, "white"),
        (13, 60057, "white"),
        (14, 60058, "white"),
        (15, 60059, "white"),
    ];

    private void FindParts()
    {
        bubbleFrame = Part<LayoutRect>("BubbleFrame");
        textFrame1 = Part<LayoutRect>("BubbleFrame/TextFrame1/");
        info1 = Part<Label>("BubbleFrame/TextFrame1/Text");
        _info1 = Part<Label>("BubbleFrame/TextFrame1/Text/Text");
        textFrame2 = Part<LayoutRect>("BubbleFrame/TextFrame2/");
        info2 = Part<Label>("BubbleFrame/TextFrame2/Text");
        _info2 = Part<Label>("BubbleFrame/TextFrame2/Text/Text");
        camp = Part<Image>("BubbleFrame/Camp");
        stars = Transform.Find("BubbleFrame/Star")?.Owner;
        heroName = Part<Label>("BubbleFrame/Name");
        words = Part<Label>("BubbleFrame/Words");
        tipsWord = Part<Label>("BubbleFrame/TipsWord");
        superStar = Transform.Find("BubbleFrame/superStar")?.Owner;
    }

    /// <summary>
    /// Each colour name in StarLevels must be a key of bubbleColor, or the indexer throws while the
    /// bubble is being created.
    /// </summary>
    private void BuildStarDesc()
    {
        foreach (var (level, langKey, color) in StarLevels)
            starDesc[level] = new BubbleStarInfo(langKey, bubbleColor[color]);
    }

    /// <summary>
    /// The trailing slash that some paths carry is cut off before the search:
    /// "BubbleFrame/TextFrame1/" is looked up as "BubbleFrame/TextFrame1".
    /// </summary>
    private T? Part<T>(string path)
        where T : class => Transform.Find(path.TrimEnd('/'))?.Owner.GetComponent<T>();

    /// <summary>
    /// Alpha is fixed at 1. For "white", 225, 223 and 246 become about 0.88, 0.87 and 0.96.
    /// </summary>
    private static Color Scaled(float red, float green, float blue) =>
        new(Clamp1(red, ColorScale), Clamp1(green, ColorScale), Clamp1(blue, ColorScale), 1);
}
