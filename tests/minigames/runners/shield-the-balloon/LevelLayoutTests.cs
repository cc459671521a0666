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
        [1] = "7532F516A9CF278E25371E4ECCFC95BA4BA3AE483A3171CD15C725006A5C41A9",
        [2] = "0CD921898B9C6AD53783292A16DF94DD66F4AED57CAE6AC70D01E8AAEE2246E1",
        [3] = "73A5104291C2418F8B5327EF2688D3D615A1A50B196BD439AA56205E550E10AF",
        [4] = "CABDEFD7C8CDB530D18041BB43BDAC4D4AB05314C059359C3905A7A17A641FF1",
        [5] = "0F53052FB70E61788EC011C8389D2831582C6D87D27DCB4DDEDD008F439FA88D",
        [6] = "477131D7D78F77DAF28CF5DA4582149F668CFC5B0DF3228052064F4D8FFCC1EC",
        [7] = "AF3E590AC1255E631DDEA7F0C294588EAA46FA5A880E02E060CE231706EB99A4",
        [8] = "830389F01C9223BF598EAA9727512FB098AF2DF6B48B7057E5B5AF4A6C4C309C",
        [9] = "3CE0226FD089B24FF35E7E872F6E8C30F61954CA991C451A485D86AD6EA965E4",
        [10] = "A93FE4A494A98FDEE4D9D15F535C6458B173D77452E8E9760A2FF9F16B85ECDF",
        [11] = "5756DDBE499225D0A07396CD3D07746DBF594956793ABF2D4E78C447C48A942C",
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
