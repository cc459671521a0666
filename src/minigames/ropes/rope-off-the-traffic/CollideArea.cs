/*
 * Turns a vehicle's entry into one call chosen by areaType: a fright for the whole level, a loss,
 * a win, or a stop for that vehicle alone.
 */
namespace DariVavidu3V;

public enum AreaType
{
    RopeArea = 0,
    DeadArea = 1,
    FinishArea = 2,
    EndArea = 3,
}

/// <summary>A trigger that wakes when the vehicles start and tells the level what a vehicle entering it means.</summary>
public sealed class CollideArea : Component, ITriggerEnter
{
    public AreaType areaType;

    public void OnTriggerEnter(Collider other)
    {
        if (this.InScope<LevelGameController>() is not { } level || other.Tag != level.vehicleTag)
            return;
        var vehicle = other.GetComponentInParent<Vehicle>();
        switch (areaType)
        {
            case AreaType.RopeArea:
                level.VehicleEnterCollideArea();
                break;
            // Needs the Vehicle found above the collider, because the loss stops that vehicle and
            // plays its sound; without one nothing is reported.
            case AreaType.DeadArea when vehicle is not null:
                level.VehicleCollide(vehicle);
                break;
            case AreaType.FinishArea:
                level.GameWin();
                break;
            case AreaType.EndArea:
                vehicle?.StopMove();
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        // Off while ropes are laid, so an overlap then calls nothing; Game_Start invokes the
        // reaction that turns the collider on.
        Switch(false);
        this.InScope<LevelGameController>()?.startGameEvent.Add(() => Switch(true));
    }

    private void Switch(bool on) => Owner.GetComponent<Collider>()?.Enabled = on;
}
