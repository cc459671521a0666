using Krin.Engine.Motion;

namespace Krin.Script;

/// <summary>One type record of an obstacle, with its parameters as text for the scripts.</summary>
[Saveable]
public sealed class OrganComponentData
{
    public string componentType = "Unknown";
    public string? data;
}

/// <summary>Marks an obstacle of a runner game, and passes its animation events to a script.</summary>
[Patchable]
public class OrganBaseComponent : Component
{
    /// <summary>The first record decides which members report contacts with it.</summary>
    public List<OrganComponentData?> componentSet = [];
    public Action<AnimationEvent>? NotifyLuaEventHandler;

    public void NotifyLuaEvent(AnimationEvent animationEvent) => NotifyLuaEventHandler?.Invoke(animationEvent);
}
