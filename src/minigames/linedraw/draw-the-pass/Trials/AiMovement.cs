/*
 * Offers MovePoint, StopMove and IsMoving over a NavAgent that is looked up on first use.
 * MovePoint sets a route only on a disabled agent, so StopMove has to come before a new
 * destination can take effect.
 */
using Krin.Engine.Navigation;

namespace RuviRuvezidu;

/// <summary>Walks its object to a point through a navigation agent; an agent on its way keeps its route.</summary>
public sealed class AiMovement : Component
{
    public Vector3 destination;
    public float remainingDistance = 0.2f;

    private NavAgent? agent;
    private bool isMoving;

    public NavAgent? Agent => agent ??= GetComponent<NavAgent>();

    public bool IsMoving
    {
        get
        {
            if (Agent is not { Enabled: true } walker)
                return isMoving = false;
            remainingDistance = Vector3.Distance(destination, walker.Destination);
            isMoving =
                walker.PathPending || remainingDistance > walker.StoppingDistance || walker.Velocity != Vector3.Zero;
            return isMoving;
        }
    }

    public void MovePoint(Vector3 destination, float stoppingDistance)
    {
        // Stored even when the agent is enabled and keeps its old route; IsMoving then measures
        // the gap between this request and that route's end.
        this.destination = destination;
        if (Agent is not { } walker || walker.Enabled)
            return;
        walker.Enabled = true;
        walker.StoppingDistance = stoppingDistance;
        walker.SetDestination(destination);
    }

    public void StopMove()
    {
        if (Agent is not { Enabled: true } walker)
            return;
        walker.ClearPath();
        walker.IsStopped = true;
        walker.Enabled = false;
    }
}
