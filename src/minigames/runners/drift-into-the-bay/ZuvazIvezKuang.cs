namespace ZuvazIvez;

/// <summary>A parking bay: the first player car inside it is parked there, and the bay takes no other.</summary>
public sealed class ZuvazIvezKuang : Component, ITriggerStay
{
    public bool IsIn = true;

    /// <summary>A bay on a truck, which the parked car rides away with.</summary>
    public bool IsKache;

    /// <summary>The bay that the fifth level's hint points at.</summary>
    public bool IsCourseFive;

    public ZuvazIvezTruck? parkTruck;
    public BoxCollider? TheBCollider;
    public List<ParticleEmitter?> FireWorks = [];

    protected override void OnFirstFrame() => TheBCollider = GetComponent<BoxCollider>();

    public void OnTriggerStay(Collider other)
    {
        if (ZuvazIvezGameManager.HasEnded || !IsIn || ZuvazIvezControllerCar.Ins is not { } controller)
            return;
        var owner = other.Body?.Owner ?? other.Owner;
        if (owner.Tag != ZuvazIvezTags.PlayerCar || owner.GetComponentInParent<ZuvazIvezCar>() is not { } car)
            return;
        if (car.IsEnterKuang)
            return;
        Park(car, controller);
    }

    private void Park(ZuvazIvezCar car, ZuvazIvezControllerCar controller)
    {
        if (ZuvazIvezEnter.Instance.LevelFive && IsCourseFive)
            controller.HideCourseFive();
        (car.IsEnterKuang, IsIn) = (true, false);
        foreach (var fireworks in FireWorks)
            fireworks?.Play();
        controller.CarTrans?.SetParent(ZuvazIvezLevelManager.Ins?.Stage);
        float height = Transform.Position.Y;
        controller.CarEndHeight = height;
        if (IsKache)
            RideTruck(controller, height);
        controller.CarOnCollison(false);
        controller.HideCurrentCarTrail();
        ZuvazIvezGameManager.HapticSelection();
        ZuvazIvezMusicManager.Ins?.StopDriftSE();
        ZuvazIvezMusicManager.Ins?.PlayPass();
        ZuvazIvezGameManager.Ins?.SubCars(car);
        controller.CurrentCar?.IsCarEnd = true;
    }

    private void RideTruck(ZuvazIvezControllerCar controller, float height)
    {
        controller.InKacheKuang(Transform, height);
        if (parkTruck is not null)
            parkTruck.CarNum++;
    }
}
