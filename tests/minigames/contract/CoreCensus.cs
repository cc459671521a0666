using System.Reflection;
using System.Text.RegularExpressions;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// The concerns that the engine and the kits solve once, each with the names by which a game's type says it does that
/// job, the types that do it, and the game types of such a name that are something else. A game's type of such a name
/// stands on the core when it is one of those types, derives from one, or keeps one in a field or takes one from a
/// property of its own: itself, through a base of any assembly, or through a type of the game or the kits that does. A type nested in one that stands on it is a
/// part of that one.
/// </summary>
public static partial class CoreCensus
{
    public sealed record Concern(string Name, Regex TypeName, Func<Type, bool> Does, Type[] Cores, string[] Exempt);

    public static readonly Concern[] Concerns =
    [
        new(
            "pool",
            PoolName(),
            ConcernSigns.KeepsCopies,
            [typeof(Pool<>)],
            // Saved data, parsed tables by class (the kit's table pool and the games' own) and the options of the kit's
            // template pool: none keeps objects for reuse.
            [
                "DeriRovoz.DataPool",
                "IslandWar.StaticPool",
                "ZeviVezeza.StaticPool",
                "Krin.MiniGames.PathDraw.Flight.FlightPools",
                "DezeveRera.Kits.TablePool`1",
                "DezeveRera.Kits.StaticPool",
                "VirOzurur.StaticPool",
                "Chores.StaticPool",
                "Dadoveridoz.StaticPool",
                "DaruRarEreva.StaticPool",
                "DeriRovoz.StaticPool",
                "RozozerUrezive.StaticPool",
                "TransRun.StaticPool",
                "ZuriredOdarir.StaticPool",
                // Pool kits that are being folded onto the engine's pool, each with its users:
                "xq.MiniGameBase.ObjectPool", // hands on what ObjectPool<T> keeps, which stands on the engine's pool
            ]
        ),
        new("state machine", StateMachineName(), ConcernSigns.SwitchesState, [typeof(StateSwitch<,>)], []),
        new("event bus", EventBusName(), _ => false, [typeof(xq.EventBus), typeof(xq.BusHub)], []),
        new(
            "stick",
            StickName(),
            _ => false,
            [typeof(Stick)],
            // The runner's size slider, a panel over the engine's slider.
            ["ScaleMan.Joystick"]
        ),
        new(
            "camera follow",
            FollowName(),
            ConcernSigns.MovesCameraAfterTarget,
            [typeof(FollowMotion), typeof(CameraRig)],
            []
        ),
        // Told only by what it does: the tween kit's shakes and the rig's impulses already ride the one shake.
        new("camera shake", NoName(), ConcernSigns.ShakesCamera, [typeof(Shake)], []),
    ];

    /// <summary>Every assembly of the games beside the running tests: the host, the kits and the script games' too.</summary>
    public static IEnumerable<Assembly> GameAssemblies() =>
        Directory
            .GetFiles(AppContext.BaseDirectory, "Krin.MiniGames.*.dll")
            .Where(file => !file.EndsWith(".Tests.dll", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => Assembly.Load(AssemblyName.GetAssemblyName(file)));

    /// <summary>The game's types that are named for the concern or do its job, exempt or not.</summary>
    public static IEnumerable<Type> Named(Assembly game, Concern concern) =>
        game.GetTypes()
            .Where(type =>
                type is { IsInterface: false, IsEnum: false }
                && type.FullName is { } name
                && !name.Contains('<')
                && (concern.TypeName.IsMatch(Plain(type.Name)) || concern.Does(type))
            );

    /// <summary>One line for each type of the game that is named for a concern and does not stand on its core.</summary>
    public static IEnumerable<string> Strays(Assembly game) =>
        Concerns.SelectMany(concern =>
            Named(game, concern)
                .Where(type =>
                    !concern.Exempt.Contains(type.FullName)
                    && !StandsOn(type, concern.Cores, game, [], asBase: false)
                    && !(type.DeclaringType is { } holder && StandsOn(holder, concern.Cores, game, [], asBase: false))
                )
                .Select(type =>
                    $"{type.FullName} is named like a {concern.Name} or does its job but does not stand on "
                    + string.Join(" or ", concern.Cores.Select(core => Plain(core.Name)))
                )
        );

    private static bool StandsOn(Type type, Type[] cores, Assembly game, HashSet<Type> seen, bool asBase)
    {
        if (type.IsArray || type.IsByRef)
            return StandsOn(type.GetElementType()!, cores, game, seen, asBase);
        if (IsCore(type, cores))
            return true;
        if (!seen.Add(type))
            return false;
        if (type.GetGenericArguments().Any(argument => StandsOn(argument, cores, game, seen, asBase: false)))
            return true;
        if (type.BaseType is { } parent && StandsOn(parent, cores, game, seen, asBase: true))
            return true;
        var open = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        // A type of a game or a kit stands on what it keeps in a field, or on what a property of its own hands it:
        // what an opening keeps for it, say, which it takes each time rather than holds.
        if (open.Assembly == game || IsGameKit(open.Assembly))
            return Fields(open).Any(field => StandsOn(field.FieldType, cores, game, seen, asBase: false))
                || Properties(open).Any(property => StandsOn(property.PropertyType, cores, game, seen, asBase: false));
        // Beyond the game and the kits of games, a type counts by what it derives from, and a base also by the cores
        // that it holds itself; the fields of the engine's own types are not followed.
        return asBase && Fields(open).Any(field => IsCore(field.FieldType, cores));
    }

    private static bool IsCore(Type type, Type[] cores) =>
        cores.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(
            BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        );

    private static IEnumerable<PropertyInfo> Properties(Type type) =>
        type.GetProperties(
            BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        );

    private static bool IsGameKit(Assembly assembly) =>
        assembly == typeof(xq.MiniGameEntry<>).Assembly || assembly == typeof(DezeveRera.RuvG.RuvGame).Assembly;

    private static string Plain(string name) => name.Contains('`') ? name[..name.IndexOf('`')] : name;

    [GeneratedRegex("(Pool|Pools|PoolManager|PoolMananger|PoolMgr)$")]
    private static partial Regex PoolName();

    [GeneratedRegex("(Fsm|FSM|StateMachine|StateMgr)$")]
    private static partial Regex StateMachineName();

    [GeneratedRegex("(Event|Evt|Delegate)(Manager|Mgr|Center|Hub|System|Bus)$")]
    private static partial Regex EventBusName();

    [GeneratedRegex("joystick|stick$|^stick|rocker", RegexOptions.IgnoreCase)]
    private static partial Regex StickName();

    // A camera's movement or its view, in a game whose camera does nothing but follow, is its follow by another name.
    [GeneratedRegex(@"camera\w*(follow|movement|view)|follow\w*camera", RegexOptions.IgnoreCase)]
    private static partial Regex FollowName();

    [GeneratedRegex("(?!)")]
    private static partial Regex NoName();
}
