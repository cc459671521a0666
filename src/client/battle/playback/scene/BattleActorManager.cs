/*
 * Maps the twelve positions of a layout to nodes and passes battle events on to them. OnCreate
 * numbers the nodes by their place in nodeList, and RemapNodePosition rebuilds that map for the
 * positions a battle occupies. Positions 0 to 5 form the down side and 6 to 11 the up side, in
 * rows of three. nodeList may hold empty entries, while the nodes map never does, so lookups by
 * position can give null.
 */
using Krin.Engine.Audio;

namespace Krin.Battle;

/// <summary>Owns the layout's nodes and maps each layout position to the node that shows the actor standing there.</summary>
public sealed class BattleActorManager : BattleComponent
{
    public const int PositionCount = 12;
    private const int RowLength = 3;

    [NotSaved]
    public Dictionary<int, BattleActorNode> nodes = [];
    public int renderOrderBase;
    public List<BattleActorNode?> nodeList = [];
    public Transform? center;
    public Bounds sceneBounds;

    [NotSaved]
    public List<BattleActorNode?> upNodes = [];

    [NotSaved]
    public List<BattleActorNode?> downNodes = [];
    public BattleLayoutDescriptor? descriptor;

    protected override void OnCreate()
    {
        base.OnCreate();
        descriptor = GetComponent<BattleLayoutDescriptor>();
        // Both side lists follow nodeList, may contain null and are shorter when nodeList has
        // fewer than twelve entries.
        upNodes = [.. nodeList.Skip(6).Take(6)];
        downNodes = [.. nodeList.Take(6)];
        for (int k = 0; k < nodeList.Count; k++)
            if (nodeList[k] is { } node)
                (nodes[k], node.Position) = (node, k);
    }

    protected override void OnFirstFrame() => renderOrderBase = 0;

    public BattleActorNode? GetBattleActionNode(int pos) => nodes.GetValueOrDefault(pos);

    /// <summary>
    /// The array tells which positions are occupied, and it and the descriptor's nodeMap need at
    /// least twelve entries. Without a descriptor the numbering from OnCreate stays.
    /// </summary>
    public void RemapNodePosition(bool[] layout)
    {
        if (descriptor is null)
            return;
        nodes.Clear();
        var working = new BattleActorNode?[PositionCount];
        // A map entry outside 0 to 11, or beyond the end of nodeList, leaves its position without
        // a node.
        for (int i = 0; i < PositionCount; i++)
            working[i] =
                descriptor.nodeMap[i] is >= 0 and < PositionCount and var index && index < nodeList.Count
                    ? nodeList[index]
                    : null;
        // Within each row, an occupied position that has no node takes one from an empty position.
        // If 0 and 2 are occupied and only 1 and 2 have nodes, the node of 1 moves to 0. At most
        // one node moves per row, and the last match found counts.
        for (int group = 0; group < PositionCount; group += RowLength)
        {
            int needing = -1,
                spare = -1;
            for (int i = group; i < group + RowLength; i++)
            {
                if (layout[i] && working[i] is null)
                    needing = i;
                if (!layout[i] && working[i] is not null)
                    spare = i;
            }
            if (needing >= 0 && spare >= 0)
                (working[needing], working[spare]) = (working[spare], null);
        }
        // Written back only after all moves, so that the map and each mapped node's Position
        // agree.
        for (int position = 0; position < PositionCount; position++)
            if (working[position] is { } node)
                (nodes[position], node.Position) = (node, position);
    }

    public override void InitializeAfterLoad()
    {
        sceneBounds = new Bounds(Transform.Position, Vector3.Zero);
        foreach (var node in nodeList)
        {
            if (node is null)
                continue;
            if (node.GetComponent<SoundSource>() is { } source)
                source.Output = BattleAudio.battle;
            node.InitAnimatior();
            if (hub?.player?.cameraRigController is { } rig)
                rig.Add(node);
            else
                Log.Error("hub.player.cameraRigController >>");
        }
    }

    public override void NotifyDead(uint id)
    {
        // An id without a role, or a role without a node, is passed over.
        if (player?.GetRole(id)?.node is { } node)
            node.NotifyDead();
    }

    public override void NotifyRevive(Role role) => role.node?.NotifyRevive();

    public override void NotifyBattleEnd()
    {
        // Walks nodeList instead of the map, so nodes without a position in this layout are
        // triggered as well.
        foreach (var node in nodeList)
            node?.AttackTrigger("ShowTrigger", true, "Show");
    }

    public override void Clear()
    {
        foreach (var node in nodes.Values)
            node.Clear();
        renderOrderBase = 0;
    }

    /// <summary>
    /// The result includes the node itself. A node at position 4 has downNodes as friends and
    /// upNodes as enemies, and one at -1 has neither.
    /// </summary>
    public List<BattleActorNode?>? GetFriendNodes(BattleActorNode node) =>
        node.Position < 0 ? null
        : node.Position > 5 ? upNodes
        : downNodes;

    public List<BattleActorNode?>? GetEnemyNodes(BattleActorNode node) =>
        node.Position < 0 ? null
        : node.Position < 6 ? upNodes
        : downNodes;

    public BattleActorNode? GetNodeAtPosition(Vector2 pos) =>
        nodeList.FirstOrDefault(node => node?.Intersect(pos) == true);

    /// <summary>
    /// Returns the base after the window has been added, so the caller gets the upper end of its
    /// range: from 0, windows of 10 and 5 give 10 and 15.
    /// </summary>
    public int AssignRenderOrder(int window) => renderOrderBase += window;

    public void ResolveCardSortingOrder()
    {
        foreach (var node in nodeList.OfType<BattleActorNode>().OrderBy(node => node.order))
            node.AutoAssignRenderOrder();
    }

    public EngineObject? GetBackground(string name)
    {
        Log.Error("BattleActorManager.GetBackground() function is abandoned！");
        return null;
    }
}
