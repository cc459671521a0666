using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A level laid out afresh from another seed changes that level alone: every other level keeps its pieces, their
/// places and their settings exactly as they were.
/// </summary>
public sealed class LevelLayoutTests
{
    private static readonly Dictionary<int, string> Kept = new()
    {
        [1] = "4B588FF5C49C8392ED25294580CCA52C13607556E9EA47E11D14E9CF077A5758",
        [2] = "91DC9D75472861F2239D00E0F4E62E200C7D4F605B78F82AF1518DC661DB0DCF",
        [3] = "76E824D39CFA46E2958F8979E86F9E5606C24071EFCD36BF4E3BB6764C5118A7",
        [4] = "F92AC9E68B1B536823513E47018AE368B303A0D96981D9B542AD75220EC57707",
        [5] = "F33CBBF4A04D747EE836FBB1989BE94E0B456334EC0C590C3E80E5EBA34603B4",
        [6] = "BE98480039052A2B46485491298FD778147EBBD65CD8738B181DF40332AC02A0",
        [7] = "C6A8D271A773EA98E3DF43888BE33EF043A35EB7CC1BA8608A01DCF319600F93",
        [8] = "DEC3205AC14246650752A1E9D946B29494490880C15DC7E6BD596CF527D976E2",
        [9] = "99659C73CDC509004CD71345BFA1E65F3C17768152679EF144CAC31BB1DE7E66",
        [10] = "10D2D5BDC768BE0E7DB922B0C346E6307EDDE93EEDC9017385295639EDD27637",
        [11] = "0584CDFA211F19010FAFCCA5096ACEF7596311C745394AA1D648660910A3663B",
    };

    public static TheoryData<int> KeptLevels => [.. Kept.Keys];

    [Theory]
    [MemberData(nameof(KeptLevels))]
    public void A_level_keeps_its_layout(int level) => Assert.Equal(Kept[level], Fingerprint(level));

    private static string Fingerprint(int level)
    {
        var text = new StringBuilder();
        Describe(LevelTemplates.Build(level), text);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    // Every object of the level with its place, and every setting of its components that a plain value holds.
    private static void Describe(SceneObject thing, StringBuilder text)
    {
        var at = thing.Transform;
        text.AppendLine(
            $"{thing.Name} {thing.Layer} {Show(at.LocalPosition)} {Show(at.LocalRotation)} {Show(at.LocalScale)}"
        );
        foreach (var component in thing.Components.Where(component => component is not Transform))
            Describe(component, text);
        for (int i = 0; i < at.ChildCount; i++)
            Describe(at.GetChild(i).Owner, text);
    }

    private static void Describe(Component component, StringBuilder text)
    {
        var type = component.GetType();
        text.AppendLine($"  {type.Name}");
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(Public).OrderBy(field => field.Name, StringComparer.Ordinal))
            text.AppendLine($"    {field.Name} {Show(field.GetValue(component))}");
        foreach (
            var property in type.GetProperties(Public)
                .Where(property => property is { CanRead: true, CanWrite: true, SetMethod.IsPublic: true })
                .Where(property => property.GetIndexParameters().Length == 0 && Holds(property))
                .OrderBy(property => property.Name, StringComparer.Ordinal)
        )
            text.AppendLine($"    {property.Name} {Show(property.GetValue(component))}");
    }

    // The game's own components are read whole; of the engine's, whose other values are worked out from a running scene,
    // only the picture and the shape given to them.
    private static readonly HashSet<string> Given = ["Sprite", "Size", "Radius", "Points", "IsTrigger"];

    private static bool Holds(PropertyInfo property) =>
        property.DeclaringType?.Namespace == typeof(BalloonGuard.Obstacle).Namespace || Given.Contains(property.Name);

    private static string Show(object? value) =>
        value switch
        {
            null => "-",
            EngineObject named => named.Name,
            Curve curve => string.Join(" ", curve.Keys.Select(key => Show(key))),
            System.Collections.IEnumerable many and not string => string.Join(" ", many.Cast<object?>().Select(Show)),
            IFormattable plain => plain.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "-",
        };
}
