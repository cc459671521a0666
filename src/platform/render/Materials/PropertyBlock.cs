/*
 * Keeps shader properties in one dictionary, with a single ShaderValue per name. The setters all
 * end in Set, which replaces that whole value, so a name holds only the kind last written to it.
 * The getters read one field of the value and give zero or null if the name holds another kind.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Shader properties by name. One that was never set reads as zero or none.</summary>
[Saveable]
public sealed class PropertyBlock
{
    [Saved]
    private Dictionary<string, ShaderValue> values = [];

    public bool IsEmpty => values.Count == 0;

    /// <summary>
    /// True also for a texture that was set to null, since the entry exists.
    /// </summary>
    public bool Has(string name) => values.ContainsKey(name);

    public bool TryGet(string name, out ShaderValue value) => values.TryGetValue(name, out value);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name).Vector;

    public Color GetColor(string name) => GetVector(name);

    public Texture? GetTexture(string name) => values.GetValueOrDefault(name).Texture;

    public PropertyBlock SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public PropertyBlock SetVector(string name, Vector4 value) => Set(name, new ShaderValue { Vector = value });

    public PropertyBlock SetColor(string name, Color value) => SetVector(name, value);

    public PropertyBlock SetTexture(string name, Texture? value) => Set(name, new ShaderValue { Texture = value });

    public PropertyBlock SetMatrix(string name, Matrix4x4 value) =>
        SetFloats(name, MemoryMarshal.Cast<Matrix4x4, float>([value]));

    public PropertyBlock SetVectors(string name, ReadOnlySpan<Vector4> vectors) =>
        SetFloats(name, MemoryMarshal.Cast<Vector4, float>(vectors));

    /// <summary>
    /// An array of the same length is overwritten in place to spare an allocation, so a ShaderValue
    /// read earlier shows the new numbers too. With no array yet, the null length differs even from
    /// 0, so an empty span stores an empty array.
    /// </summary>
    public PropertyBlock SetFloats(string name, ReadOnlySpan<float> numbers)
    {
        var kept = values.GetValueOrDefault(name).Floats;
        if (kept?.Length != numbers.Length)
            kept = new float[numbers.Length];
        numbers.CopyTo(kept);
        return Set(name, new ShaderValue { Floats = kept });
    }

    public void Clear() => values.Clear();

    /// <summary>Takes over every property of another block, keeping those that it lacks.</summary>
    public void Merge(PropertyBlock other)
    {
        foreach (var (name, value) in other.values)
        {
            // Copies the numbers, because with a shared array a later SetFloats on one block would
            // change the other.
            if (value.Floats is { } numbers)
                SetFloats(name, numbers);
            else
                Set(name, value);
        }
    }

    private PropertyBlock Set(string name, ShaderValue value)
    {
        values[name] = value;
        return this;
    }
}
