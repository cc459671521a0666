namespace IslandWar;

/// <summary>The battle's rules of damage and of reach: how far a unit strikes or notices, and how heights cut it off.</summary>
public static class BattleReach
{
    /// <summary>Units above or below each other by this much are out of reach, unless the attacker shoots from afar.</summary>
    private const float HeightReach = 25;

    /// <summary>An attack reach beyond this makes an attacker a long-range one.</summary>
    private const float RemoteReach = 50;

    public static int Damage(int atkVal, int defVal) => Math.Max(atkVal - defVal, 0);

    public static bool InAttack(IBattleUnit atk, Vector3 atkPos, IBattleUnit def, Vector3 defPos) =>
        !def.IsDead && InRange(atkPos, defPos, atk.Radius + def.Radius + atk.AtkRange, IsRemote(atk));

    public static bool InWarning(IBattleUnit atk, IBattleUnit def) =>
        !def.IsDead && InRange(atk.Position, def.Position, atk.Radius + def.Radius + atk.WarningRange, IsRemote(atk));

    public static bool InRange(Vector3 atkPos, Vector3 defPos, float range, bool isRemote) =>
        defPos.Y - atkPos.Y < HeightReach
        && (isRemote || atkPos.Y - defPos.Y < HeightReach)
        && Vector3.DistanceSquared(atkPos, defPos) < range * range;

    private static bool IsRemote(IBattleUnit atk) => atk.AtkRange > RemoteReach;
}
