namespace DeriRovoz;

public enum FallDownState
{
    Idle = 0,
    Warning = 1,
    Fall = 2,
    Up = 3,
}

/// <summary>A floor tile that breaks a while after the man first steps on it, and comes back later.</summary>
public sealed class BlockFallDown : Component, ITriggerEnter, IPropReset
{
    public const string BreakState = "baozhadonghua";
    private const float BrokenSeconds = 7;
    private const float RiseSeconds = 3;
    private const float RiseDepth = 10;

    public Animator? mAni;

    /// <summary>The solid tile.</summary>
    public SceneObject? Comp;

    /// <summary>The broken pieces.</summary>
    public SceneObject? Sui;

    public float WaringTime = 5;

    [NotSaved]
    public FallDownState mState;

    [NotSaved]
    public float curWaringTime;

    [NotSaved]
    public float curFallTime;

    private Tween? rising;

    public void OnTriggerEnter(Collider other)
    {
        if (mState == FallDownState.Idle && other.Owner.Name.Contains("Player", StringComparison.Ordinal))
            onWarn();
    }

    public void onWarn() => (mState, curWaringTime) = (FallDownState.Warning, WaringTime);

    public void FallDown()
    {
        Comp?.SetActive(false);
        Sui?.SetActive(true);
        mAni?.Play(BreakState, 0);
        (curFallTime, mState) = (BrokenSeconds, FallDownState.Fall);
    }

    public void Up()
    {
        mState = FallDownState.Up;
        Sui?.SetActive(false);
        if (Comp is not { } tile)
            return;
        tile.SetActive(true);
        tile.Transform.LocalPosition = Vector3.Down * RiseDepth;
        rising = Tweens
            .To(
                () => tile.Transform.LocalPosition,
                value => tile.Transform.LocalPosition = value,
                Vector3.Zero,
                RiseSeconds
            )
            .WithTarget(Owner)
            .OnComplete(() => mState = FallDownState.Idle);
    }

    public void onReSet()
    {
        rising?.Kill();
        rising = null;
        if (Comp is { } tile)
        {
            tile.SetActive(true);
            tile.Transform.LocalPosition = Vector3.Zero;
        }
        Sui?.SetActive(false);
        mState = FallDownState.Idle;
    }

    protected override void OnFrame()
    {
        if (mState == FallDownState.Warning)
        {
            if (curWaringTime < 0)
                FallDown();
            curWaringTime -= Time.Delta;
        }
        else if (mState == FallDownState.Fall)
        {
            if (curFallTime < 0)
                Up();
            curFallTime -= Time.Delta;
        }
    }
}

/// <summary>A platform that turns about the vertical for ever; a man pinned to it rides its turn.</summary>
public sealed class BlockRotate : Component
{
    /// <summary>The turning object.</summary>
    public Transform? Obj;

    /// <summary>Carried by the turning object; a pinned man is held at its position.</summary>
    public Transform? Point;

    /// <summary>Degrees a second.</summary>
    public float Speed = 6;

    [NotSaved]
    public Vector3 rot;

    public void SetFollow(Player player) => Point?.Position = player.Transform.Position;

    protected override void OnFrame()
    {
        rot = rot.WithY(rot.Y - Time.Delta * Speed);
        Obj?.EulerAngles = rot;
    }
}

/// <summary>A tool for laying levels out: lines the floor blocks up end to start. Nothing calls it in play.</summary>
public sealed class TerrainFormat : Component
{
    public void onFormat()
    {
        var blocks = Transform
            .Children.Where(child => child.Owner.Name.Contains("Block_", StringComparison.Ordinal))
            .ToList();
        for (int i = 1; i < blocks.Count; i++)
        {
            if (blocks[i - 1].Find("EP") is not { } end || blocks[i].Find("SP") is not { } start)
                continue;
            var endPoint = blocks[i - 1].TransformPoint(end.LocalPosition);
            var startPoint = blocks[i].TransformPoint(start.LocalPosition);
            blocks[i].Position += endPoint - startPoint;
        }
    }
}
