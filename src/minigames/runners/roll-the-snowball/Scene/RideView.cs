namespace VozaRezi;

/// <summary>Shows a ride: its car or platform goes with its rider, and the ride fades once it is spent.</summary>
public sealed class RideView
{
    public const string CarName = "Car";

    /// <summary>Half the side of the lift's square platform, small enough that its corners stay on the pad.</summary>
    public const float LiftHalf = 0.62f;

    public readonly JiGuan Ride;
    private readonly Transform root;
    private readonly Transform? car;
    private readonly Vector3 carStart;

    public RideView(Transform root, JiGuan ride)
    {
        (this.root, Ride) = (root, ride);
        car = root.Find(CarName);
        carStart = car?.Position ?? Vector3.Zero;
    }

    public static string NameOf(int ground) => $"Ride_{ground}";

    /// <summary>With a rider on board the car goes where the rider is; a car that has done its ride is gone.</summary>
    public void Sync(Vector3? rider)
    {
        if (Ride.destroyed)
        {
            root.Owner.SetActive(false);
            return;
        }
        if (car is not null)
            car.Position = rider ?? (Ride.enabled ? carStart : car.Position);
    }
}
