namespace Krin.Battle;

/// <summary>One actor's HUD values, in the HUD's own units.</summary>
public sealed class BattleHudData
{
    public uint id;
    public double hp;
    public double hp_max;
    public float mp;
    public float mp_max;
    public float sp;
    public float sp_max;
    public int layerCount;
    public int level;
    public string? faction;
    public bool isLargeHp;
    public BattleHudBossHpData bossHpData = new();

    /// <summary>Back to the values of a new record, for a pooled actor's next battle.</summary>
    public void Reset()
    {
        (id, hp, hp_max, mp, mp_max, sp, sp_max) = (0, 0, 0, 0, 0, 0, 0);
        (layerCount, level, faction, isLargeHp) = (0, 0, null, false);
        bossHpData = new BattleHudBossHpData();
    }
}

public sealed class BattleHudBossHpData
{
    public bool isBoss;
    public List<BossHpData> data = [];

    public void AddData(BossHpData hpData) => data.Add(hpData);

    /// <summary>The boss counts damage through the scripts' segments rather than its hp through layers.</summary>
    public bool IsBoss() => isBoss && data.Count > 0;
}

public sealed class BossHpData(double start, double end)
{
    public double hpStart = start;
    public double hpEnd = end;
}

/// <summary>One actor's introduction-bubble values.</summary>
public sealed class BattleBubbleData
{
    public bool valid;
    public string? heroName;
    public int starLv;
    public string? info1;
    public string? info2;
    public string? words;
    public int campID;
}

/// <summary>The corner of an actor where its talking bubble is placed.</summary>
public enum BubbleStyle
{
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 4,
    BottomRight = 8,
}
