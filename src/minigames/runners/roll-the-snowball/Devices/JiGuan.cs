using System.Numerics;

namespace VozaRezi;

/// <summary>The four rides that carry a runner along a fixed path.</summary>
public enum JiGuanKind
{
    /// <summary>The roller-coaster car; it is gone after its ride.</summary>
    CarJiGuan,

    /// <summary>A lift platform; its rider steps off two units forward.</summary>
    DianTi,

    /// <summary>A slide the rider runs down.</summary>
    HuaDaoJiGuan,

    /// <summary>A chute that takes the player only.</summary>
    HuaTiJiGuan,
}

/// <summary>
/// A ride: the first runner to touch it is taken off its feet and carried through the path's points in
/// <see cref="doTime"/> seconds, after which the ride switches itself off.
/// </summary>
public sealed class JiGuan
{
    public const float LiftStepOff = 2;

    public JiGuanKind kind;
    public float doTime;
    public Vector3[] pathPointsTra = [];
    public bool enabled = true;
    public bool destroyed;
    public PlayerControl? player;
    public EnemyControl? enemy;
    public bool isPlayer;

    /// <summary>The path points passed so far.</summary>
    public int i;

    private const int SamplesALeg = 10;

    private float rode;
    private Vector3[]? curve;

    public bool Riding => enabled && (isPlayer ? player?.IsInJiGuan == true : enemy?.isInJiGuan == true);

    /// <summary>The player boards: its crossing in hand counts as built.</summary>
    public void Take(PlayerControl rider)
    {
        if (!enabled)
            return;
        (player, isPlayer, rode, i) = (rider, true, 0, 0);
        rider.state = PlayerState.idle;
        rider.isSplashing &= kind != JiGuanKind.CarJiGuan;
        rider.IsInJiGuan = true;
    }

    /// <summary>An AI runner boards. The chute does not carry AI runners; the levels keep them off it.</summary>
    public void Take(EnemyControl rider)
    {
        if (!enabled)
            return;
        (enemy, isPlayer, rode, i) = (rider, false, 0, 0);
        rider.state = EnemyState.idle;
        rider.isSplashing &= kind != JiGuanKind.CarJiGuan;
        rider.isInJiGuan = true;
    }

    /// <summary>Carries the rider on for one step along the curve through the path's points, and sets it down at the end.</summary>
    public void Step(float step)
    {
        if (!Riding || pathPointsTra.Length == 0 || (!isPlayer && kind == JiGuanKind.HuaTiJiGuan))
            return;
        curve ??= Paths.Sample(
            pathPointsTra,
            (pathPointsTra.Length - 1) * SamplesALeg + 1,
            PathKind.CatmullRom,
            SamplesALeg
        );
        rode = MathF.Min(doTime, rode + step);
        var share = doTime > 0 ? rode / doTime : 1;
        i = Math.Max(i, (int)(share * (pathPointsTra.Length - 1)));
        var place = share * (curve.Length - 1);
        var leg = Math.Min((int)place, Math.Max(0, curve.Length - 2));
        Place(curve.Length == 1 ? curve[0] : Vector3.Lerp(curve[leg], curve[leg + 1], place - leg));
        if (rode >= doTime)
            Arrive();
    }

    private void Place(Vector3 at)
    {
        if (isPlayer)
            player!.position = at;
        else
            enemy!.position = at;
    }

    private void Arrive()
    {
        var end = pathPointsTra[^1] + (kind == JiGuanKind.DianTi ? new Vector3(0, 0, LiftStepOff) : Vector3.Zero);
        Place(end);
        if (isPlayer)
        {
            player!.IsInJiGuan = false;
            player.state = PlayerState.run;
        }
        else
        {
            enemy!.isInJiGuan = false;
            enemy.state = EnemyState.run;
        }
        enabled = false;
        destroyed = kind == JiGuanKind.CarJiGuan;
    }
}
