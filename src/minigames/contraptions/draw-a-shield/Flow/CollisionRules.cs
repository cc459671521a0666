using System.Collections.Immutable;

namespace ZoduZiDezER;

/// <summary>
/// The 2D collision rules between the game's layers: walls ignore walls, lines ignore lines, the people of the level
/// ignore each other and their bullets, and the character meets the map objects. They are laid over the host's
/// settings for the opening, and the host's flags come back when the game closes.
/// </summary>
public sealed class CollisionRules
{
    private const int First = LayerUtily.WallLayer;
    private const int Last = LayerUtily.NpcLayer;

    private static readonly ImmutableArray<(int Layer, int Other, bool Ignore)> Rules =
    [
        (LayerUtily.WallLayer, LayerUtily.WallLayer, true),
        (LayerUtily.LineLayer, LayerUtily.LineLayer, true),
        (LayerUtily.NpcLayer, LayerUtily.BulletLayer, true),
        (LayerUtily.PlayerLayer, LayerUtily.MapObjectLayer, false),
    ];

    /// <summary>The host's flags as they were found, pair by pair in the order of <see cref="Pairs"/>.</summary>
    public List<bool> layersState { get; } = [];

    /// <summary>Every pair (a, b) with a ≤ b of the game's layers, a first.</summary>
    public static IEnumerable<(int Layer, int Other)> Pairs() =>
        from layer in Enumerable.Range(First, Last - First + 1)
        from other in Enumerable.Range(layer, Last - layer + 1)
        select (layer, other);

    public void Save()
    {
        layersState.Clear();
        layersState.AddRange(Pairs().Select(pair => World2D.IgnoresLayers(pair.Layer, pair.Other)));
    }

    public static void Apply()
    {
        foreach (var (layer, other, ignore) in Rules)
            World2D.IgnoreLayers(layer, other, ignore);
    }

    /// <summary>The settings with the rules laid over them.</summary>
    public static EngineSettings Over(EngineSettings settings) =>
        Rules.Aggregate(settings, (laid, rule) => laid.Ignoring2D(rule.Layer, rule.Other, rule.Ignore));
}
