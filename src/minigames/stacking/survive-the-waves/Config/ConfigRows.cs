using System.Globalization;

namespace LiveMoreLevel;

/// <summary>Reads the text fields of the configuration rows, which hold every number as decimal text.</summary>
public static class ConfigText
{
    public static int Int(string? text) => int.Parse(text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(string? text) =>
        float.Parse(text ?? "", NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The ids of a list written with ",", blanks left out.</summary>
    public static List<int> Ints(string? text) =>
        [
            .. (text ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(Int),
        ];

    public static List<string> Items(string? text) =>
        [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
}

/// <summary>A row of the level file.</summary>
public sealed class LevelData
{
    public string level = "";
    public string background = "";
    public string playerID = "";
    public string waveCount = "";
    public string waveConfig = "";
    public string allowSkills = "";
    public string maxSkillProbability = "";
}

/// <summary>A row of the enemy file: one kind of enemy.</summary>
public sealed class EnemyData
{
    public string ID = "";
    public string name = "";
    public string HP = "";
    public string attack = "";
    public string attackSpeed = "";
    public string bulletSpeed = "";
    public string horMoveSpeed = "";
    public string verMoveSpeed = "";
    public string icon = "";
    public string bulletIcon = "";
    public string scale = "";
}

/// <summary>A row of the player file: the base values that skills recompute from.</summary>
public sealed class PlayerData
{
    public string ID = "";
    public string HP = "";
    public string attack = "";
    public string attackSpeed = "";
    public string bulletSpeed = "";
    public string moveSpeed = "";
    public string defence = "";
    public string critRating = "";
    public string critDamage = "";
    public string dodge = "";
    public string jumpAbility = "";
    public string bulletIcon = "";
}

/// <summary>A row of the wave file: the enemies of one wave, as groups "id,count" joined by "|".</summary>
public sealed class WaveData
{
    public string waveID = "";
    public string enemyList = "";
}

/// <summary>A row of the skill file; the rows that share a type make a line.</summary>
public sealed class SkillData
{
    public string ID = "";
    public string nameID = "";
    public string skillName = "";
    public string skillFunctionName = "";
    public string skillIcon = "";
    public string skillType = "";
    public string skillEffect = "";
    public string addEffect = "";
    public string addLevel = "";
    public string maxLevel = "";
    public string nextSkill = "";
    public string quality = "";
    public string weight = "";
    public string desID = "";
    public string description = "";
    public string qualityIcon = "";
    public string needPrefab = "";

    public int Id => ConfigText.Int(ID);
    public int Type => ConfigText.Int(skillType);
    public int MaxLevel => ConfigText.Int(maxLevel);
    public int AddLevel => ConfigText.Int(addLevel);
    public int Quality => ConfigText.Int(quality);
}

/// <summary>A buff's record; no file holds any.</summary>
public sealed class BuffData
{
    public string ID = "";
    public string buffName = "";
    public string buffTime = "";
    public string buffEffect = "";
}

public sealed class LevelDataRoot
{
    public List<LevelData> levelConfig = [];
}

public sealed class EnemyDataRoot
{
    public List<EnemyData> enemyConfig = [];
}

public sealed class PlayerDataRoot
{
    public List<PlayerData> playerConfig = [];
}

public sealed class WaveDataRoot
{
    public List<WaveData> waveConfig = [];
}

public sealed class SkillDataRoot
{
    public List<SkillData> skillConfig = [];
}

public sealed class BuffDataRoot
{
    public List<BuffData> buffDataConfig = [];
}
