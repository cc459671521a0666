using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>A hazard: a touch or an entry shows its effect and drops the role, or kills it when it is deadly.</summary>
public abstract class FlightDamageObstacle : Component, IContactEnter, ITriggerEnter
{
    private const float FxSeconds = 1.0f;

    public bool mIsTriggerDead;
    public EFxHitType mFxHitType;

    /// <summary>What the loss panel calls a deadly hazard that strikes ("A bat"); none for the ones that the kind of hit names.</summary>
    public string? mStrikerName;

    public void OnContactEnter(Contact contact)
    {
        if (
            contact.OtherBody is not { } body
            || body.Owner.GetComponentInParent<FlightPlayerController>() is not { } player
        )
            return;
        if (contact.Points.Count > 0)
            AddHitFx(player.World, contact.Points[0], player.Transform.Parent);
        Strike(player);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponentInParent<FlightPlayerController>() is not { } player)
            return;
        AddHitFx(player.World, other.ClosestPoint(Transform.Position), player.Transform.Parent);
        Strike(player);
    }

    /// <summary>Shows the effect of this kind of hit from the world's pool, and gives it back a second later.</summary>
    public void AddHitFx(FlightWorldManager? world, Vector3 pos, Transform? parentTrans)
    {
        if (world?.Options.FxPath(mFxHitType) is not { } path || world.Pool?.Get(path) is not { } fx)
            return;
        fx.Transform.SetParent(parentTrans);
        (fx.Transform.Position, fx.Transform.Rotation) = (pos, Quaternion.Identity);
        world.Pool.Recycle(fx, FxSeconds);
    }

    private void Strike(FlightPlayerController player)
    {
        if (mIsTriggerDead)
            player.OnTriggerDead(mFxHitType, mStrikerName);
        else
            player.OnTriggerBreak();
    }
}
