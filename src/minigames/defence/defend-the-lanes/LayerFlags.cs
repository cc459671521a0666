namespace ZovoDeruzir;

/// <summary>
/// The layer pairs whose collisions the battle ignores: hit boxes, bullets, forces and enemies among themselves.
/// Forces and enemies still meet each other. The host's flags are recorded once per game, so that a restart does
/// not take the game's own flags for the host's.
/// </summary>
public sealed class LayerFlags
{
    private static readonly (int Layer, int Other, bool Ignore)[] Pairs =
    [
        (ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Force_Layer, true),
        (ZovoDeruzirString.AS_Enemy_Layer, ZovoDeruzirString.AS_Enemy_Layer, true),
        (ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Enemy_Layer, false),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.HS_Unit_Layer, true),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.AS_Force_Layer, true),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.AS_Enemy_Layer, true),
        (ZovoDeruzirString.HS_Unit_Layer, ZovoDeruzirString.Bullet_Layer, true),
    ];

    private bool[]? hosts;

    public bool Recorded => hosts is not null;

    public void Apply()
    {
        hosts ??= [.. Pairs.Select(pair => World3D.IgnoresLayers(pair.Layer, pair.Other))];
        foreach (var (layer, other, ignore) in Pairs)
            if (ignore)
                World3D.IgnoreLayers(layer, other);
    }

    public void Restore()
    {
        if (hosts is null)
            return;
        foreach (var ((layer, other, _), ignored) in Pairs.Zip(hosts))
            World3D.IgnoreLayers(layer, other, ignored);
        hosts = null;
    }
}
