/*
 * Writes the game's balance as five configuration texts: levels, waves, enemies, players and
 * skills. LevelRows feeds both the level and the wave text, which refer to each other through the
 * ids that WaveId makes. Its player numbers point to the rows of PlayerFile, and the enemy numbers
 * inside its wave lists to the ids in Enemies; nothing here checks these links, so a changed id
 * has to be changed on both sides. Numbers reach the records as strings, the computed ones by way
 * of Text.
 */
using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>The five files: twelve levels of rising waves, four kinds of enemy, two players and the skill lines.</summary>
internal static class Data
{
    /// <summary>
    /// Must equal the number of rows in LevelRows; LevelFile writes whatever rows there are and
    /// does not look at this.
    /// </summary>
    public const int Levels = 12;

    /// <summary>Each level: its background, player row, waves (enemy id and count, groups by "|"), skills and top chance.</summary>
    private static readonly (string Background, int Player, string[] Waves, string Skills, float Top)[] LevelRows =
    [
        ("bg_meadow", 1, ["1,3", "1,5"], CommonSkills, 0),
        ("bg_meadow", 1, ["1,4", "1,6", "1,5|2,2"], CommonSkills, 0.1f),
        ("bg_meadow", 1, ["1,6", "1,4|2,3", "2,6"], CommonSkills, 0.1f),
        ("bg_dusk", 1, ["1,8", "1,6|2,4", "2,8", "2,6|3,2"], AllSkills, 0.15f),
        ("bg_dusk", 1, ["1,10", "2,8", "2,6|3,3", "1,8|3,4"], AllSkills, 0.15f),
        ("bg_dusk", 2, ["1,12", "2,12", "2,8|3,5", "3,9", "1,8|4,1"], AllSkills, 0.2f),
        ("bg_snow", 2, ["1,14", "2,12", "2,10|3,5", "3,10", "2,8|4,1"], AllSkills, 0.2f),
        ("bg_snow", 2, ["1,16", "2,14", "3,10", "2,10|3,6", "3,8|4,2"], AllSkills, 0.25f),
        ("bg_snow", 2, ["1,18", "2,16", "2,12|3,6", "3,12", "2,10|4,2"], AllSkills, 0.25f),
        ("bg_night", 3, ["1,20", "2,18", "2,14|3,8", "3,14", "1,12|4,3", "3,10|4,2"], AllSkills, 0.3f),
        ("bg_night", 3, ["1,22", "2,18", "2,14|3,8", "3,14", "2,12|4,2", "3,10|4,3"], AllSkills, 0.3f),
        ("bg_night", 3, ["5,22", "6,19", "6,14|7,8", "7,14|8,2", "5,14|7,8|8,3", "6,12|7,10|8,3"], AllSkills, 0.35f),
    ];

    /// <summary>
    /// These lists are constants, not static fields, because LevelRows above uses them in its
    /// initialiser: static fields are set in the order they are written, so there they would still
    /// be null.
    /// </summary>
    private const string CommonSkills = "101,102,104,106,108,110,111,114,122,124,132";
    /// <summary>
    /// Holds the eleven common ids and nine more; levels 1 to 3 offer the common list and the
    /// levels from 4 on this one.
    /// </summary>
    private const string AllSkills = "101,102,104,106,108,110,111,113,114,116,117,119,121,122,124,126,127,130,132,143";

    /// <summary>
    /// Rows count from 0 but levels and waves from 1, hence the added ones. The fourth row becomes
    /// level "4" with waveCount "4" and waveConfig "L4W1,L4W2,L4W3,L4W4", so the count cannot drift
    /// from the list.
    /// </summary>
    public static string LevelFile() =>
        ConfigFiles.Write(
            new LevelDataRoot
            {
                levelConfig =
                [
                    .. LevelRows.Select(
                        (row, i) =>
                            new LevelData
                            {
                                level = Text(i + 1),
                                background = row.Background,
                                playerID = Text(row.Player),
                                waveCount = Text(row.Waves.Length),
                                waveConfig = string.Join(",", row.Waves.Select((_, w) => WaveId(i + 1, w + 1))),
                                allowSkills = row.Skills,
                                maxSkillProbability = Text(row.Top),
                            }
                    ),
                ],
            }
        );

    /// <summary>
    /// Flattens the levels into one list of 54 waves, in the order of play. The enemy lists go
    /// through unparsed: L3W2 gets "1,4|2,3", which is four of enemy 1 and three of enemy 2.
    /// </summary>
    public static string WaveFile() =>
        ConfigFiles.Write(
            new WaveDataRoot
            {
                waveConfig =
                [
                    .. LevelRows.SelectMany(
                        (row, i) =>
                            row.Waves.Select(
                                (list, w) => new WaveData { waveID = WaveId(i + 1, w + 1), enemyList = list }
                            )
                    ),
                ],
            }
        );

    /// <summary>
    /// The kinds of enemy, from the small bat to the dragon that closes the late waves; the last level's four hit
    /// harder and fire less often, so that each hit is a real share of the cat's larger health there and a healing
    /// skill cannot mend it as fast as it comes.
    /// </summary>
    public static readonly EnemyData[] Enemies = Kinds();

    /// <summary>
    /// The first four are kept in variables because the fiercer ones copy their health, speeds and
    /// pictures from them. This runs while the class is being initialised, and it reads no static
    /// field of this class that might not be set yet.
    /// </summary>
    private static EnemyData[] Kinds()
    {
        // From bat to dragon, health, blow and bullet speed rise while the descent slows from 1.5
        // to 0.8. The interval is a pair of numbers in one string, lower bound first.
        var bat = Enemy(
            1,
            "Bat",
            hp: 30,
            attack: 6,
            interval: "3.8,5.2",
            bullet: 3.5f,
            descent: 1.5f,
            Pictures.BatName,
            "EnemyBullet_1"
        );
        var ghost = Enemy(
            2,
            "Ghost",
            hp: 60,
            attack: 8,
            interval: "3.5,4.7",
            bullet: 4,
            descent: 1.2f,
            Pictures.GhostName,
            "EnemyBullet_2"
        );
        var drone = Enemy(
            3,
            "Drone",
            hp: 110,
            attack: 10,
            interval: "3.2,4.3",
            bullet: 4.5f,
            descent: 1,
            Pictures.DroneName,
            "EnemyBullet_3"
        );
        // Shares the drone's bullet picture; what sets its shots apart is their speed, blow and
        // shorter interval.
        var dragon = Enemy(
            4,
            "Dragon",
            hp: 400,
            attack: 14,
            interval: "2.3,3.1",
            bullet: 5,
            descent: 0.8f,
            Pictures.DragonName,
            "EnemyBullet_3"
        );
        // A fiercer kind's id is its model's plus 4, and only the last level's waves use 5 to 8.
        // Health is copied, so these are no harder to kill; a drone's blow grows from 10 to 22
        // while its interval roughly doubles.
        return
        [
            bat,
            ghost,
            drone,
            dragon,
            Fiercer(bat, 5, attack: 10, interval: "7.2,9.9"),
            Fiercer(ghost, 6, attack: 14, interval: "6.7,8.9"),
            Fiercer(drone, 7, attack: 22, interval: "6.1,8.2"),
            Fiercer(dragon, 8, attack: 40, interval: "4.4,5.9"),
        ];
    }

    /// <summary>A kind that looks and moves as <paramref name="kind"/> does, with its own blow and pace.</summary>
    private static EnemyData Fiercer(EnemyData kind, int id, int attack, string interval) =>
        new()
        {
            ID = Text(id),
            name = kind.name,
            HP = kind.HP,
            attack = Text(attack),
            attackSpeed = interval,
            bulletSpeed = kind.bulletSpeed,
            horMoveSpeed = kind.horMoveSpeed,
            verMoveSpeed = kind.verMoveSpeed,
            icon = kind.icon,
            bulletIcon = kind.bulletIcon,
            scale = kind.scale,
        };

    public static string EnemyFile() => ConfigFiles.Write(new EnemyDataRoot { enemyConfig = [.. Enemies] });

    /// <summary>
    /// Levels 1 to 5 use player 1, levels 6 to 9 player 2 and the rest player 3. Before defence,
    /// the last dragon's blow of 40 is 4% of player 3's health, where the common dragon's 14 would
    /// be 1.4%.
    /// </summary>
    public static string PlayerFile() =>
        ConfigFiles.Write(
            new PlayerDataRoot
            {
                playerConfig =
                [
                    Player(1, hp: 150, attack: 20, interval: 0.35f, defence: 2),
                    Player(2, hp: 320, attack: 24, interval: 0.32f, defence: 3),
                    Player(3, hp: 1000, attack: 34, interval: 0.28f, defence: 5),
                ],
            }
        );

    public static string SkillFile() => ConfigFiles.Write(new SkillDataRoot { skillConfig = [.. SkillTable.Rows] });

    /// <summary>
    /// Sideways speed and scale are the same for every kind, so they are fixed here; Fiercer copies
    /// them along with the rest.
    /// </summary>
    private static EnemyData Enemy(
        int id,
        string name,
        int hp,
        int attack,
        string interval,
        float bullet,
        float descent,
        string icon,
        string bulletIcon
    ) =>
        new()
        {
            ID = Text(id),
            name = name,
            HP = Text(hp),
            attack = Text(attack),
            attackSpeed = interval,
            bulletSpeed = Text(bullet),
            horMoveSpeed = "0.25",
            verMoveSpeed = Text(descent),
            icon = icon,
            bulletIcon = bulletIcon,
            scale = "1",
        };

    /// <summary>
    /// Unlike an enemy's, a player's interval is a single number. The rows differ only in the
    /// values passed in; speeds, critical hits, dodge and jump are common to all players.
    /// </summary>
    private static PlayerData Player(int id, int hp, int attack, float interval, float defence) =>
        new()
        {
            ID = Text(id),
            HP = Text(hp),
            attack = Text(attack),
            attackSpeed = Text(interval),
            bulletSpeed = "10",
            moveSpeed = "3.2",
            defence = Text(defence),
            critRating = "0.05",
            critDamage = "0.5",
            dodge = "0.05",
            jumpAbility = "6",
            bulletIcon = "Bullet_3",
        };

    /// <summary>
    /// Both LevelFile and WaveFile must take their ids from here with numbers that start at 1, or a
    /// level would name waves that the wave text lacks.
    /// </summary>
    private static string WaveId(int level, int wave) => $"L{level}W{wave}";

    /// <summary>
    /// The invariant culture keeps the decimal point: under a culture with a decimal comma 0.35
    /// would become "0,35", and commas separate values in these texts. Whole numbers are converted
    /// to float on the way in, which is exact up to 16,777,216.
    /// </summary>
    public static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
