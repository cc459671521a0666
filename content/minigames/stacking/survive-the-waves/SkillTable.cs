/*
 * Holds the skills of the wave shooter as compact tuples and turns them into SkillData, whose
 * number columns are stored as text. Rows passes each tuple of Table through Row, which also
 * derives the function name, the icon and the quality frame. The icon name comes from Pictures,
 * and the frame name has to match one that Pictures.QualityFrames draws, so quality stays within 1
 * to 4.
 */
using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>
/// The skill rows. A line is the rows of one type: its levelled rows raise it, and once it reaches its top level it
/// grants the final row named as its reward. Rows 106, 107, 108, 111, 116, 117, 124, 125 and 143 and the types 9 and
/// 14 have the roles that the game gives them.
/// </summary>
internal static class SkillTable
{
    /// <summary>
    /// The template of row 130. The skill name "Shield" in that row is a separate literal, so
    /// changing this constant leaves the function name alone.
    /// </summary>
    private const string Shield = "Shield";
    private const string Explosive = "Explosive";

    // id, class, line, name text, description text, effect, added effect, added level, top level, reward, quality,
    // weight, template
    private static readonly (int, string, int, int, int, float, float, int, int, int, int, int, string)[] Table =
    [
        (101, "AttackUP", 1, 109, 137, 0.1f, 0.1f, 1, 5, 103, 1, 30, ""),
        (102, "AttackUP", 1, 109, 138, 0.2f, 0.2f, 2, 5, 103, 2, 15, ""),
        (103, "Workaholic", 1, 110, 139, 4, 0, 0, 0, 0, 4, 3, ""),
        (104, "CritDamageUP", 2, 113, 140, 0.5f, 0.5f, 1, 3, 105, 2, 15, ""),
        (105, "Speculator", 2, 112, 141, 5, 0, 0, 0, 0, 4, 3, ""),
        (106, "CritRatingUP", 3, 111, 142, 0.1f, 0.1f, 1, 3, 107, 1, 25, ""),
        (107, "Marksman", 3, 114, 143, 0, 0, 0, 0, 0, 4, 3, ""),
        (108, "DefenceUP", 4, 115, 144, 0.07f, 0.07f, 1, 3, 109, 1, 20, ""),
        (109, "ReflectDamage", 4, 120, 145, 0.5f, 0, 0, 0, 0, 4, 3, ""),
        (110, "HealToMaxHP", 5, 117, 146, 0, 0, 0, 0, 0, 2, 15, ""),
        (111, "MoveSpeedUP", 6, 118, 147, 0.1f, 0.1f, 1, 2, 112, 1, 20, ""),
        (112, "Bulldozer", 6, 119, 149, 0.5f, 0, 0, 0, 0, 4, 3, ""),
        (113, "MoveSpeedUP", 6, 118, 148, 0.2f, 0.2f, 2, 2, 112, 2, 10, ""),
        (114, "ShotSpeedUP", 7, 116, 150, 0.1f, 0.1f, 1, 4, 115, 1, 25, ""),
        (115, "FallingStar", 7, 116, 151, 0, 0, 0, 0, 0, 4, 3, ""),
        (116, "Magician", 8, 121, 152, 0, 0, 1, 1, 0, 3, 6, ""),
        (117, "SizeReduce", 10, 122, 153, 0.1f, 0.1f, 1, 3, 118, 1, 15, ""),
        (118, "Dwarf", 10, 123, 154, 0.33f, 0, 0, 0, 0, 4, 3, ""),
        (119, "SuckBlood", 9, 124, 155, 0.03f, 0.03f, 1, 3, 120, 2, 12, ""),
        (120, "Bloodsucker", 9, 125, 157, 0.5f, 0, 0, 0, 0, 4, 3, ""),
        (121, "SuckBlood", 9, 124, 156, 0.06f, 0.06f, 2, 3, 120, 3, 6, ""),
        (122, "MaxHPUP", 11, 126, 158, 10, 10, 1, 5, 123, 1, 25, ""),
        (123, "Titan", 11, 127, 159, 0, 0, 0, 0, 0, 4, 3, ""),
        (124, "Cloak", 12, 128, 160, 1, 1, 1, 3, 125, 2, 12, ""),
        (125, "Absorber", 12, 129, 161, 0, 0, 0, 0, 0, 4, 3, ""),
        (126, "Despair", 13, 130, 162, 0, 0, 1, 1, 0, 3, 6, ""),
        (127, "ExploderFire", 14, 131, 163, 2, 0, 1, 3, 129, 3, 8, Explosive),
        (128, "ExploderFire", 14, 131, 164, 1, -0.5f, 1, 3, 129, 3, 5, Explosive),
        (129, "AirDefenceForce", 14, 132, 165, 2, 0, 0, 0, 0, 4, 3, Explosive),
        (130, "Shield", 15, 133, 166, 0, 0, 1, 2, 131, 3, 8, Shield),
        (131, "Defender", 15, 134, 167, 0, 0, 0, 0, 0, 4, 3, ""),
        (132, "JumpHigher", 16, 135, 168, 0.2f, 0.2f, 1, 3, 0, 1, 10, ""),
        (143, "Fly", 17, 136, 169, 0, 0, 0, 0, 0, 4, 4, ""),
    ];

    /// <summary>
    /// Evaluated lazily: each enumeration builds new SkillData objects, so a change made to one
    /// does not show in the next pass.
    /// </summary>
    public static IEnumerable<SkillData> Rows => Table.Select(Row);

    /// <summary>
    /// Levelled rows of one type must agree on top level and reward. Rows 101 and 102 both lead to
    /// level 5 and row 103, adding one and two levels, so two picks of 102 and one of 101 complete
    /// the line.
    /// </summary>
    private static SkillData Row((int, string, int, int, int, float, float, int, int, int, int, int, string) row)
    {
        // The tuple items have no names, so their position alone gives them meaning. Many
        // neighbours are plain integers, and swapping two of them still compiles; keep this order
        // equal to that of the table.
        var (id, function, type, name, des, effect, add, addLevel, max, next, quality, weight, prefab) = row;
        // Row 102, of type 1 and quality 2, gets the icon "skill_1", the frame "quality_2" and a
        // function name made of the catalogue's prefix and "AttackUP".
        return new()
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
}
