using System.Collections.Immutable;

namespace ZovoDeruzir;

/// <summary>
/// The layer pairs whose collisions the battle ignores: hit boxes, bullets, forces and enemies among themselves.
/// Forces and enemies still meet each other. They are laid over the host's settings for the opening, and the host's
/// flags come back when the game closes.
/// </summary>
public static class LayerFlags
{
    private static readonly ImmutableArray<(int Layer, int Other)> Pairs =
    [
        (ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Force_Layer),
        (ZovoDeruzirString.AS_Enemy_Layer, ZovoDeruzirString.AS_Enemy_Layer),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.HS_Unit_Layer),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.AS_Force_Layer),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.AS_Enemy_Layer),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.Bullet_Layer),
    ];

    /// <summary>The settings with the battle's pairs ignoring each other.</summary>
    public static EngineSettings Over(EngineSettings settings) =>
        Pairs.Aggregate(settings, (laid, pair) => laid.Ignoring3D(pair.Layer, pair.Other));
}
