/*
 * Describes the ten levels' starting data in code, from the easiest to the hardest. All lists one
 * Plan call per level, and Plan turns its short argument list into the full record, deriving the
 * energy limit, the number of waves and the flag sets. DefendTheLanesContent numbers the entries
 * by position, so inserting or reordering an entry renumbers the levels after it.
 */
namespace Krin.Content.DefendTheLanes;

/// <summary>What each level starts with; together the levels use every unit, block and enemy kind.</summary>
internal static class LevelPlans
{
    /// <summary>
    /// Arguments run: starting energy, total enemies, unit cards, block cards, enemy kinds. The
    /// first two levels pass no blocks, so their card flags hold units only.
    /// </summary>
    public static InitUnitDataSob[] All =>
        [
            Plan(8, 6, [UnitSkillType.Baton], [], [EnemyType.Melee]),
            Plan(10, 8, [UnitSkillType.Baton, UnitSkillType.DoubleGun], [], [EnemyType.Melee]),
            Plan(
                12,
                10,
                [UnitSkillType.Baton, UnitSkillType.AdvancedBaton, UnitSkillType.DoubleGun],
                [RoadBlockType.NormalBlock],
                [EnemyType.Melee]
            ),
            Plan(
                16,
                12,
                [UnitSkillType.Baton, UnitSkillType.AdvancedBaton, UnitSkillType.DoubleGun],
                [RoadBlockType.NormalBlock],
                [EnemyType.Melee, EnemyType.Advance]
            ),
            Plan(
                20,
                14,
                [UnitSkillType.Baton, UnitSkillType.Sniper, UnitSkillType.Shield],
                [RoadBlockType.IronBlock],
                [EnemyType.Melee, EnemyType.Advance]
            ),
            Plan(
                20,
                16,
                [UnitSkillType.DoubleGun, UnitSkillType.ThrowingPoison, UnitSkillType.Shield],
                [RoadBlockType.IronTrapBlock],
                [EnemyType.Melee, EnemyType.Bomber]
            ),
            Plan(
                21,
                18,
                [UnitSkillType.AdvancedBaton, UnitSkillType.FireTrooper, UnitSkillType.Sniper],
                [RoadBlockType.IronDoorBlock],
                [EnemyType.Advance, EnemyType.Bomber]
            ),
            Plan(
                22,
                20,
                [UnitSkillType.FireTrooper, UnitSkillType.DoubleGun, UnitSkillType.Shield],
                [RoadBlockType.ElectricityBlock],
                [EnemyType.Melee, EnemyType.Advance, EnemyType.Bomber]
            ),
            Plan(
                22,
                22,
                [UnitSkillType.Sniper, UnitSkillType.ThrowingPoison, UnitSkillType.AdvancedBaton],
                [RoadBlockType.IronBlock, RoadBlockType.IronDoorBlock],
                [EnemyType.Melee, EnemyType.Advance, EnemyType.Bomber]
            ),
            Plan(
                28,
                26,
                [
                    UnitSkillType.FireTrooper,
                    UnitSkillType.Sniper,
                    UnitSkillType.DoubleGun,
                    UnitSkillType.Shield,
                    UnitSkillType.AdvancedBaton,
                ],
                [RoadBlockType.ElectricityBlock, RoadBlockType.IronTrapBlock],
                [EnemyType.Melee, EnemyType.Advance, EnemyType.Bomber]
            ),
        ];

    /// <summary>
    /// Maps a kind to its bit. Whatever is neither Melee nor Advance falls through to Bomber, so a
    /// new enemy kind needs its own case or it would count as a bomber.
    /// </summary>
    private static RandomEnemyTypeFlags Flag(EnemyType foe) =>
        foe switch
        {
            EnemyType.Melee => RandomEnemyTypeFlags.Melee,
            EnemyType.Advance => RandomEnemyTypeFlags.Advance,
            _ => RandomEnemyTypeFlags.Bomber,
        };

    /// <summary>
    /// Derives the rest from the two counts and three lists. Energy 8 gives a limit of 20, always
    /// 12 above the start. Waves grow with the enemies: 8 make one wave, 10 make two, 18 make three
    /// and 26 make four. The flags start empty and are joined with OR, so the order of a list does
    /// not matter, a repeated kind changes nothing and an empty list adds no bits.
    /// </summary>
    private static InitUnitDataSob Plan(
        int energy,
        int enemies,
        UnitSkillType[] units,
        RoadBlockType[] blocks,
        EnemyType[] foes
    ) =>
        new()
        {
            energy = energy,
            energyLimit = energy + 12,
            refreshCardEnergy = 1,
            totalEnemy = enemies,
            wave =
                enemies <= 8 ? 1
                : enemies <= 16 ? 2
                : enemies <= 22 ? 3
                : 4,
            cardTypeFlags = units
                .Select(CardTypes.Flag)
                .Concat(blocks.Select(CardTypes.Flag))
                .Aggregate(default(RandomUnitTypeFlags), (flags, flag) => flags | flag),
            EnemyTypeFlags = foes.Aggregate(default(RandomEnemyTypeFlags), (flags, foe) => flags | Flag(foe)),
        };
}
