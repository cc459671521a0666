namespace DezeveRera.RuvG;

/// <summary>The label under which the inspector shows a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuvFieldAttribute(string label) : Attribute
{
    public string label = label;
}

/// <summary>The name, and the order of the values, under which the inspector shows an enumeration field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumNameAttribute : Attribute
{
    public string name;
    public int[] order = [];

    public EnumNameAttribute(string name) => this.name = name;

    public EnumNameAttribute(string label, int[] order) => (name, this.order) = (label, order);
}
