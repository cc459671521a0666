using System.Reflection;

/// <summary>Marks a field of a view class that <see cref="MakeEmbbedUI"/> fills from the scene.</summary>
[Patchable]
[AttributeUsage(AttributeTargets.Field)]
public sealed class EmbbedUI(string? key = null) : Attribute
{
    /// <summary>The path of the object; without one, the field's name gives it.</summary>
    public readonly string? key = key;

    /// <summary>Fills each marked field with the object, or its component, whose path ends as the field says.</summary>
    public static void MakeEmbbedUI(object c, SceneObject? parent)
    {
        if (parent == null)
            return;

        var everything = parent.GetComponentsInChildren<Transform>(includeInactive: true);
        foreach (
            var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (field.GetCustomAttribute<EmbbedUI>() is not { } mark)
                continue;

            var path = string.IsNullOrEmpty(mark.key) ? EscapePath(field.Name) : mark.key;
            var type = field.FieldType;
            if (TrackTransform(everything, path, (wanted, from) => from.Find(wanted)) is { } found)
                field.SetValue(c, type == typeof(SceneObject) ? found.Owner : found.Owner.GetComponent(type));
            else
                Log.Warning(
                    $"object not found,from:{parent.Name} typeName:{type.Name}, goName:{path},fielinfo:{field.Name}"
                );
        }
    }

    /// <summary>panel_btnOk_button gives panel/btnOk.</summary>
    public static string EscapePath(string name) =>
        name.LastIndexOf('_') is >= 0 and var end ? name[..end].Replace('_', '/') : name;

    /// <summary>The first result that is not null.</summary>
    public static T? TrackTransform<T, TParam>(IEnumerable<T> box, TParam param, Func<TParam, T, T?> predict)
        where T : class => box.Select(element => predict(param, element)).FirstOrDefault(result => result is not null);
}
