namespace Krin.Engine.Physics;

/// <summary>Marks the object that holds an active rag doll's bodies, apart from its figure.</summary>
internal sealed class RagdollHolder : Component
{
    public ActiveRagdoll? Ragdoll { get; set; }
}
