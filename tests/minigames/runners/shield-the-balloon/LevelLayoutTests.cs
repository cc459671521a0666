/*
 * Guards the layouts of levels 1 to 11 by comparing a hash of each built level with a stored one.
 * A level is built from its template, walked depth first and written out as text, one line per
 * object, component and setting; the SHA-256 of that text is its fingerprint. The text must come
 * out the same on each run, so members are sorted and numbers are written culture-free. A mismatch
 * tells only that something changed, not what.
 */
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
    /// <summary>
    /// Keyed by level number; a level without an entry is not checked. The hashes also depend on
    /// the text format, so a change to what the describing methods write alters them even when no
    /// level has changed.
    /// </summary>
    private static readonly Dictionary<int, string> Kept = new()
    {
        [1] = "4B588FF5C49C8392ED25294580CCA52C13607556E9EA47E11D14E9CF077A5758",
        [2] = "91DC9D75472861F2239D00E0F4E62E200C7D4F605B78F82AF1518DC661DB0DCF",
        [3] = "132129989A105E0FCCC8B7375931D77D1B9618C9116606E8003310F1AEA385CE",
        [4] = "2ADD625026BCBE14C0CD0A9F7ED46CBD9B57BACE86EB187285290D92F1D9A4B4",
        [5] = "F9C1437D65E212C1080F6D1F955DE5C0F9218A0D2140CF57E82405AE2D20AE21",
        [6] = "3BB2F13CAA58F353D6A4F3123463561C3646BCC3011F89AF57737589A74CD800",
        [7] = "018467D49B8086387FA2239A7E2AEB0EA66BE4C661198F15AF546B955D9344B2",
        [8] = "38E204C5AD475DC4AE2EF612FE186ED133C5B6B4F429C66CEFD563C56B39272C",
        [9] = "B9F62CD73DFFA50410947F99C9795B27160D99FBFB0EB9AF97F9F4AA747AB6D2",
        [10] = "932285F21C38BF3C03C0AF538A6485949290BF81B2704D490D95377CCC9DDDA0",
        [11] = "6588AB83AAD13F75D94562874B09AF2B4CD1A82D48F1EC704EB5F32E46AAC7BD",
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
        // The transform is skipped because its local values are already in the object's own line.
        foreach (var component in thing.Components.Where(component => component is not Transform))
            Describe(component, text);
        // Child order counts: two siblings swapped give another hash.
        for (int i = 0; i < at.ChildCount; i++)
            Describe(at.GetChild(i).Owner, text);
    }

    private static void Describe(Component component, StringBuilder text)
    {
        var type = component.GetType();
        text.AppendLine($"  {type.Name}");
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        // Reflection promises no order of members, so they are sorted by name, ordinally, to keep
        // the text stable.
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

    /// <summary>
    /// Judged by the type that declares the property, so one that a game component inherits from an
    /// engine class still needs its name in the list.
    /// </summary>
    private static bool Holds(PropertyInfo property) =>
        property.DeclaringType?.Namespace == typeof(BalloonGuard.Obstacle).Namespace || Given.Contains(property.Name);

    /// <summary>
    /// The order of the cases matters: an engine object is written by name alone, before it could
    /// be listed as a sequence, and a string is kept whole, where "abc" would otherwise become "a b
    /// c". The invariant culture writes 0.5 as "0.5" on every machine.
    /// </summary>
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
