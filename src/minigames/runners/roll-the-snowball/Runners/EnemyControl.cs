using System.Numerics;

namespace VozaRezi;

/// <summary>An AI runner: rolls until its ball holds a random target, then heads for and builds its next crossing.</summary>
public sealed class EnemyControl
{
    public const float DefaultSpeed = 5;
    public const float HoldTime = 2;
    public const float BallHiddenBelow = 0.1f;
    public const float TargetLow = 0.4f;
    public const float TargetHigh = 0.5f;

    public PlayerColor color;
    public float Speed = DefaultSpeed;
    public float NumSpeed = PlayerControl.DefaultNumSpeed;
    public float snowRotateSpeed;
    public readonly SnowStore snow = new();
    public Vector3 position;
    public EnemyState state = EnemyState.run;
    public Ground? CurrentGround;
    public GiveItem? item;
    public float moveItemLenth;
    public bool Cd_BeHit;
    public bool isInJiGuan;
    public float thisTimeCollectNum;

    /// <summary>The snow splash at the runner's feet plays: from each start of <c>run</c> until a knock-down or the finish.</summary>
    public bool isSplashing;
    public readonly List<Vector3> giveItemPoint = [];
    public int giveItemIndex = -1;
    public EmoteManager? emote;

    /// <summary>Plays one of the game's sounds by its source's name.</summary>
    public Action<string>? PlaySound;

    private float releaseAt = float.NaN;

    public float collectMaxNeedTime
    {
        get => snow.collectMaxNeedTime;
        set => snow.collectMaxNeedTime = value;
    }

    public float CollectNum
    {
        get => snow.Amount;
        set => snow.Amount = MathF.Max(0, value);
    }

    public float BallScale => SnowStore.BallScale(snow.Amount, BallHiddenBelow);

    /// <summary>A runner with no crossing to aim for (no table applied) stands still.</summary>
    public bool Inert => giveItemPoint.Count == 0;

    public void SetToGivePoint(Vector3 point)
    {
        giveItemPoint.Add(point);
        giveItemPoint.Sort((a, b) => a.Z > b.Z ? 1 : -1);
    }

    /// <summary>
    /// The entry point to head for, or none once the runner has passed its last crossing: from there on it makes
    /// for the finish straight ahead rather than reading past the end of its list.
    /// </summary>
    public Vector3? NextEntry =>
        giveItemIndex >= 0 && giveItemIndex < giveItemPoint.Count ? giveItemPoint[giveItemIndex] : null;

    /// <summary>The heading once the ball holds enough snow to build.</summary>
    public Vector3 HeadingToBuild()
    {
        if (NextEntry is not { } p)
            return giveItemIndex >= giveItemPoint.Count ? Vector3.UnitZ : Vector3.Zero;
        var to = new Vector3(p.X - position.X, 0, p.Z - position.Z);
        return to == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(to);
    }

    public void EnterGround(Ground ground, Random random)
    {
        if (ground == CurrentGround)
            return;
        CurrentGround = ground;
        giveItemIndex++;
        EnterRun(random);
    }

    /// <summary>Starts a new round of rolling with a fresh target amount.</summary>
    public void EnterRun(Random random)
    {
        state = EnemyState.run;
        isSplashing = true;
        thisTimeCollectNum = snow.maxCollectNum * (TargetLow + (TargetHigh - TargetLow) * random.NextSingle());
        if (snow.Amount < BallHiddenBelow)
            snow.Amount = snow.startSnowNum;
    }

    /// <summary>
    /// Holds the runner for two seconds. A hold already running keeps its release time, so standing in a crossing
    /// for many frames gives one release, not one per frame.
    /// </summary>
    public void Hold(float gameTime)
    {
        state = EnemyState.stop;
        if (float.IsNaN(releaseAt))
            releaseAt = gameTime + HoldTime;
    }

    /// <summary>Lets a held runner go once its time is up.</summary>
    public void Update(float gameTime, Random random)
    {
        if (state != EnemyState.stop || float.IsNaN(releaseAt) || gameTime < releaseAt)
            return;
        releaseAt = float.NaN;
        EnterRun(random);
    }

    public void WalkCrossing(float step)
    {
        if (item is null)
            return;
        var dir = snow.Amount > 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        position += CrossingWalk.Step(item, snow, dir, ref moveItemLenth, Speed + NumSpeed, step);
    }

    /// <summary>A knock-down: none while still down; the sound only when the player's ball took part.</summary>
    public bool BeHit(bool isPlayer, Vector3 value)
    {
        if (Cd_BeHit)
            return false;
        if (isPlayer)
            PlaySound?.Invoke(AudioManager.audio_hit);
        if (state is not (EnemyState.idle or EnemyState.run or EnemyState.beHitDown))
            return false;
        if (value != Vector3.Zero && CurrentGround is { } ground && ground.Holds(position + value, Vector3.Zero))
            position += value;
        Cd_BeHit = true;
        isSplashing = false;
        state = EnemyState.beHitDown;
        snow.Amount = 0;
        return true;
    }

    /// <summary>Raised by the knock-down animation's end: the runner gets up and rolls again.</summary>
    public void Attack_End(int _, Random random)
    {
        Cd_BeHit = false;
        EnterRun(random);
    }

    public void GameOver() => state = EnemyState.idle;
}
