/*
 * Binds a named public member of a live component to a pair of delegates that read and write it as
 * a keyframe. Find picks the component and member by reflection, Convert chooses the keyframe
 * conversion for the member's type, and Accessors supplies the raw getter and setter. The search
 * runs once per lookup; the returned property then keeps hold of that one component.
 */
using System.Reflection;

namespace Krin.Engine.Motion;

/// <summary>Turns a component's field or property into a <see cref="Property"/>.</summary>
internal static class MemberProperty
{
    /// <summary>
    /// A missing component gives null silently, whereas a missing or unsupported member also logs a
    /// warning.
    /// </summary>
    public static Property? Find(SceneObject owner, string componentType, string name)
    {
        if (owner.Components.FirstOrDefault(candidate => IsA(candidate.GetType(), componentType)) is not { } component)
            return null;
        MemberInfo? member = component
            .GetType()
            .GetMember(name, MemberTypes.Field | MemberTypes.Property, BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault();
        Property? property = member is null ? null : Convert(component, member);
        if (property is null)
            Log.Warning($"{componentType}.{name} on {owner.Name} cannot be animated.");
        return property;
    }

    /// <summary>
    /// Compares simple names up the inheritance chain, so a channel naming a base class also finds
    /// a derived component.
    /// </summary>
    private static bool IsA(Type? type, string name) =>
        type is not null && (type.Name == name || IsA(type.BaseType, name));

    private static Property? Convert(Component component, MemberInfo member)
    {
        if (member is PropertyInfo { CanWrite: false })
            return null;
        Type type = (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;
        if (type == typeof(float))
            return Bind<float>(value => (0, value), key => key.Value.X);
        // Mixed weights can give fractions; halves round to the even number, so 2.5 gives 2 and
        // 3.5 gives 4.
        if (type == typeof(int))
            return Bind<int>(value => (0, value), key => (int)MathF.Round(key.Value.X));
        if (type == typeof(bool))
            return Bind<bool>(value => (0, value), Property.IsSet);
        if (type == typeof(Vector2))
            return Bind<Vector2>(value => (0, value), key => key.Value.AsVector2());
        if (type == typeof(Vector3))
            return Bind<Vector3>(value => (0, value), key => key.Value.AsVector3());
        if (type == typeof(Color))
            return Bind<Color>(value => (0, value), key => (Color)key.Value);
        return type.IsAssignableTo(typeof(EngineObject))
            ? Bind<EngineObject?>(value => (0, value), key => key.Reference)
            : null;

        Property Bind<T>(Func<T, Keyframe> toKey, Func<Keyframe, T> fromKey)
        {
            var (get, set) = Accessors<T>(component, member);
            // Appended to the setter, so the component is notified after the new value is in
            // place.
            if (component is IAnimationTarget target)
                set += _ => target.OnAnimationApplied();
            return new Property(component, () => toKey(get()), key => set(fromKey(key)));
        }
    }

    private static (Func<T> Get, Action<T> Set) Accessors<T>(Component component, MemberInfo member)
    {
        if (member is FieldInfo field)
            return (() => (T)field.GetValue(component)!, value => field.SetValue(component, value));
        var property = (PropertyInfo)member;
        // Delegates need the exact type: a setter taking a subclass of EngineObject cannot become
        // an Action of EngineObject, so such properties go through reflection.
        return property.PropertyType == typeof(T)
            ? (
                property.GetMethod!.CreateDelegate<Func<T>>(component),
                property.SetMethod!.CreateDelegate<Action<T>>(component)
            )
            : (() => (T)property.GetValue(component)!, value => property.SetValue(component, value));
    }
}
