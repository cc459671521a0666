namespace BalloonGuard;

/// <summary>On a level's root: hands its end marker to the mover.</summary>
public sealed class Level : BaseEntity
{
    protected override void OnCreate()
    {
        if (Transform.Find("End/EndCollider") is { } end)
            GameManager.Instance?.SetEndTransform(end);
    }
}
