namespace BalloonGuard;

/// <summary>On a level's root: hands its end marker to the mover.</summary>
public sealed class Level : BaseEntity, IBalloonPart
{
    public void Join(BalloonRun run)
    {
        if (Transform.Find("End/EndCollider") is { } end)
            run.Manager.SetEndTransform(end);
    }
}
