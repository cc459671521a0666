namespace Krin.Battle;

/// <summary>The points of an actor node that effect parts stand on, each falling back to the node's own place.</summary>
public static class EffectPoints
{
    public static Vector3 Row(BattleActorNode node) =>
        node.row is { IsAlive: true } row ? row.Position : node.Transform.Position;

    public static Vector3 Area(BattleActorNode node) =>
        node.area is { IsAlive: true } area ? area.Position : node.Transform.Position;

    public static Vector3 Center(BattleActorNode node) =>
        node.manager?.center is { IsAlive: true } center ? center.Position : node.Transform.Position;

    /// <summary>A half turn about the vertical when the caster stands beyond its target in depth.</summary>
    public static Quaternion SideTurn(BattleActorNode source, BattleActorNode dest) =>
        source.Transform.Position.Z > dest.Transform.Position.Z ? Quaternion.Euler(0, 180, 0) : Quaternion.Identity;
}
