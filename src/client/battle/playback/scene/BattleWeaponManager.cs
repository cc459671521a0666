/*
 * Finds, shows and hides the nodes of summons and weapons by position. The nodeList field keeps a
 * fixed order, while nodes maps battle positions onto it: OnCreate starts with each index as its
 * own position, and RemapNodePosition replaces that by the descriptor's map. The end of a battle
 * empties the map, and an empty map is the sign for HideAllNodes and Reset to build it again.
 */
using Krin.Engine.Audio;

namespace Krin.Battle;

/// <summary>The nodes of summons, which stand at their master's position, and of the two weapons.</summary>
public sealed class BattleWeaponManager : BattleComponent
{
    public const int Version = 3;
    public const int LeftWeaponKey = 13;
    public const int RightWeaponKey = 14;
    private const int FirstExtraKey = 400;
    private const int LastExtraKey = 410;
    private const int FirstExtraEntry = 15;
    private const int SecondExtraEntry = 16;

    public BattleActorNode? leftWeapon;
    public BattleActorNode? rightWeapon;

    [NotSaved]
    public Dictionary<int, BattleActorNode> nodes = [];
    public List<BattleActorNode?> nodeList = [];
    public BattleLayoutDescriptor? descriptor;

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int k = 0; k < nodeList.Count; k++)
            if (nodeList[k] is { } node)
            {
                (nodes[k], node.Position) = (node, k);
                node.Owner.SetActive(false);
            }
        // Runs after the list, so that the weapons win keys 13 and 14 over list entries with those
        // indexes.
        MapWeapons();
    }

    /// <summary>
    /// Positions below 400 go through the map and may give null. From 400 to 410 list entry 15
    /// answers and above that entry 16, so 405 gives 15 and 411 gives 16; these two are also
    /// switched on by the lookup.
    /// </summary>
    public BattleActorNode? GetSummonedNode(int pos)
    {
        if (pos < FirstExtraKey)
            return nodes.GetValueOrDefault(pos);
        var extra = nodeList.ElementAtOrDefault(pos <= LastExtraKey ? FirstExtraEntry : SecondExtraEntry);
        extra?.Owner.SetActive(true);
        return extra;
    }

    public void RemapNodePosition(bool[] layout)
    {
        descriptor ??= hub?.actorManager?.descriptor;
        // Leaves before the map is cleared, so that without a descriptor the earlier mapping stays
        // in use.
        if (descriptor is null)
            return;
        nodes.Clear();
        for (int position = 0; position < BattleActorManager.PositionCount; position++)
        {
            // If nodeMap[2] is 7, list entry 7 answers for position 2 and takes 2 as its Position.
            // An index out of range or an empty entry leaves the position without a node. The map
            // needs an entry for each position, or this read throws.
            int index = descriptor.nodeMap[position];
            if (index is >= 0 and < BattleActorManager.PositionCount && nodeList.ElementAtOrDefault(index) is { } node)
                (nodes[position], node.Position) = (node, position);
        }
        MapWeapons();
    }

    public void HideAllNodes()
    {
        if (nodes.Count == 0)
            RemapNodePosition(new bool[BattleActorManager.PositionCount]);
        // Walks the list and not the map, so that the extra entries 15 and 16, which a remap
        // leaves out, are hidden too.
        foreach (var node in nodeList)
            node?.Owner.SetActive(false);
    }

    /// <summary>Brings a summon out at a position with its birth animation.</summary>
    public void WeaponBorn(int pos, string? res)
    {
        if (GetSummonedNode(pos) is not { } node)
            return;
        node.Owner.SetActive(true);
        if (node.Card is not { } card)
            return;
        card.Owner.SetActive(true);
        // Set ahead of the trigger, so that the animator already has the value when the trigger is
        // handled.
        card.animator?.SetInt("Skill", 3);
        card.animator?.SetTrigger(res ?? "");
    }

    public override void InitializeAfterLoad()
    {
        foreach (var node in nodeList.Append(leftWeapon).Append(rightWeapon))
            if (node?.GetComponent<SoundSource>() is { } source)
                source.Output = BattleAudio.battle;
    }

    /// <summary>A replay starts with the summons hidden again, but keeps them mapped for their second birth.</summary>
    public override void Reset()
    {
        if (nodes.Count == 0 && player is not null)
            RemapNodePosition(player.layoutLoader.layout);
        foreach (var node in nodeList)
            node?.Owner.SetActive(false);
    }

    public override void NotifyBattleEnd() => nodes.Clear();

    private void MapWeapons()
    {
        if (leftWeapon is not null)
            nodes[LeftWeaponKey] = leftWeapon;
        if (rightWeapon is not null)
            nodes[RightWeaponKey] = rightWeapon;
    }
}
