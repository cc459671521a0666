namespace LiveMoreLevel;

/// <summary>The labels, the health bar and its warning, and the information panel's template and parent.</summary>
public sealed record HudParts(
    Label? InfoButton,
    Label? Wave,
    Label? Level,
    Label? Hp,
    Image? HpBar,
    Animator? LowHp,
    Template? PlayerInfo,
    LayoutRect? Canvas
);

/// <summary>What the level shows of its course: the wave and level labels, the health and the information panel.</summary>
public sealed class LevelHud(HudParts parts, GameTexts texts)
{
    public const string LowHealthFlag = "toLow";
    private const float LowHealthShare = 0.2f;
    private const float HealthyShare = 0.5f;

    private ShowPlayerInfo? info;

    public void ShowInfoLabel() => parts.InfoButton?.Text = texts[TextIds.Attributes];

    /// <summary>The waves started over the level's count, the first one before it has started.</summary>
    public void ShowWave(int wave, int count) => parts.Wave?.Text = $"Wave {Math.Max(wave, 1)}/{count}";

    public void ShowLevel(int level) => parts.Level?.Text = $"Level {level}";

    public void UpdateHP(int hp, float max)
    {
        float share = max > 0 ? hp / max : 0;
        parts.HpBar?.FillAmount = share;
        parts.Hp?.Text = $"{hp}/{(int)max}";
        if (share < LowHealthShare)
            SetLowHealth(true);
        else if (share > HealthyShare)
            SetLowHealth(false);
    }

    public void SetLowHealth(bool low) => parts.LowHp?.SetBool(LowHealthFlag, low);

    /// <summary>Shows the character's statistics, making the panel the first time; it holds the game while it shows.</summary>
    public void ShowPlayerInfo(Player player, IPlayState play)
    {
        if (info is not { IsAlive: true } && parts.PlayerInfo is not null && parts.Canvas is not null)
        {
            info = parts.PlayerInfo.Instantiate(parts.Canvas).RequireComponent<ShowPlayerInfo>();
            info.Attach(texts, play);
        }
        info?.Owner.SetActive(true);
        info?.Show(player);
    }

    public void HidePlayerInfo() => info?.Owner.SetActive(false);
}
