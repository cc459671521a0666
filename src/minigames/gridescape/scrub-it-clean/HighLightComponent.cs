namespace Chores;

/// <summary>Marks an object for the template's own use; it does nothing.</summary>
public sealed class HighLightComponent : Component;
