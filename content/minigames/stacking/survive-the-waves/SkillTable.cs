using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>
/// The skill rows. A line is the rows of one type: its levelled rows raise it, and once it reaches its top level it
/// grants the final row named as its reward. Rows 106, 107, 108, 111, 116, 117, 124, 125 and 143 and the types 9 and
/// 14 have the roles that the game gives them.
/// </summary>
internal static class SkillTable
{
    private const string Shield = "Shield";
    private const string Explosive = "Explosive";

    public static readonly SkillData[] Rows =
    [
        Row(101, "AttackUP", 1, name: 109, des: 137, effect: 0.1f, add: 0.1f, addLevel: 1, max: 5, next: 103, quality: 1, weight: 30),
        Row(102, "AttackUP", 1, name: 109, des: 138, effect: 0.2f, add: 0.2f, addLevel: 2, max: 5, next: 103, quality: 2, weight: 15),
        Row(103, "Workaholic", 1, name: 110, des: 139, effect: 4, quality: 4, weight: 3),
        Row(104, "CritDamageUP", 2, name: 113, des: 140, effect: 0.5f, add: 0.5f, addLevel: 1, max: 3, next: 105, quality: 2, weight: 15),
        Row(105, "Speculator", 2, name: 112, des: 141, effect: 5, quality: 4, weight: 3),
        Row(106, "CritRatingUP", 3, name: 111, des: 142, effect: 0.1f, add: 0.1f, addLevel: 1, max: 3, next: 107, quality: 1, weight: 25),
        Row(107, "Marksman", 3, name: 114, des: 143, quality: 4, weight: 3),
        Row(108, "DefenceUP", 4, name: 115, des: 144, effect: 0.07f, add: 0.07f, addLevel: 1, max: 3, next: 109, quality: 1, weight: 20),
        Row(109, "ReflectDamage", 4, name: 120, des: 145, effect: 0.5f, quality: 4, weight: 3),
        Row(110, "HealToMaxHP", 5, name: 117, des: 146, quality: 2, weight: 15),
        Row(111, "MoveSpeedUP", 6, name: 118, des: 147, effect: 0.1f, add: 0.1f, addLevel: 1, max: 2, next: 112, quality: 1, weight: 20),
        Row(112, "Bulldozer", 6, name: 119, des: 149, effect: 0.5f, quality: 4, weight: 3),
        Row(113, "MoveSpeedUP", 6, name: 118, des: 148, effect: 0.2f, add: 0.2f, addLevel: 2, max: 2, next: 112, quality: 2, weight: 10),
        Row(114, "ShotSpeedUP", 7, name: 116, des: 150, effect: 0.1f, add: 0.1f, addLevel: 1, max: 4, next: 115, quality: 1, weight: 25),
        Row(115, "FallingStar", 7, name: 116, des: 151, quality: 4, weight: 3),
        Row(116, "Magician", 8, name: 121, des: 152, addLevel: 1, max: 1, quality: 3, weight: 6),
        Row(117, "SizeReduce", 10, name: 122, des: 153, effect: 0.1f, add: 0.1f, addLevel: 1, max: 3, next: 118, quality: 1, weight: 15),
        Row(118, "Dwarf", 10, name: 123, des: 154, effect: 0.33f, quality: 4, weight: 3),
        Row(119, "SuckBlood", 9, name: 124, des: 155, effect: 0.03f, add: 0.03f, addLevel: 1, max: 3, next: 120, quality: 2, weight: 12),
        Row(120, "Bloodsucker", 9, name: 125, des: 157, effect: 0.5f, quality: 4, weight: 3),
        Row(121, "SuckBlood", 9, name: 124, des: 156, effect: 0.06f, add: 0.06f, addLevel: 2, max: 3, next: 120, quality: 3, weight: 6),
        Row(122, "MaxHPUP", 11, name: 126, des: 158, effect: 10, add: 10, addLevel: 1, max: 5, next: 123, quality: 1, weight: 25),
        Row(123, "Titan", 11, name: 127, des: 159, quality: 4, weight: 3),
        Row(124, "Cloak", 12, name: 128, des: 160, effect: 1, add: 1, addLevel: 1, max: 3, next: 125, quality: 2, weight: 12),
        Row(125, "Absorber", 12, name: 129, des: 161, quality: 4, weight: 3),
        Row(126, "Despair", 13, name: 130, des: 162, addLevel: 1, max: 1, quality: 3, weight: 6),
        Row(127, "ExploderFire", 14, name: 131, des: 163, effect: 2, addLevel: 1, max: 3, next: 129, quality: 3, weight: 8, prefab: Explosive),
        Row(128, "ExploderFire", 14, name: 131, des: 164, effect: 1, add: -0.5f, addLevel: 1, max: 3, next: 129, quality: 3, weight: 5, prefab: Explosive),
        Row(129, "AirDefenceForce", 14, name: 132, des: 165, effect: 2, quality: 4, weight: 3, prefab: Explosive),
        Row(130, "Shield", 15, name: 133, des: 166, addLevel: 1, max: 2, next: 131, quality: 3, weight: 8, prefab: Shield),
        Row(131, "Defender", 15, name: 134, des: 167, quality: 4, weight: 3),
        Row(132, "JumpHigher", 16, name: 135, des: 168, effect: 0.2f, add: 0.2f, addLevel: 1, max: 3, quality: 1, weight: 10),
        Row(143, "Fly", 17, name: 136, des: 169, quality: 4, weight: 4),
    ];

    private static SkillData Row(
        int id,
        string function,
        int type,
        int name,
        int des,
        float effect = 0,
        float add = 0,
        int addLevel = 0,
        int max = 0,
        int next = 0,
        int quality = 1,
        int weight = 1,
        string prefab = ""
    ) =>
        new()
        {
            ID = Data.Text(id),
            nameID = Data.Text(name),
            skillName = function,
            skillFunctionName = SkillCatalogue.Prefix + function,
            skillIcon = Pictures.SkillIconName(type),
            skillType = Data.Text(type),
            skillEffect = Data.Text(effect),
            addEffect = Data.Text(add),
            addLevel = Data.Text(addLevel),
            maxLevel = Data.Text(max),
            nextSkill = Data.Text(next),
            quality = Data.Text(quality),
            weight = Data.Text(weight),
            desID = Data.Text(des),
            description = "",
            qualityIcon = $"quality_{quality}",
            needPrefab = prefab,
        };
}
