using System.Numerics;

namespace VozaRezi;

/// <summary>Two balls meeting: the owner of the smaller one, or of both when they are equal, is knocked down.</summary>
public static class SnowBall
{
    public const float KnockBack = -2;

    /// <summary>The knock-back of a loser at <paramref name="loser"/> struck by a ball at <paramref name="winner"/>.</summary>
    public static Vector3 KnockBackOf(Vector3 winner, Vector3 loser)
    {
        var n = new Vector3(winner.X - loser.X, 0, winner.Z - loser.Z);
        if (n == Vector3.Zero)
            return Vector3.Zero;
        n = Vector3.Normalize(n);
        return new Vector3(n.X * KnockBack, 0, n.Z * KnockBack);
    }

    // Each ball judges the meeting by the sizes both had when they touched, so an equal pair both fall.
    private static (bool first, bool second) Losers(float first, float second) => (first <= second, second <= first);

    /// <summary>The player's ball meets an AI runner's.</summary>
    public static void Meet(PlayerControl player, EnemyControl rival, float gameTime)
    {
        var (p, r) = (player.BallScale, rival.BallScale);
        var (playerFalls, rivalFalls) = Losers(p, r);
        if (playerFalls)
            player.BeHit(r > p ? KnockBackOf(rival.position, player.position) : default, gameTime);
        if (rivalFalls)
            rival.BeHit(true, p > r ? KnockBackOf(player.position, rival.position) : default);
    }

    /// <summary>Two AI runners' balls meet; a runner never meets itself.</summary>
    public static void Meet(EnemyControl a, EnemyControl b)
    {
        if (a == b)
            return;
        var (sa, sb) = (a.BallScale, b.BallScale);
        var (aFalls, bFalls) = Losers(sa, sb);
        if (aFalls)
            a.BeHit(false, sb > sa ? KnockBackOf(b.position, a.position) : default);
        if (bFalls)
            b.BeHit(false, sa > sb ? KnockBackOf(a.position, b.position) : default);
    }
}
