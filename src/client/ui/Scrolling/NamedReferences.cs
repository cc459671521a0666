using Krin.Base;
using Krin.Engine.UI;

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

    public EngineObject? Get(string n) => names.IndexOf(n) is >= 0 and int at ? Get(at + 1) : Miss(n);

    /// <summary>Positions count from 1.</summary>
    public EngineObject? Get(int index) => index >= 1 && index <= Length ? monos![index - 1] : Miss(index);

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

    private protected abstract void Report(string miss);

    private EngineObject? Miss<T>(T key)
    {
        if (BuildSettings.DeveloperFacilities)
            Report($"{Name}ScrollRectItem : not found the key [{key}]");
        return null;
    }
}
