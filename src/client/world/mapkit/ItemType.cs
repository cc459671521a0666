/*
 * Numbers the functions a map item can open; `GameItem.OnTouched` hands the bare number to its
 * callback, so renumbering a member changes what listeners receive.
 */
namespace Krin.World;

/// <summary>The game function that a map item opens.</summary>
public enum ItemType
{
    MainBattle = 1,
    TowerBattle = 2,
    BravePractice = 3,
    XianzhiTree = 4,
    CallFazheng = 5,
    CreateFazheng = 6,
    DimondFazheng = 7,
    SkillZhenfa = 8,
    ActivityCopy = 9,
    TimeLimitActivity = 10,
    RewardPool = 11,
    MarketHouse = 12,
    DrinkHouse = 13,
    MatchPlace = 14,
    SuspendedIsland = 15,
    Dungeon = 16,
    Decompose = 17,
    MAX = 18,
    MatchPlaceReward = 19,
}
