using Krin.Engine.UI;
using Krin.Lua;

namespace UI.UIExtend;

/// <summary>References that scripts read by name or by position, and a line for the controls below to report on.</summary>
[Patchable]
public abstract class NamedReferences : Component
{
    /// <summary>The name of each of <see cref="monos"/>.</summary>
    public List<string> names = [];
    public LayoutRect? rectTransform;
    public SceneObject?[]? refers;
    public Action<string, object>? InvokeFunc;
    public EngineObject?[]? monos;

    [NotSaved]
    public object? data;
    public float fdata;

    public int Length => monos?.Length ?? 0;

    public EngineObject? Get(string n) => Get(names.IndexOf(n) + 1);

    /// <summary>Positions count from 1.</summary>
    public EngineObject? Get(int index) => index >= 1 && index <= Length ? monos![index - 1] : null;

    public void Deliver(string eName) => InvokeFunc?.Invoke(eName, this);

    /// <summary>Appends a named reference.</summary>
    public void Add(string name, EngineObject reference)
    {
        names.Add(name);
        monos = [.. monos ?? [], reference];
    }

    protected override void OnFirstFrame()
    {
        if (rectTransform == null)
            rectTransform = Transform as LayoutRect;
    }

    protected override void OnDestroy() => InvokeFunc = null;
}
