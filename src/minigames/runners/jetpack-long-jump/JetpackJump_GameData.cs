using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>The progress kept in the host's store: money, the two upgrade levels and the level last opened.</summary>
[Saveable]
public sealed class JetpackJump_GameData
{
    public const float StartMoney = 100;
    public const float FirstUpgrade = 1;

    public float JetpackJump_money;
    public float JetpackJump_jumpLevel;
    public float JetpackJump_jetLevel;
    public float JetpackJump_level;

    /// <summary>A player's first record, for a store that holds nothing yet.</summary>
    public static JetpackJump_GameData Fresh(int level) =>
        new()
        {
            JetpackJump_money = StartMoney,
            JetpackJump_jumpLevel = FirstUpgrade,
            JetpackJump_jetLevel = FirstUpgrade,
            JetpackJump_level = level,
        };

    /// <summary>A record that was never filled in: the upgrades start at one, so a zero means nothing was read.</summary>
    /// <remarks>Not stored: the stored record holds the four values alone.</remarks>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsBlank => JetpackJump_jetLevel <= 0 || JetpackJump_jumpLevel <= 0;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "JetpackJump_money={0},JetpackJump_jetLevel={1}",
            JetpackJump_money,
            JetpackJump_jetLevel
        )
        + string.Format(
            CultureInfo.InvariantCulture,
            ",JetpackJump_jumpLevel={0},JetpackJump_level={1}",
            JetpackJump_jumpLevel,
            JetpackJump_level
        );
}
