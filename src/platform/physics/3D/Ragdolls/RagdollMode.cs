namespace Krin.Engine.Physics;

/// <summary>Whether an active rag doll's bodies take part in the world.</summary>
public enum RagdollMode
{
    /// <summary>The bodies are in the world, and the figure shows their pose by the mapping weight.</summary>
    Active,

    /// <summary>The bodies are out of the world, and the figure shows its animation alone.</summary>
    Disabled,
}

/// <summary>Whether an active rag doll's muscles work.</summary>
public enum RagdollState
{
    Alive,

    /// <summary>Nothing holds the bodies to the animated pose, and the figure shows them in full.</summary>
    Dead,
}
