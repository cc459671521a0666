namespace VodiveVirovaMiniGame;

/// <summary>Something on the board that a tap reaches.</summary>
public interface IClickable
{
    void OnClicked();
}

/// <summary>The tappable plug at a rope's near end.</summary>
public sealed class RopePlugger : Component, IClickable
{
    public Rope? _rodHost;
    public MeshRenderer? meshRenderer;

    /// <summary>Off until a rope that a doll holds is freed; then it hangs the plug below the rope's end.</summary>
    public Krin.Engine.Physics.RopeCurveFollower? ropeAttach;

    public Rope rodHost => _rodHost!;

    public MeshRenderer? Renderer => meshRenderer;

    public void OnClicked() => rodHost.Game?.OnRodPluggerClicked(this);

    /// <summary>On a doll board, the freed plug leaves its place and goes on hanging from its rope's end.</summary>
    public void isFree()
    {
        if (rodHost.Game is not { IsDollBoard: true } || ropeAttach is null)
            return;
        ropeAttach.Enabled = true;
    }
}

/// <summary>Reels a freed rope in at its speed, a frame at a time, through the rope's length cursor.</summary>
public sealed class RopeLengthController : Component
{
    public float speed = 4;
    public Krin.Engine.Physics.Rope? rope;
    public float originLength;

    protected override void OnFirstFrame()
    {
        rope ??= GetComponent<Krin.Engine.Physics.Rope>();
        originLength = rope?.RestLength ?? 0;
    }

    /// <summary>Reels in to the target length, playing the reel's sound.</summary>
    public void ShortenRope(float target = 0)
    {
        Log.Info("ShortenRope");
        GetComponentInParent<VodiveVirovaGame>()?.PlaySound("chainfinish", stopPrevious: false);
        StartRoutine(CRShortenRope(target));
    }

    public IEnumerator CRShortenRope(float target)
    {
        while (rope is { IsAlive: true } actor)
        {
            var length = actor.RestLength - speed * Time.Delta;
            if (length <= target)
            {
                actor.ChangeLength(target);
                yield break;
            }
            actor.ChangeLength(length);
            yield return GameManager.waitForEndOfFrame;
        }
    }

    public void ResetLength()
    {
        if (rope is null)
            return;
        rope.ResetParticles();
        rope.ChangeLength(originLength);
    }
}
