namespace ZodizIrira;

/// <summary>
/// How a character carries, loses and takes power-ups: the player and the rivals run the same code with these
/// numbers apart.
/// </summary>
public sealed record CarrierRules
{
    public static CarrierRules Player { get; } =
        new()
        {
            LoseRange = (5, 10),
            BoostSeconds = 4,
            SpeedBoost = 4,
            BoostRestartsTimer = true,
            RiseAbove = 0.5f,
            SettleSeconds = 0.2f,
            GroupSeconds = 0.4f,
            GroupRiseAbove = 0.5f,
            GroupRiseSeconds = 0.4f,
            GroupSettleSeconds = 0.3f,
        };

    public static CarrierRules Rival { get; } =
        new()
        {
            LoseRange = (2, 4),
            BoostSeconds = 2,
            SpeedBoost = 2,
            BoostRestartsTimer = false,
            RiseAbove = 0.5f,
            SettleSeconds = 0.3f,
            GroupSeconds = 0.3f,
            GroupRiseAbove = 2,
            GroupRiseSeconds = 0.3f,
            GroupSettleSeconds = 0.2f,
        };

    /// <summary>Bricks lost per arrow: from the first number up to, not including, the second.</summary>
    public (int Min, int Max) LoseRange { get; init; }

    /// <summary>Health lost per arrow, one draw for all arrows of a check.</summary>
    public (int Min, int Max) DamageRange { get; init; } = (5, 10);

    public float HitCoolDown { get; init; } = 0.5f;
    public int MaxHealth { get; init; } = 100;
    public int HeartHealth { get; init; } = 20;
    public float MagnetFootRadius { get; init; } = 1;
    public float BoostSeconds { get; init; }
    public float SpeedBoost { get; init; }

    /// <summary>Whether a second power-up of a kind stops the running timer, so that boosts add up until the last one ends.</summary>
    public bool BoostRestartsTimer { get; init; }

    public float RiseAbove { get; init; }
    public float RiseSeconds { get; init; } = 0.3f;
    public float TurnSeconds { get; init; } = 0.5f;
    public float SettleSeconds { get; init; }

    /// <summary>A dropped group comes up brick by brick within this time, each step a share of the times below.</summary>
    public float GroupSeconds { get; init; }
    public float GroupRiseAbove { get; init; }
    public float GroupRiseSeconds { get; init; }
    public float GroupSettleSeconds { get; init; }
}
