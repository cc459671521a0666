namespace BalloonGuard;

/// <summary>Something of the game whose destruction it notes.</summary>
public class BaseEntity : Component
{
    public bool _destroyed;

    protected override void OnDestroy() => _destroyed = true;
}
