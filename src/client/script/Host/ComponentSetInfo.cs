namespace Krin.Script;

/// <summary>The registered components of one type, and whether they may be enabled.</summary>
public sealed class ComponentSetInfo
{
    public Dictionary<Component, ComponentInfo> componentSet = [];
    public bool bEnabled = true;
}

/// <summary>One component registered with the <see cref="UtilityManager"/>.</summary>
[Patchable]
public sealed class ComponentInfo(Component component)
{
    public Component component = component;

    public void SetComponent(Component component) => this.component = component;

    public void SetEnabled(bool bEnabled)
    {
        if (component.Enabled != bEnabled)
            component.Enabled = bEnabled;
    }
}
