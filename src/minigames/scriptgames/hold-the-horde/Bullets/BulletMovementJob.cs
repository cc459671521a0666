namespace xqhorde;

/// <summary>Moves each bullet along its direction at its speed for one frame.</summary>
public struct BulletMovementJob : IParallelJob
{
    public Vector3[] Positions;
    public Vector3[] Forwards;
    public float[] Speed;
    public float DeltaTime;

    public readonly void Execute(int index) => Positions[index] += Forwards[index] * Speed[index] * DeltaTime;
}
