using System.Globalization;

namespace DeduzoviRodudi;

/// <summary>
/// What the guide's line says of a boss, where it first matters: while a hit keeps him guarded, how long until a
/// throw can hurt him again; for a few seconds after his first throw, that his rockets explode.
/// </summary>
public sealed class BossNews
{
    /// <summary>How long the line speaks of the rockets after the boss's first throw.</summary>
    public const float RocketSeconds = 4;

    private EnemyBossBase? boss;
    private bool looked;
    private bool rocketsSaid;
    private float rocketLineFor;

    /// <summary>The line for this frame, or null when the boss has nothing to say.</summary>
    public string? Line(GameManager manager, float delta)
    {
        if (manager.isEnd || Boss(manager) is not { } found)
            return null;
        if (found.Throws > 0 && !rocketsSaid)
            (rocketsSaid, rocketLineFor) = (true, RocketSeconds);
        rocketLineFor = MathF.Max(0, rocketLineFor - delta);
        if (found.SecondsGuarded > 0)
        {
            int seconds = (int)MathF.Ceiling(found.SecondsGuarded);
            return string.Format(CultureInfo.InvariantCulture, Texts.Get(Texts.BossGuarded), seconds);
        }
        return rocketLineFor > 0 ? Texts.Get(Texts.BossRockets) : null;
    }

    private EnemyBossBase? Boss(GameManager manager)
    {
        if (!looked)
            (boss, looked) = (manager.Owner.GetComponentInChildren<EnemyBossBase>(), true);
        return boss;
    }
}
