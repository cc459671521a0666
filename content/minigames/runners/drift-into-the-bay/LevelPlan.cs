using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>A bay, where its middle lies on its stage and the way that a car slides into it (its local x).</summary>
internal sealed record BayPlan(Vector2 At, float Yaw, bool OnTruck = false);

/// <summary>A truck with bays on its bed, which drives off once they are full.</summary>
internal sealed record TruckPlan(Vector2 At, float Yaw, int Bays);

/// <summary>A car of the traffic: on a line between two points, or round a circle.</summary>
internal sealed record TrafficPlan(ECarType Kind, Vector2 From, Vector2 To, float Delay, bool IsTrain = false)
{
    public float Radius { get; init; } = 5;
    public float LapSeconds { get; init; } = 4;
}

/// <summary>What a stage holds beside its bays.</summary>
internal sealed record StagePlan
{
    public List<BayPlan> Bays { get; } = [];
    public List<TruckPlan> Trucks { get; } = [];
    public List<(Vector2 At, float Yaw)> ParkedCars { get; } = [];
    public List<Vector2> Cones { get; } = [];
    public List<(Vector2 At, float Yaw)> Ramps { get; } = [];
    public List<TrafficPlan> Traffic { get; } = [];
    public List<(Vector2 At, float Yaw, float Length)> Hedges { get; } = [];

    /// <summary>How many cars park on the stage.</summary>
    public int Cars => Bays.Count + Trucks.Sum(truck => truck.Bays);
}

/// <summary>A level: its stages in order.</summary>
internal sealed record LevelPlan(int Number, IReadOnlyList<StagePlan> Stages)
{
    public int Scene => ZuvazIvezEnter.SceneStarts.Count(start => Number >= start);
}
