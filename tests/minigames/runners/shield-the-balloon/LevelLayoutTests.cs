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
        [1] = "16E83F1F43B2A4F89887C330D0C5B70C2CFE489456B92C362A0A41348C99F2F9",
        [2] = "0A8E360422590C38679541EF0190E031841D62082852A0BDF402FC89BFECAACB",
        [3] = "569852372722F9CF5B339C656FC57B9457390A53746C677DC0008C802974F700",
        [4] = "DD554EAC5B116746468C1580C9F1BD598E8AD3F7273088251C3B3F23107AFA74",
        [5] = "2B9BD25B730387E0639CB78C1076B7AAE4F39471730F69099E1145580FB6F9DB",
        [6] = "AF3BE50A43214149BB529D58D24B6046F16AE1A85392D93F3B742AD950EBB736",
        [7] = "5792F54915AAC640B6919D600A63DB82929ECE188B79FA9206AA76C6F1CFCB93",
        [8] = "F36A5D0ECDB34D32D1878326BF186B0DC66EBA2646BA5F2CC7BA6080F763079F",
        [9] = "4166D8D495AB956EC90BE56D18BCE583ABE68CEE669113020E84AE794D254E5A",
        [10] = "D7F47492E5947DC321E61EA33751D92774CE53DF8DA5949CBBCDB565FD196CA5",
        [11] = "093540EEA7900C110DF0B818DAD39B8C6744AB73527EDA5FFE96512736BC0074",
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
