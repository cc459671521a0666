/*
 * Keeps actors in one dictionary and both weapons and summons in another, each keyed by id and
 * filled with roles from the factory. A summon needs its master registered first, and the HUD and
 * bubble setters need their actor registered, since they silently skip an unknown id.
 */
namespace Krin.Battle;

// The actors, weapons and summons of a report, and their lookups.
public sealed partial class BattlePlayer
{
    public void RegisterActor(uint id, int pos, string res)
    {
        if (roles.ContainsKey(id))
            throw new ArgumentException($"The actor {id} is registered already.");
        var role = factory.CreateRole(this);
        // The player's flag is read at this moment, so it has to be set before the actors are
        // registered.
        role.EnableSimpleShadow(isSimpleShadow);
        role.Init(id, res, pos);
        roles[id] = role;
        layoutLoader.SetOccupied(pos);
    }

    public void SetActorHudData(
        uint id,
        int hp,
        int mp,
        int maxhp,
        int maxmp,
        int level,
        string faction,
        bool isLargeHp,
        int hpLayer,
        bool isBoss
    ) => roles.GetValueOrDefault(id)?.SetHud(id, hp, mp, maxhp, maxmp, level, faction, isLargeHp, hpLayer, isBoss);

    public void SetActorBossHpData(uint id, double hpStart, double hpEnd) =>
        roles.GetValueOrDefault(id)?.SetBossData(hpStart, hpEnd);

    public void SetActorBubbleData(
        uint id,
        string heroName,
        int starLv,
        string info1,
        string info2,
        int campID,
        string words
    ) => roles.GetValueOrDefault(id)?.SetBubbleData(heroName, starLv, info1, info2, campID, words);

    public void RegisterWeapon(uint id)
    {
        if (weapons.ContainsKey(id))
            throw new ArgumentException($"The weapon {id} is registered already.");
        var role = factory.CreateRole(this);
        role.Init(id);
        weapons[id] = role;
    }

    /// <summary>
    /// The master is looked up through GetRole, so it may be an actor, a weapon or another summon.
    /// An id already in use is replaced instead of refused, unlike in RegisterActor and
    /// RegisterWeapon.
    /// </summary>
    public void RegisterSummoned(uint id, uint master = uint.MaxValue, string res = "")
    {
        var owner =
            GetRole(master) ?? throw new ArgumentException($"The summon {id} has no registered master {master}.");
        var role = factory.CreateRole(this);
        role.Init(id, res, owner);
        // Setting an existing key keeps its place in registration order.
        if (weapons.TryGetValue(id, out var old))
        {
            old.Clear();
            factory.Destroy(old);
        }
        weapons[id] = role;
    }

    /// <summary>
    /// Weapons and summons win over actors: if both maps hold id 7, the entry in weapons is
    /// returned.
    /// </summary>
    public Role? GetRole(uint id, bool warn = false) => weapons.GetValueOrDefault(id) ?? roles.GetValueOrDefault(id);

    public Role? GetWeapon(uint id, bool warn = true) => weapons.GetValueOrDefault(id);

    /// <summary>
    /// The id range keeps out weapons that share the dictionary, even when one has the same
    /// position. Both ends count, so 100 and 399 are summons.
    /// </summary>
    public Role? GetSummonByPos(int Pos) =>
        weapons.Values.FirstOrDefault(role => role.id is >= FirstSummonId and <= LastSummonId && role.position == Pos);
}
