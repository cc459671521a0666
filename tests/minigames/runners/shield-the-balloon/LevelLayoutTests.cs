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
        [3] = "84EBD1990BCE34FAEA83993AEFCC3DD2FBD693E05857DE7800B74B27829F0A85",
        [4] = "EDE5FA6EB2E153C26D6F40F841F5AFE49D89F6593352BE0F76DAB0670A9DFA0B",
        [5] = "B4A8D52D6228848EA904A3D14180F65E1735B5156AE7C8E9BFD449FAA1D2DF4D",
        [6] = "F178DF35594983F024D6DBB039F17D00431DA9C7DD6331A7CFF5EE7CCE17BD50",
        [7] = "EE1C92536749B2A6DACC20FA80DD01C6143E399435B5D005B2A46268469BFDAD",
        [8] = "614E44FB5AE164331AE9929AF731D62F158A908D1D52C0A927C4AFA4C853D97B",
        [9] = "EEC97D3B050642DCA956926E994BA2B563D5D776CA6ADABBE05FDB4755F5304C",
        [10] = "1A94786AD32FEFC2C9545098B9A6B9C6EF2AEFF13FC30AF9FBCAF31DA696057A",
        [11] = "03FDE55CA7AECB11CCA8DBE082D2F1BC2F2AA7DD17A1CDB2D9D82C115683098B",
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
