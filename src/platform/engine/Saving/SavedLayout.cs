/*
 * Chooses the fields of a type that are saved, binds each to a codec and uses that one list to
 * clone, write and read instances. Of keeps one layout per type, while the field list is built on
 * first use, base classes before derived ones. Create only makes a blank instance; Copy and Read
 * fill a target that the caller supplies. Write puts down each field as a name and a measured
 * block, and Read matches by name, so the order may differ between the two. Targets with an
 * after-load hook are queued on the cloner or reader, not called here.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Krin.Engine;

/// <summary>The saved fields of one type, compiled once. The same layout writes, reads and clones.</summary>
internal sealed class SavedLayout
{
    /// <summary>
    /// DeclaredOnly because FindFields climbs the base classes itself: reflection leaves out a
    /// base's private fields when asked for inherited ones.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedLayout> Known = new();

    private readonly Type type;
    private readonly bool isConstructed;

    private SavedLayout(Type type)
    {
        this.type = type;
        // Private constructors count too. A struct that declares no parameterless constructor
        // reports none, so it starts as zeros.
        isConstructed = !type.IsAbstract && type.GetConstructor(Declared, Type.EmptyTypes) is not null;
    }

    // Found on first use, so that a type may contain itself.
    private SavedField[] Fields => field ??= [.. FindFields(type)];

    public static SavedLayout Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// An attribute search with inherit follows base classes but not interfaces, so the interfaces
    /// are asked separately.
    /// </summary>
    public static bool IsSaveable(Type type) =>
        type.IsDefined(typeof(SaveableAttribute), inherit: true) || type.GetInterfaces().Any(IsSaveable);

    /// <summary>A type without a parameterless constructor starts as all zeros.</summary>
    public object Create() => isConstructed ? Construct() : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// The activator calls the constructor that the program was compiled with, where an invoker would compile a stub
    /// for each type; what the constructor throws comes out as it was thrown.
    /// </summary>
    private object Construct()
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
            // Never reached, as the line above always throws, but the compiler needs this path to
            // end.
            throw;
        }
    }

    public void Copy(object source, object target, Cloner cloner)
    {
        (source as IBeforeSave)?.BeforeSave();
        // BeforeSave has run by now, so whatever it puts into the source's fields is part of the
        // copy.
        foreach (var field in Fields)
            field.Copy(source, target, cloner);
        if (target is IAfterLoad hook)
            cloner.Hooks.Add(hook);
    }

    /// <summary>Each field goes with its name and length, so that a reader can pass over one it no longer has.</summary>
    public void Write(object source, SaveWriter writer)
    {
        (source as IBeforeSave)?.BeforeSave();
        writer.Descend(type);
        writer.WriteCount(Fields.Length);
        foreach (var field in Fields)
        {
            writer.WriteName(field.Name);
            // The value from BeginBlock must go back to EndBlock, so that the block spans exactly
            // what this field wrote.
            int block = writer.BeginBlock();
            field.Write(source, writer);
            writer.EndBlock(block);
        }
        writer.Ascend();
    }

    public void Read(object target, SaveReader reader)
    {
        reader.Descend();
        for (int i = 0, count = reader.ReadCount(); i < count; i++)
        {
            var field = FieldNamed(reader.ReadName(), i);
            int end = reader.BeginBlock();
            // A field that the data lacks is never visited and keeps the value the target came
            // with. A name that the type lacks gives null, yet its block must still be closed to
            // reach the next name.
            field?.Read(target, reader);
            reader.EndBlock(end, wasRead: field is not null);
        }
        reader.Ascend();
        if (target is IAfterLoad hook)
            reader.Hooks.Add(hook);
    }

    private static List<SavedField> FindFields(Type type)
    {
        var fields = type.BaseType is { } parent && parent != typeof(object) ? FindFields(parent) : [];
        // GetFields promises no order, so the metadata token is used to keep it steady.
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            // An auto-property stands in for its backing field, so its name, visibility and
            // attributes count, not those of the private generated field.
            var member = PropertyBehind(field) ?? (MemberInfo)field;
            if (!IsSaved(field, member))
                continue;
            // A name already taken by a base class gets the type as prefix: if Door and its base
            // both save Speed, the base keeps "Speed" and Door's becomes "Door.Speed". Renaming a
            // class or member therefore changes the names that Read looks for.
            string name = fields.Exists(other => other.Name == member.Name)
                ? $"{type.Name}.{member.Name}"
                : member.Name;
            // A field without a codec is left out silently, unless it was marked as saved.
            if (Codecs.Bind(name, field) is { } saved)
                fields.Add(saved);
            else if (Has<SavedAttribute>(field, member))
                throw new NotSupportedException(
                    $"{type.Name}.{member.Name} is marked as saved, but {field.FieldType.Name} is not saveable."
                );
        }
        return fields;
    }

    /// <summary>
    /// Cuts "&lt;Health&gt;k__BackingField" down to "Health". Other fields give null and stand for
    /// themselves.
    /// </summary>
    private static PropertyInfo? PropertyBehind(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.LastIndexOf('>')], Declared)
            : null;

    private static bool IsSaved(FieldInfo field, MemberInfo member)
    {
        // Comes first, so NotSaved wins where both attributes are present.
        if (Has<NotSavedAttribute>(field, member))
            return false;
        var (isPublic, isWritable) = member is PropertyInfo property
            ? (property.GetMethod is { IsPublic: true }, property.SetMethod is { IsPublic: true })
            : (field.IsPublic, !field.IsInitOnly);
        // A public event list is saved even when read-only; other read-only members need the Saved
        // attribute.
        return (isPublic && (isWritable || field.FieldType.IsSubclassOf(typeof(EventListBase))))
            || Has<SavedAttribute>(field, member);
    }

    /// <summary>
    /// Looks at both, since an attribute on an auto-property may target the property or its backing
    /// field.
    /// </summary>
    private static bool Has<T>(FieldInfo field, MemberInfo member) =>
        field.IsDefined(typeof(T), false) || member.IsDefined(typeof(T), false);

    /// <summary>
    /// Tries the same position first, which hits at once while the fields are unchanged. If data
    /// holds A, B, C and the type now has A, C, then B gives null, and C, at place 2 of only two
    /// fields, is found by the search.
    /// </summary>
    private SavedField? FieldNamed(string name, int usualPlace) =>
        usualPlace < Fields.Length && Fields[usualPlace].Name == name
            ? Fields[usualPlace]
            : Fields.FirstOrDefault(field => field.Name == name);
}
