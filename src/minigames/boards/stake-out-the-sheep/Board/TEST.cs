using Krin.Engine.Navigation;

namespace ZazeZizOzido;

/// <summary>A try-out: its agent heads for the destination object every physics step. No level uses it.</summary>
public sealed class TEST : Component
{
    public Transform? destination;

    protected override void OnPhysicsStep()
    {
        if (destination is not null)
            GetComponent<NavAgent>()?.SetDestination(destination.Position);
    }
}
