using Krin.Engine.Navigation;

namespace RuviRuvezidu;

/// <summary>A trial of following a target over the navigation mesh, until it stands where its agent first headed.</summary>
public sealed class TestNav : Component
{
    private const float There = 0.2f;

    public Transform? targetTran;

    private NavAgent? agent;
    private Vector3 destination;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        destination = agent?.Destination ?? Transform.Position;
    }

    protected override void OnFrame()
    {
        if (agent is null || targetTran is null)
            return;
        if (Vector3.Distance(Transform.Position, destination) > There)
            agent.SetDestination(targetTran.Position);
    }
}
