using IxShadowTrick;

namespace RedeDudIrorevev;

/// <summary>
/// How this game's singletons differ from the kit's: the newest one made takes the place, asking never makes one,
/// and only the one in the place empties it when it goes.
/// </summary>
public sealed class DemolishHabits : IGlimmetHabits
{
    public static GlimmetSingletonOptions Singletons { get; } =
        new()
        {
            Claim = xq.SingletonOptions.Latest,
            MadeOnAsk = false,
            AnyEmptiesPlace = false,
        };
}

/// <summary>A component of which the level has one: the kit's singleton with this game's habits.</summary>
public abstract class GlimmetMonoSingleton<T> : GlimmetMonoSingleton<T, DemolishHabits>
    where T : GlimmetMonoSingleton<T>;
