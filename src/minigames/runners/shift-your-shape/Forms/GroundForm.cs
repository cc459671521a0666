namespace TransRun;

/// <summary>The forms on wheels or tracks: they fall hard when off the ground, each with its own share of gravity on a slope.</summary>
public abstract class GroundForm : PlayerControl
{
    protected const float AirGravity = 1.5f;
    protected const float SlopeGravity = 0.7f;
    protected const float GroundedWithin = 0.3f;

    protected abstract float PoolSteepGravity { get; }

    /// <summary>Whether it counts the ground under it as holding it up at ordinary gravity.</summary>
    protected virtual bool FeelsGround => IsGrounded(GroundedWithin);

    protected override void AddGravity(RoadItem road)
    {
        float share = road.mRoadType switch
        {
            ERoadType.PoolSteep => PoolSteepGravity,
            ERoadType.Slope => SlopeGravity,
            _ => FeelsGround ? 1 : AirGravity,
        };
        Accelerate(new Vector3(0, GravityY * share, 0));
    }
}

/// <summary>Breaks obstacle blocks with its tip.</summary>
public sealed class ZuandijiControl : GroundForm, ITriggerEnter
{
    public override EPlayerType CurPlayerType => EPlayerType.Zuandiji;

    protected override float PoolSteepGravity => 0.1f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponent<BlockItem>() is not { } piece)
            return;
        if (mControlType == EControlType.Player && Race?.Sounds is { } sound)
        {
            if (piece.mBlockType == EBlockType.WoodBox)
                sound.PlayWoodDestroy();
            else
                sound.PlayRockDestroy();
        }
        piece.PlayBrokenEffect();
    }
}
