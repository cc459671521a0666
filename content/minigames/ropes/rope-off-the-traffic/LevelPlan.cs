namespace Krin.Content.RopeOffTheTraffic;

/// <summary>A stake: its number, where it stands on the ground, and whether it moves with the physics.</summary>
public sealed record StakePlan(int Id, float X, float Z, bool Dynamic = false);

public enum Driver
{
    Car,
    Truck,
    Bus,
    Runner,
}

/// <summary>A vehicle at its start, heading down the board toward the people.</summary>
public sealed record VehiclePlan(Driver Kind, float X, float Z, int Hp, float Speed = 180, float Delay = 1);

public enum Walker
{
    Standing,
    Walking,
    Pushing,
    Swimming,
    Dog,
}

/// <summary>Someone or something in the vehicles' way.</summary>
public sealed record PersonPlan(Walker Kind, float X, float Z, float Turn = 0);

/// <summary>
/// One level: the rope budget, the stakes, who drives and who stands in the way, and the pieces that only some levels
/// have. The ropes' tick is slow enough that a rope of the right length outlasts a car that needs one.
/// </summary>
public sealed record LevelPlan(
    int Budget,
    StakePlan[] Stakes,
    VehiclePlan[] Vehicles,
    PersonPlan[] People,
    bool Chain = false,
    int Guide = 0,
    (int From, int To)[]? GuideSteps = null,
    bool Water = false,
    bool DelayJudge = false,
    float RopeTick = 0.3f,
    (float X, float Z)[]? FallingCrates = null,
    float[]? SideRoads = null
);
