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
        [3] = "A4DFD4686BD9691E48E1EACAD9635CD88CF88E269D4FD62E6DD7B6D9F5AEAD8E",
        [4] = "226DD5564B4326D7B075A2BC70B0B8AE929FB732C8E0EDB7F14E2663E8BA44FE",
        [5] = "F281BBB20D730DE87B319DB90363DF06006F52ED7B4851BA6C7727DA7A9C24E0",
        [6] = "0EEF74A589ECEE6AE181413105A3D07220F3B0F69088D4BCA9AEC0C3BC75945D",
        [7] = "15954B0979B08BCFC72287220DAE3636E55819F4B87DA42C191131FAE98BDBBB",
        [8] = "F5D1F82DDC50CE58AC793A356C3287F91BF38AC3AA86112D4719CA0A8EDDBB4F",
        [9] = "0502C279AD67744FC06D3A74BB64BCCB3E3D318E9FF25E9415C397AC4B6E468E",
        [10] = "35852A7A6D7844D91F9F3D3BF17D3C1C3499E932F22E2FE8793A9EFEEAC4F6B9",
        [11] = "EB89AADDD2FC76F14A71ED67117DE43184B324E1A3D03D00776EB2A1F9E1A683",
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
