using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>Each time it is enabled, writes named floats into the own material of its object's renderer.</summary>
[Patchable]
public sealed class MaterialPropertyHelper : Component
{
    public List<FloatValue> propertySet = [];

    /// <summary>Takes effect when the component is next enabled.</summary>
    public void SetFloatValue(string name, float value)
    {
        if (propertySet.Find(entry => entry.propertyName == name) is { } known)
            known.value = value;
        else
            propertySet.Add(new FloatValue { propertyName = name, value = value });
    }

    protected override void OnEnable()
    {
        Renderer? renderer = Owner.GetComponent<Renderer>();
        foreach (FloatValue entry in propertySet)
            renderer?.Material.SetFloat(entry.propertyName, entry.value);
    }

    protected override void OnDisable() => Owner.GetComponent<Renderer>()?.SetPropertyBlock(null);

    /// <summary>One property and its value.</summary>
    [Saveable]
    public sealed class FloatValue
    {
        public string propertyName = "";
        public float value;
    }
}
