using System.Reflection;
using System.Text.RegularExpressions;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// The concerns that the kits solve once, each with the names by which a game's type says it does that job and the
/// kits' types that do it. A game's type of such a name stands on the kit when it is one of those types, derives from
/// one, or keeps one in a field, itself or through a type of the game's own that does; a type nested in one that stands
/// on it is a part of that one.
/// </summary>
public static partial class CoreCensus
{
    public sealed record Concern(string Name, Regex TypeName, Type[] Cores, string[] Exempt);

    public static readonly Concern[] Concerns =
    [
        new(
            "pool",
            PoolName(),
            [typeof(Pool<>), typeof(DezeveRera.RuvG.RuvObjectPool<>), typeof(DezeveRera.Kits.TablePool<>)],
            // Saved data, parsed tables by class and the options of the kit's template pool: none keeps objects for reuse.
            [
                "DeriRovoz.DataPool",
                "IslandWar.StaticPool",
                "ZeviVezeza.StaticPool",
                "Krin.MiniGames.PathDraw.Flight.FlightPools",
            ]
        ),
        new("state machine", StateMachineName(), [typeof(StateSwitch<,>), typeof(Stateless.StateMachine<,>)], []),
    ];

    /// <summary>One line for each type of the game that is named for a concern and does not stand on its core.</summary>
    public static IEnumerable<string> Strays(Assembly game) =>
        game.GetTypes()
            .Where(type =>
                type is { IsInterface: false, IsEnum: false } && type.FullName is { } name && !name.Contains('<')
            )
            .SelectMany(type =>
                Concerns
                    .Where(concern =>
                        concern.TypeName.IsMatch(Plain(type.Name))
                        && !concern.Exempt.Contains(type.FullName)
                        && !StandsOn(type, concern.Cores, game, [])
                        && !(type.DeclaringType is { } holder && StandsOn(holder, concern.Cores, game, []))
                    )
                    .Select(concern =>
                        $"{type.FullName} is named like a {concern.Name} but does not stand on the kit's"
                    )
            );

    private static bool StandsOn(Type type, Type[] cores, Assembly game, HashSet<Type> seen)
    {
        if (type.IsArray || type.IsByRef)
            return StandsOn(type.GetElementType()!, cores, game, seen);
        var open = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (cores.Contains(open))
            return true;
        if (!seen.Add(type))
            return false;
        if (type.GetGenericArguments().Any(argument => StandsOn(argument, cores, game, seen)))
            return true;
        // Beyond the game and the kits of games, only what a type derives from or is made of counts.
        if (type.BaseType is { } parent && StandsOn(parent, cores, game, seen))
            return true;
        if (open.Assembly != game && !IsGameKit(open.Assembly))
            return false;
        return Fields(open).Any(field => StandsOn(field.FieldType, cores, game, seen));
    }

    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(
            BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        );

    private static bool IsGameKit(Assembly assembly) =>
        assembly == typeof(xq.MiniGameEntry<>).Assembly || assembly == typeof(DezeveRera.RuvG.RuvObjectPool<>).Assembly;

    private static string Plain(string name) => name.Contains('`') ? name[..name.IndexOf('`')] : name;

    [GeneratedRegex("(Pool|Pools|PoolManager|PoolMananger|PoolMgr)$")]
    private static partial Regex PoolName();

    [GeneratedRegex("(Fsm|FSM|StateMachine|StateMgr)$")]
    private static partial Regex StateMachineName();
}
